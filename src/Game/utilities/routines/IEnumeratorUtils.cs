namespace Utilities.AlphaAnimation;

/// <summary>Enumerator helpers.</summary>
public static class IEnumeratorUtils
{
    /// <summary>Advances <paramref name="ieEnumerator"/>, starting it again from the beginning when it has run out; the enumerator must support reset.</summary>
    public static bool MoveNextCycled<T>(this IEnumerator<T> ieEnumerator)
    {
        if (ieEnumerator.MoveNext())
        {
            return true;
        }

        ieEnumerator.Reset();
        return ieEnumerator.MoveNext();
    }
}
