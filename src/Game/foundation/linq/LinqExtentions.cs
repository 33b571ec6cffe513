
namespace Morvex.LinqUtils;

/// <summary>Sequence helpers: averages and medians of floats, refilling reusable lists, and skipping missing or destroyed elements.</summary>
public static class LinqExtentions
{
    /// <summary>The mean of the values, summed in double precision; an empty list raises an error "No Elements".</summary>
    public static float Average(this IReadOnlyList<float> source)
    {
        if (source.Count == 0)
        {
            throw new InvalidOperationException("No Elements");
        }

        var sum = 0d;
        for (var i = 0; i < source.Count; i++)
        {
            sum += source[i];
        }

        return (float)sum / source.Count;
    }

    /// <summary>The middle value (the mean of the two middle ones for an even count), or 0 for an empty list. The list is not reordered.</summary>
    public static float Median(this IReadOnlyList<float> source)
    {
        switch (source.Count)
        {
            case 0:
                return 0f;
            case 1:
                return source[0];
            case 2:
                return source.Average();
        }

        float[] sorted = [.. source];
        Array.Sort(sorted);
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) * 0.5f;
    }

    /// <summary>
    /// <paramref name="listSource"/> refilled with <paramref name="source"/> and returned, so per-frame code reuses one list;
    /// a new list when none is given, and the list untouched when it is the source itself.
    /// </summary>
    public static List<T> ToList<T>(this IEnumerable<T> source, List<T>? listSource)
    {
        if (listSource is null)
        {
            return [.. source];
        }

        if (ReferenceEquals(source, listSource))
        {
            return listSource;
        }

        listSource.Clear();
        listSource.AddRange(source);
        return listSource;
    }

    /// <summary>The elements that are set and, for engine objects, not destroyed, lazily; null for a missing source.</summary>
    public static IEnumerable<T>? WhereNotNull<T>(this IEnumerable<T>? source) => source?.Where(IsNotNull);

    /// <summary>The number of elements that are set and, for engine objects, not destroyed; 0 for a missing source.</summary>
    public static int CountNotNull<T>(this IEnumerable<T>? source) => source?.Count(IsNotNull) ?? 0;

    /// <summary>A new map with the same keys and values.</summary>
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary)
        where TKey : notnull
        => new(dictionary);

    private static bool IsNotNull<T>(T value) => value switch
    {
        null => false,
        Hearthline.Engine.Scenes.EngineObject engineObject => Hearthline.Engine.Scenes.EngineObject.IsAlive(engineObject),
        _ => true,
    };
}
