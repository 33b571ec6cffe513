namespace Morvex.LinqUtils;

/// <summary>Position lookups in sequences.</summary>
public static class EnumerableUtils
{
    /// <summary>
    /// The position of <paramref name="value"/>: by the list's own equality for a list, otherwise of the first element
    /// that is the very same object (so a value type is never found there); -1 when absent.
    /// </summary>
    public static int IndexOf<T>(this IEnumerable<T> ieEnumerator, T value)
    {
        if (ieEnumerator is IList<T> list)
        {
            return list.IndexOf(value);
        }

        var index = 0;
        foreach (var element in ieEnumerator)
        {
            if (ReferenceEquals(element, value))
            {
                return index;
            }

            index++;
        }

        return -1;
    }
}
