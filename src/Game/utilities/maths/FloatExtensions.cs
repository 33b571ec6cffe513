namespace Addons.Internal.ScriptingExtensions;

/// <summary>Squares and magnitude clamps of a float that keep its sign.</summary>
public static class FloatExtensions
{
    public static float Sqr(this float value) => value * value;

    /// <summary>The value with its magnitude kept within [min, max] and its sign kept; 0 gives +<paramref name="minAbsValue"/>.</summary>
    public static float ClampMagnitude(this float value, float minAbsValue, float maxAbsValue)
    {
        var m = MathF.Abs(value);
        m = m < minAbsValue ? minAbsValue : m > maxAbsValue ? maxAbsValue : m;
        return value < 0f ? -m : m;
    }

    /// <summary>The value with its magnitude at most <paramref name="maxAbsValue"/> and its sign kept.</summary>
    public static float ClampMagnitude(this float value, float maxAbsValue)
    {
        var m = MathF.Abs(value);
        if (m > maxAbsValue)
        {
            m = maxAbsValue;
        }

        return value < 0f ? -m : m;
    }
}
