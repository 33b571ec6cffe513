namespace Morvex.MathUtils;

/// <summary>Conversions of doubles.</summary>
public static class DoubleUtils
{
    /// <summary>The double as the nearest float.</summary>
    public static float ToFloat(this double value) => (float)value;

    /// <summary>
    /// The nearest integer, a tie going to the even neighbour (2.5 gives 2, 3.5 gives 4, -2.5 gives -2).
    /// Values beyond the int range give its nearest end; NaN gives 0.
    /// </summary>
    public static int RoundToInt(this double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
