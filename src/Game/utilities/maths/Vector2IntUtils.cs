using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>Helpers on an integer 2D vector read as a (from, to) range.</summary>
public static class Vector2IntUtils
{
    /// <summary>The value <paramref name="t"/> (clamped to [0, 1]) of the way through the range, in float.</summary>
    public static float Lerp(this Vector2Int v, float t) => v.X + ((v.Y - v.X) * Vector2Utils.Clamp01(t));

    /// <summary>A random integer from v.x to v.y, both included.</summary>
    public static int Random(this Vector2Int v) => EngineRandom.Range(v.X, v.Y + 1);
}
