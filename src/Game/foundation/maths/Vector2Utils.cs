using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Morvex.MathUtils;

/// <summary>Helpers on 2D vectors, including a 2D vector read as a (minimum, maximum) range.</summary>
public static class Vector2Utils
{
    /// <summary>The "no value" vector (NaN, NaN).</summary>
    public static readonly Vector2 InvalidValue = new(float.NaN, float.NaN);

    /// <summary>Reads one component; for callers that pick the axis at run time.</summary>
    public static readonly IReadOnlyDictionary<AxisType2D, Func<Vector2, float>> elementGetSelectors = new Dictionary<AxisType2D, Func<Vector2, float>>
    {
        [AxisType2D.X] = v => v.X,
        [AxisType2D.Y] = v => v.Y,
    };

    /// <summary>Gives a copy with one component replaced; for callers that pick the axis at run time.</summary>
    public static readonly IReadOnlyDictionary<AxisType2D, Func<Vector2, float, Vector2>> elementSetSelectors = new Dictionary<AxisType2D, Func<Vector2, float, Vector2>>
    {
        [AxisType2D.X] = SetX,
        [AxisType2D.Y] = SetY,
    };

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    /// <summary><paramref name="f"/> kept within the range <paramref name="v"/>; the bounds are not sorted, and the lower one is tested first.</summary>
    public static float Clamp(float f, Vector2 v) => f < v.X ? v.X : f > v.Y ? v.Y : f;

    /// <summary>A uniformly random float within the range <paramref name="v"/>, both ends included.</summary>
    public static float Random(this Vector2 v) => EngineRandom.Range(v.X, v.Y);
}
