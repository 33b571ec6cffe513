namespace Utilities;

/// <summary>Tolerance and special-value tests of floats; the tolerance tests compare strictly, so a zero tolerance never passes.</summary>
public static class FloatUtils
{
    private const float DefaultError = 0.001f;

    /// <summary>Whether the two values differ by less than <paramref name="error"/>.</summary>
    public static bool IsNear(this float value, float other, float error = DefaultError) => Morvex.MathUtils.FloatUtils.IsNear(value, other, error);

    /// <summary>Whether the value lies nearer to 0 than <paramref name="error"/>.</summary>
    public static bool IsNearZero(this float value, float error = DefaultError) => Morvex.MathUtils.FloatUtils.IsNearZero(value, error);

    public static bool IsNaN(this float f) => float.IsNaN(f);

    public static bool IsInfinity(this float f) => float.IsInfinity(f);

    public static bool IsPositiveInfinity(this float f) => float.IsPositiveInfinity(f);

    public static bool IsNegativeInfinity(this float f) => float.IsNegativeInfinity(f);
}
