namespace Utilities;

/// <summary>Sequence helpers of the utility library.</summary>
public static class EnumerableUtils
{
    /// <summary>The position of the first element that is the very object <paramref name="value"/>; −1 when none is.</summary>
    public static int IndexOf<T>(IEnumerable<T> ieEnumerator, T value)
    {
        var index = 0;
        foreach (var element in ieEnumerator)
        {
            if (!typeof(T).IsValueType && ReferenceEquals(element, value))
            {
                return index;
            }

            index++;
        }

        return -1;
    }
}
