using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Utilities;

/// <summary>
/// A list that announces each element added and each removed. For a list of exactly <see cref="Resource"/>,
/// <see cref="Count"/> is the total amount the items stand for; every other query works on elements.
/// </summary>
public class EList<T>
{
    private static readonly bool countsAmounts = typeof(T) == typeof(Resource);
    private readonly List<T> list = [];

    public event Action<T>? AddedElement;

    public event Action<T>? RemovedElement;

    /// <summary>The amount of items for a list of items (an empty or destroyed entry counts 1), else the number of elements.</summary>
    public int Count
    {
        get
        {
            if (!countsAmounts)
            {
                return list.Count;
            }

            var total = 0;
            foreach (var element in list)
            {
                total += element is Resource item && EngineObject.IsAlive(item) ? item.AmountOf : 1;
            }

            return total;
        }
    }

    /// <summary>The live inner list; changes made through it raise nothing.</summary>
    public List<T> DBGCollection => list;

    /// <summary>Makes room for <paramref name="count"/> elements, so that filling the list up to it allocates nothing.</summary>
    public void EnsureCapacity(int count) => list.EnsureCapacity(count);

    public T this[int i] => list[i];

    public void Add(T item)
    {
        list.Add(item);
        AddedElement?.Invoke(item);
    }

    /// <summary>Removes the first equal element, then announces <paramref name="item"/>, also when nothing was removed.</summary>
    public void Remove(T item)
    {
        list.Remove(item);
        RemovedElement?.Invoke(item);
    }

    /// <summary>Removes the elements from the last to the first, announcing each.</summary>
    public void Clear()
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var element = list[i];
            list.Remove(element);
            RemovedElement?.Invoke(element);
        }
    }

    public bool Any() => list.Count > 0;

    public int CountOf(Func<T, bool> selector)
    {
        var count = 0;
        foreach (var element in list)
        {
            if (selector(element))
            {
                count++;
            }
        }

        return count;
    }

    public bool Exists(Func<T, bool> func)
    {
        foreach (var element in list)
        {
            if (func(element))
            {
                return true;
            }
        }

        return false;
    }

    public T FindLast(Func<T, bool> func)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (func(list[i]))
            {
                return list[i];
            }
        }

        return default!;
    }

    public List<T> FindAll(Func<T, bool> func)
    {
        var found = new List<T>();
        foreach (var element in list)
        {
            if (func(element))
            {
                found.Add(element);
            }
        }

        return found;
    }

    /// <summary>The last element; fails on an empty list.</summary>
    public T Last() => list.Count > 0 ? list[^1] : throw new InvalidOperationException("The list is empty.");
}
