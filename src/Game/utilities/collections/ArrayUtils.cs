namespace Utilities;

/// <summary>Array helpers.</summary>
public static class ArrayUtils
{
    /// <summary>The position of the first element that is the very object <paramref name="value"/> (identity, so value types never match); −1 when none is.</summary>
    public static int IndexOf<T>(T[] arr, T value)
    {
        for (var i = 0; i < arr.Length; i++)
        {
            if (!typeof(T).IsValueType && ReferenceEquals(arr[i], value))
            {
                return i;
            }
        }

        return -1;
    }
}
