using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>
/// The utility library's sequence operations: per-element and per-edge walks, vector averages and sums, lazy sequences that add
/// or leave out elements, random orders, and refilling a reusable list. Lazy operations read their source afresh on every walk.
/// </summary>
public static class LinqExtentions
{
    /// <summary>Calls <paramref name="action"/> for every element in order.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var element in source)
        {
            action(element);
        }
    }

    /// <summary>Calls <paramref name="action"/> with every element and its position, counted from 0.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        var position = 0;
        foreach (var element in source)
        {
            action(element, position++);
        }
    }

    /// <summary>Walks the edges of the closed outline through the elements: (last, first), (first, second), …, (second-to-last, last).</summary>
    public static void ForEach<T>(this IReadOnlyList<T> source, Action<T, T> action) => source.ForEach((previous, current, _) => action(previous, current));

    /// <summary>The edge walk of <see cref="ForEach{T}(IReadOnlyList{T}, Action{T, T})"/>, with the position of each edge's second element.</summary>
    public static void ForEach<T>(this IReadOnlyList<T> source, Action<T, T, int> action)
    {
        if (source.Count == 0)
        {
            return;
        }

        var previous = source[^1];
        for (var i = 0; i < source.Count; i++)
        {
            var current = source[i];
            action(previous, current, i);
            previous = current;
        }
    }

    /// <summary>The mean of the vectors, summed in float.</summary>
    public static Vector2 Average(this IEnumerable<Vector2> source)
    {
        if (source is null)
        {
            throw new ArgumentException("source");
        }

        return source.Average(v => v);
    }

    /// <summary>The mean of the selected vectors, summed in float.</summary>
    public static Vector2 Average<T>(this IEnumerable<T> source, Func<T, Vector2> selector)
    {
        CheckArguments(source, selector);
        var sum = Vector2.Zero;
        var count = 0;
        foreach (var element in source)
        {
            sum += selector(element);
            count++;
        }

        return count == 0 ? throw new ArgumentException() : sum / count;
    }

    /// <summary>The mean of the selected vectors, summed in float.</summary>
    public static Vector3 Average<T>(this IEnumerable<T> source, Func<T, Vector3> selector)
    {
        CheckArguments(source, selector);
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var element in source)
        {
            sum += selector(element);
            count++;
        }

        return count == 0 ? throw new ArgumentException() : sum / count;
    }

    /// <summary>The component-wise sum of the selected vectors, in order; (0, 0, 0) for an empty sequence.</summary>
    public static Vector3 Sum<T>(this IEnumerable<T> source, Func<T, Vector3> selector)
    {
        if (source is null || selector is null)
        {
            throw new ArgumentException("source");
        }

        var sum = Vector3.Zero;
        foreach (var element in source)
        {
            sum += selector(element);
        }

        return sum;
    }

    /// <summary>The elements, then <paramref name="value"/>.</summary>
    public static IEnumerable<T> Add<T>(this IEnumerable<T> source, T value)
    {
        foreach (var element in source)
        {
            yield return element;
        }

        yield return value;
    }

    /// <summary><paramref name="t"/>, then the elements.</summary>
    public static IEnumerable<T> AddFirst<T>(this IEnumerable<T> source, T t)
    {
        yield return t;
        foreach (var element in source)
        {
            yield return element;
        }
    }

    /// <summary>All elements but the first.</summary>
    public static IEnumerable<T> ExceptFirst<T>(this IEnumerable<T> source)
    {
        var first = true;
        foreach (var element in source)
        {
            if (!first)
            {
                yield return element;
            }

            first = false;
        }
    }

    /// <summary>All elements but the last, reading one ahead.</summary>
    public static IEnumerable<T> ExceptLast<T>(this IEnumerable<T> source)
    {
        using var enumerator = source.GetEnumerator();
        if (!enumerator.MoveNext())
        {
            yield break;
        }

        var held = enumerator.Current;
        while (enumerator.MoveNext())
        {
            yield return held;
            held = enumerator.Current;
        }
    }

    /// <summary>The elements whose position (from 0) is not among <paramref name="indexes"/>.</summary>
    public static IEnumerable<T> ExceptIndexes<T>(this IEnumerable<T> source, int[] indexes)
    {
        var position = 0;
        foreach (var element in source)
        {
            if (Array.IndexOf(indexes, position++) < 0)
            {
                yield return element;
            }
        }
    }

    /// <summary>Each distinct element, in order of first occurrence, that equals none of <paramref name="exceptSources"/>.</summary>
    public static IEnumerable<T> Except<T>(this IEnumerable<T> source, params T[] exceptSources)
    {
        foreach (var element in Enumerable.Except(source, exceptSources))
        {
            yield return element;
        }
    }

    /// <summary>The set difference with each sequence of <paramref name="exceptSources"/> in turn; the source itself when none is given.</summary>
    public static IEnumerable<T> Except<T>(this IEnumerable<T> source, params IEnumerable<T>[] exceptSources)
    {
        if (exceptSources.Length == 0)
        {
            return source;
        }

        return Difference();

        IEnumerable<T> Difference()
        {
            var result = source;
            foreach (var except in exceptSources)
            {
                result = Enumerable.Except(result, except);
            }

            foreach (var element in result)
            {
                yield return element;
            }
        }
    }

    /// <summary>The elements in a random order: sorted by a unit random key drawn per element, equal keys keeping their order.</summary>
    public static IEnumerable<T> Randomized<T>(this IEnumerable<T> source) => OrderedBy(source, _ => EngineRandom.Value);

    /// <summary>The elements in a random order drawn from <paramref name="random"/>.</summary>
    public static IEnumerable<T> Randomized<T>(this IEnumerable<T> source, Random random) => OrderedBy(source, _ => random.NextDouble());

    /// <summary>
    /// <paramref name="amount"/> random picks, made in passes over all elements in random order. A pass never starts with the
    /// element that ended the previous one (it leaves that element out), and may put it back after a random one of its elements;
    /// those put back come on top of <paramref name="amount"/>.
    /// </summary>
    public static IEnumerable<T> Randomized<T>(this IEnumerable<T> source, int amount)
    {
        var list = new List<T>(source);
        if (list.Count == 0)
        {
            yield break;
        }

        if (list.Count == 1)
        {
            for (var k = 0; k < amount; k++)
            {
                yield return list[0];
            }

            yield break;
        }

        var i = 0;
        var last = default(T)!;
        var current = default(T)!;
        var randomIndexToAddLast = -1;
        var firstPass = true;
        while (i < amount)
        {
            var pass = firstPass ? list.Randomized() : list.Randomized().Except(last);
            if (!firstPass && list.TrueForAll(e => EqualityComparer<T>.Default.Equals(e, last)))
            {
                // Every element equals the one that ended the last pass: leaving it out would leave nothing, and the walk would never end.
                pass = list.Randomized();
            }

            firstPass = false;
            foreach (var element in pass)
            {
                if (i == amount)
                {
                    break;
                }

                current = element;
                yield return element;
                i++;
                if (i == randomIndexToAddLast)
                {
                    yield return last;
                }
            }

            last = current;
            randomIndexToAddLast = EngineRandom.Range(i + 1, i + list.Count + 1);
        }
    }

    /// <summary>
    /// <paramref name="listSource"/> cleared, refilled with <paramref name="source"/> and returned (a new list when none is given);
    /// the list untouched when it is the source itself.
    /// </summary>
    public static List<T> ToList<T>(this IEnumerable<T> source, List<T>? listSource) => Morvex.LinqUtils.LinqExtentions.ToList(source, listSource);

    /// <summary>The array itself, seen as a sequence.</summary>
    public static IEnumerable<T> ToEnumerable<T>(this T[] source) => source;

    private static IEnumerable<T> OrderedBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> key)
    {
        foreach (var element in source.OrderBy(key))
        {
            yield return element;
        }
    }

    private static void CheckArguments<T, TResult>(IEnumerable<T> source, Func<T, TResult> selector)
    {
        if (source is null)
        {
            throw new ArgumentException("source");
        }

        if (selector is null)
        {
            throw new ArgumentException("selector");
        }
    }
}
