using System.Numerics;
using Hearthline.Engine.Mathematics;
using Scripting_Utilities;

namespace Utilities;

/// <summary>List helpers: wrap-around access, random picks, refilling, and splitting off the front or the back.</summary>
public static class ListUtils
{
    /// <summary>The element at <paramref name="index"/> wrapped into the list: 7 of 5 gives 2, −1 gives the last. An empty list fails.</summary>
    public static T Loop<T>(IReadOnlyList<T> target, int index) => target[Wrap(index, target.Count)];

    /// <summary>The element at a wrap-around index over <paramref name="target"/> followed by <paramref name="target2"/>.</summary>
    public static T TwoListLoop<T>(IReadOnlyList<T> target, IReadOnlyList<T> target2, int index)
    {
        var total = target.Count + target2.Count;
        // Negative indexes walk backwards from the end of the second list, the mirror of the forward walk.
        var a = total == 0 ? index : ((index % total) + total) % total;
        return a < target.Count ? target[a] : target2[a - target.Count];
    }

    public static T Random<T>(T[] list) => list[EngineRandom.Range(0, list.Length)];

    public static T Random<T>(List<T> list) => list[EngineRandom.Range(0, list.Count)];

    public static T Random<T>(IList<T> list) => list[EngineRandom.Range(0, list.Count)];

    public static T Random<T>(IReadOnlyList<T> list) => list[EngineRandom.Range(0, list.Count)];

    public static T Random<T>(IList<T> list, Random random) => list[random.Next(0, list.Count)];

    /// <summary>A random element of any sequence; an empty one fails with the no-elements error.</summary>
    public static T Random<T>(IEnumerable<T> enumerable) => enumerable.Randomized().First();

    public static T Random<T>(IEnumerable<T> enumerable, Random random) => enumerable.Randomized(random).First();

    /// <summary>Refills <paramref name="target"/> with the elements of <paramref name="replaceWith"/>; a missing source counts as empty, a missing target does nothing, and a list replaced with itself stays as it is.</summary>
    public static void ReplaceWith<T>(List<T>? target, List<T>? replaceWith)
    {
        if (target is null || ReferenceEquals(target, replaceWith))
        {
            return;
        }

        target.Clear();
        if (replaceWith is not null)
        {
            target.AddRange(replaceWith);
        }
    }

    /// <summary>Takes the first <paramref name="amount"/> elements out of <paramref name="source"/> (all of them when it holds fewer); a negative amount fails.</summary>
    public static List<T> TakeAndRemove<T>(List<T> source, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var count = Math.Min(amount, source.Count);
        var taken = source.GetRange(0, count);
        source.RemoveRange(0, count);
        return taken;
    }

    /// <summary>Takes the last <paramref name="amount"/> elements (limited to 0..count) out of <paramref name="source"/>, in their list order.</summary>
    public static List<T> ReverseTakeAndRemove<T>(List<T> source, int amount)
    {
        var count = amount.Clamp(0, source.Count);
        var taken = source.GetRange(source.Count - count, count);
        source.RemoveRange(source.Count - count, count);
        return taken;
    }

    /// <summary>Reduces the polyline in place with the tolerance and returns it.</summary>
    public static List<Vector3> Simplify(List<Vector3> source, float simplifyValue)
    {
        PolylineSimplifier.Simplify(source, simplifyValue, source);
        return source;
    }

    /// <summary>Reduces a copy of the points and returns the copy.</summary>
    public static List<Vector3> Simplify(IEnumerable<Vector3> source, float simplifyValue) => Simplify(source.ToList(), simplifyValue);

    private static int Wrap(int index, int count)
    {
        if (count == 0 || index == 0)
        {
            return index;
        }

        var remainder = index % count;
        return remainder < 0 ? count + remainder : remainder;
    }
}
