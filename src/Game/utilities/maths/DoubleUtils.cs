namespace Utilities;

/// <summary>Conversions of doubles.</summary>
public static class DoubleUtils
{
    /// <summary>The value narrowed to the nearest float (no range check).</summary>
    public static float ToFloat(this double value) => Morvex.MathUtils.DoubleUtils.ToFloat(value);
}
