using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>
/// Number helpers of the game: rounding (halves to even), wrap-around, powers, random sign flips,
/// intersections of lines with segments, circles and spheres, and the distance to a segment.
/// </summary>
public static class MathUtils
{
    /// <summary>A line through two points nearer than this (squared) has no direction.</summary>
    private const float DegenerateLine = 0.0000001f;

    private const int MaxDigits = 15;

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>The nearest integer, a tie going to the even neighbour (0.5 gives 0, 1.5 gives 2, -2.5 gives -2).</summary>
    public static int RoundToInt(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    /// <summary>
    /// <paramref name="value"/> rounded to <paramref name="digits"/> decimals (0 to 15), halves to even, computed in double:
    /// the float 2.675 is 2.67499995… and gives 2.67.
    /// </summary>
    public static float Round(float value, int digits = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(digits);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(digits, MaxDigits);
        var scale = Math.Pow(10d, digits);
        return (float)(Math.Round(value * scale, MidpointRounding.ToEven) / scale);
    }

    /// <summary>
    /// <paramref name="value"/> wrapped into [0, len): negative values wrap from the top (-1 in 5 gives 4).
    /// A <paramref name="len"/> of 0 gives 0, so a count minus one works for a single element.
    /// </summary>
    public static int Loop(int value, int len)
    {
        if (len == 0)
        {
            // The float wrap would divide by zero and give NaN.
            return 0;
        }

        float v = value;
        float n = len;
        var r = v - (MathF.Floor(v / n) * n);
        r = r < 0f ? 0f : r > n ? n : r;
        return (int)r;
    }

    /// <summary>-value for a negative value, else the value unchanged (so -0 and NaN come back as they are).</summary>
    public static float Abs(float value) => value < 0f ? -value : value;

    /// <inheritdoc cref="Abs(float)"/>
    public static double Abs(double value) => value < 0d ? -value : value;

    /// <summary>The product of <paramref name="p"/> factors <paramref name="f"/>; 1 for <paramref name="p"/> of 0 or below.</summary>
    public static float Pow(float f, int p)
    {
        var result = 1f;
        for (var i = 0; i < p; i++)
        {
            result *= f;
        }

        return result;
    }

    public static float Pow(float f, float p) => MathF.Pow(f, p);

    public static double Pow(double f, double p) => Math.Pow(f, p);

    public static double Pow(double f, float p) => Math.Pow(f, p);

    public static double Pow(double f, int p) => Math.Pow(f, p);

    /// <summary>f × f.</summary>
    public static float Pow(float f) => Morvex.MathUtils.MathUtils.Pow2(f);

    /// <summary><paramref name="value"/> or -<paramref name="value"/>, with equal chance.</summary>
    public static int RandPlusMinus(int value) => EngineRandom.Range(0, 2) == 1 ? -value : value;

    /// <inheritdoc cref="RandPlusMinus(int)"/>
    public static float RandPlusMinus(float value) => EngineRandom.Range(0, 2) == 1 ? -value : value;

    /// <summary>A random float between -<paramref name="value"/> and <paramref name="value"/>, both ends possible.</summary>
    public static float RandPlusMinusRange(float value) => EngineRandom.Range(-value, value);

    /// <summary>
    /// Whether the segments p1–p2 and p3–p4 cross (touching at an end point counts); the crossing point goes to
    /// <paramref name="intersection"/>, which is (0, 0) when they do not cross.
    /// </summary>
    public static bool LinesIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var crossed = Morvex.MathUtils.MathUtils.LinesIntersection(p1, p2, p3, p4, ref intersection);
        if (!crossed)
        {
            // The foundation's twin says (NaN, NaN) for no crossing; this one has always said (0, 0).
            intersection = Vector2.Zero;
        }

        return crossed;
    }

    /// <summary>
    /// How many points (0, 1 or 2) the infinite line through <paramref name="p1"/> and <paramref name="p2"/> shares with the circle
    /// around <paramref name="cp"/>; points that do not exist are (NaN, NaN).
    /// </summary>
    public static int FindLineCircleIntersections(Vector2 cp, float radius, Vector2 p1, Vector2 p2, out Vector2 intersection1, out Vector2 intersection2)
    {
        var invalid = new Vector2(float.NaN, float.NaN);
        var d = p2 - p1;
        var a = Vector2.Dot(d, d);
        var b = 2f * Vector2.Dot(p1 - cp, d);
        var c = (p1 - cp).LengthSquared() - (radius * radius);
        var delta = (b * b) - (4f * a * c);
        if (a <= DegenerateLine || delta < 0f)
        {
            intersection1 = invalid;
            intersection2 = invalid;
            return 0;
        }

        if (delta == 0f)
        {
            intersection1 = p1 + (d * (-b / (2f * a)));
            intersection2 = invalid;
            return 1;
        }

        var root = MathF.Sqrt(delta);
        intersection1 = p1 + (d * ((root - b) / (2f * a)));
        intersection2 = p1 + (d * ((-b - root) / (2f * a)));
        return 2;
    }

    /// <summary>
    /// The points where the infinite line through <paramref name="linePoint0"/> along <paramref name="lineDirection"/> meets the sphere:
    /// none, one, or two with the one whose line parameter lies nearer the middle of the given step first. A zero direction meets nothing.
    /// </summary>
    public static Vector3[] FindLineSphereIntersections(Vector3 linePoint0, Vector3 lineDirection, Vector3 circleCenter, float circleRadius)
    {
        var p0 = linePoint0;
        var p1 = linePoint0 + lineDirection;
        var d = p1 - p0;
        var a = Vector3.Dot(d, d);
        var b = 2f * Vector3.Dot(d, p0 - circleCenter);
        var c = (p0 - circleCenter).LengthSquared() - (circleRadius * circleRadius);
        var delta = (b * b) - (4f * a * c);
        if (delta < 0f || a == 0f)
        {
            // Without a direction there is no line; the formula would give one point of NaNs.
            return [];
        }

        var root = MathF.Sqrt(delta);
        var t1 = (-b - root) / (2f * a);
        if (delta == 0f)
        {
            return [Point(t1)];
        }

        var t2 = (root - b) / (2f * a);
        return MathF.Abs(t1 - 0.5f) < MathF.Abs(t2 - 0.5f) ? [Point(t1), Point(t2)] : [Point(t2), Point(t1)];

        Vector3 Point(float t) => (p1 * t) + (p0 * (1f - t));
    }

    /// <summary>Both roots of a·x² + b·x + c = 0, each also written to the log.</summary>
    public static float[] SolveSquareEquation(float a, float b, float c)
    {
        var s = MathF.Sqrt((b * b) - (4f * a * c));
        var root1 = (s - b) / (2f * a);
        var root2 = (-b - s) / (2f * a);
        Log.InfoFormat("root 1 = {0}", root1);
        Log.InfoFormat("root 2 = {0}", root2);
        return [root1, root2];
    }

    /// <summary>The distance from <paramref name="p"/> to the segment p1–p2 (to p1 itself when the segment is a point).</summary>
    public static float DistanceToLine(Vector2 p, Vector2 p1, Vector2 p2)
    {
        var d = p1 - p2;
        var lengthSquared = Vector2.Dot(d, d);
        if (lengthSquared == 0f)
        {
            return Vector2.Distance(p, p1);
        }

        var t = Math.Clamp(Vector2.Dot(p - p2, d) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p2 + (d * t), p);
    }
}
