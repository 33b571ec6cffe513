using System.Numerics;

namespace Morvex.MathUtils;

/// <summary>Absolute values, squares and the crossing of two segments.</summary>
public static class MathUtils
{
    /// <summary>Segments whose direction determinant is smaller than this count as parallel.</summary>
    private const float ParallelLimit = 0.001f;

    /// <summary>The absolute value; the most negative int comes back unchanged.</summary>
    public static int Abs(int value) => value < 0 ? unchecked(-value) : value;

    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>f × f.</summary>
    public static float Pow2(float f) => f * f;

    /// <summary>
    /// Whether the segments p1→p2 and p3→p4 cross (touching at an end point counts); the crossing point goes to
    /// <paramref name="intersection"/>, which is (NaN, NaN) when they do not cross.
    /// </summary>
    public static bool LinesIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, ref Vector2 intersection)
    {
        intersection = Vector2Utils.InvalidValue;
        var d = p2 - p1;
        var e = p4 - p3;
        var den = (d.X * e.Y) - (d.Y * e.X);
        if (MathF.Abs(den) < ParallelLimit)
        {
            return false;
        }

        var u = ((d.Y * (p3.X - p1.X)) - (d.X * (p3.Y - p1.Y))) / den;
        if (u > 1f || u < 0f)
        {
            return false;
        }

        var t = (((p3.X - p1.X) * e.Y) - ((p3.Y - p1.Y) * e.X)) / den;
        if (t < 0f || t > 1f)
        {
            return false;
        }

        intersection = p1 + (d * t);
        return true;
    }
}
