using System.Collections;

namespace Morvex.CollectionUtils;

/// <summary>
/// Presents a class whose content is one list as that list: every list and collection operation is forwarded
/// to the list that <see cref="GetList"/> returns, asked afresh each time, so a subclass may replace its list at will.
/// </summary>
public abstract class ListContainerBase<T> : IList<T>, IReadOnlyList<T>, IList
{
    public virtual int Count => GetList().Count;

    public virtual bool IsReadOnly => false;

    public virtual bool IsSynchronized => ((ICollection)GetList()).IsSynchronized;

    public virtual object SyncRoot => ((ICollection)GetList()).SyncRoot;

    public virtual bool IsFixedSize => ((IList)GetList()).IsFixedSize;

    public T this[int index]
    {
        get => GetList()[index];
        set => GetList()[index] = value;
    }

    object? IList.this[int index]
    {
        get => ((IList)GetList())[index];
        set => ((IList)GetList())[index] = value;
    }

    public virtual void Add(T item) => GetList().Add(item);

    public virtual void Clear() => GetList().Clear();

    public virtual bool Contains(T item) => GetList().Contains(item);

    public virtual void CopyTo(T[] array, int arrayIndex) => GetList().CopyTo(array, arrayIndex);

    public virtual bool Remove(T item) => GetList().Remove(item);

    public virtual int IndexOf(T item) => GetList().IndexOf(item);

    public virtual void Insert(int index, T item) => GetList().Insert(index, item);

    public virtual void RemoveAt(int index) => GetList().RemoveAt(index);

    /// <summary>Copies the elements in order into an untyped array, like the typed copy.</summary>
    public virtual void CopyTo(Array array, int index) => ((ICollection)GetList()).CopyTo(array, index);

    public IEnumerator<T> GetEnumerator() => GetList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value) => ((IList)GetList()).Add(value);

    bool IList.Contains(object? value) => ((IList)GetList()).Contains(value);

    int IList.IndexOf(object? value) => ((IList)GetList()).IndexOf(value);

    void IList.Insert(int index, object? value) => ((IList)GetList()).Insert(index, value);

    void IList.Remove(object? value) => ((IList)GetList()).Remove(value);

    /// <summary>The list the container stands for; the subclass owns it.</summary>
    public abstract List<T> GetList();
}
