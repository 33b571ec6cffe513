namespace Morvex.MathUtils;

/// <summary>Tolerance tests of floats; both compare strictly, so a zero tolerance never passes.</summary>
public static class FloatUtils
{
    private const float DefaultError = 0.001f;

    /// <summary>Whether the two values differ by less than <paramref name="error"/>.</summary>
    public static bool IsNear(this float value, float other, float error = DefaultError) => MathF.Abs(value - other) < error;

    /// <summary>Whether the value lies nearer to 0 than <paramref name="error"/>.</summary>
    public static bool IsNearZero(this float value, float error = DefaultError) => MathF.Abs(value) < error;
}
