namespace Scripting_Utilities;

/// <summary>Integer helpers.</summary>
public static class IntUtils
{
    /// <summary><paramref name="value"/> kept within [min, max]; the lower bound is tested first, so with min above max every value below min gives min and every other gives max.</summary>
    public static int Clamp(this int value, int min, int max) => value < min ? min : value > max ? max : value;
}
