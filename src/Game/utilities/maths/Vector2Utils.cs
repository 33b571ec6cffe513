using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>
/// Helpers on 2D vectors (ground positions are (x, z) held as (x, y)), and on floats against a 2D vector read as a (from, to) range.
/// Tolerance tests compare strictly.
/// </summary>
public static class Vector2Utils
{
    public const float defaultError = 0.001f;

    /// <summary>A direction shorter than this counts as none.</summary>
    private const float MinLength = 0.00001f;

    public static Vector2 SetX(this Vector2 v, float x) => Morvex.MathUtils.Vector2Utils.SetX(v, x);

    public static Vector2 SetY(this Vector2 v, float y) => Morvex.MathUtils.Vector2Utils.SetY(v, y);

    /// <summary>The 3D vector (v.x, v.y, z).</summary>
    public static Vector3 SetZ(this Vector2 v, float z) => new(v.X, v.Y, z);

    public static Vector2 MoveX(this Vector2 v, float x) => v with { X = v.X + x };

    /// <inheritdoc cref="MoveX"/>
    public static Vector2 MovedX(this Vector2 v, float x) => v.MoveX(x);

    public static Vector2 MoveY(this Vector2 v, float y) => v with { Y = v.Y + y };

    /// <inheritdoc cref="MoveY"/>
    public static Vector2 MovedY(this Vector2 v, float y) => v.MoveY(y);

    /// <summary>The ground position lifted to height <paramref name="y"/>: (v.x, y, v.y).</summary>
    public static Vector3 XYXZ(this Vector2 v, float y = 0f) => new(v.X, y, v.Y);

    public static Vector2 Abs(this Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    /// <summary>The component-wise product.</summary>
    public static Vector2 Scaled(this Vector2 v1, Vector2 v2) => new(v1.X * v2.X, v1.Y * v2.Y);

    /// <summary>The component-wise quotient, by IEEE division.</summary>
    public static Vector2 ScaleInverse(this Vector2 v1, Vector2 v2) => new(v1.X / v2.X, v1.Y / v2.Y);

    /// <summary>Each component kept between the one of <paramref name="v1"/> (lower, tested first) and the one of <paramref name="v2"/> (upper).</summary>
    public static Vector2 Clamp(this Vector2 v, Vector2 v1, Vector2 v2) => new(Clamp(v.X, v1.X, v2.X), Clamp(v.Y, v1.Y, v2.Y));

    /// <summary>Moves <paramref name="v1"/> towards <paramref name="v2"/> in place by <paramref name="t"/> clamped to [0, 1].</summary>
    public static void Lerp(this ref Vector2 v1, Vector2 v2, float t) => v1 = v1.Lerped(v2, t);

    /// <summary>The point <paramref name="t"/> (clamped to [0, 1]) of the way from <paramref name="v1"/> to <paramref name="v2"/>.</summary>
    public static Vector2 Lerped(this Vector2 v1, Vector2 v2, float t) => v1 + ((v2 - v1) * Clamp01(t));

    /// <summary>The ground vector turned by <paramref name="angle"/> degrees about the vertical axis: (1, 0) by 90 gives (0, -1).</summary>
    public static Vector2 Rotate(this Vector2 v, float angle)
    {
        var turned = new Vector3(v.X, 0f, v.Y).RotateY(angle);
        return new Vector2(turned.X, turned.Z);
    }

    public static bool IsNearZero(this Vector2 v, float error = defaultError) => MathF.Abs(v.X) < error && MathF.Abs(v.Y) < error;

    public static bool IsNear(this Vector2 v1, Vector2 v2, float error = defaultError)
        => MathF.Abs(v1.X - v2.X) < error && MathF.Abs(v1.Y - v2.Y) < error;

    public static bool IsNaN(this Vector2 v) => float.IsNaN(v.X) || float.IsNaN(v.Y);

    /// <summary>The first component of magnitude 0.001 or more, else 0.</summary>
    public static float ValueOfNonZeroAxis(this Vector2 v) => MathF.Abs(v.X) >= defaultError ? v.X : MathF.Abs(v.Y) >= defaultError ? v.Y : 0f;

    /// <summary>
    /// Whether <paramref name="p"/> lies strictly between <paramref name="lp1"/> and <paramref name="lp2"/> on their line: the directions
    /// from the two ends cancel within <paramref name="error"/> (which bounds the angle, not the distance).
    /// </summary>
    public static bool IsLinePoint(this Vector2 p, Vector2 lp1, Vector2 lp2, float error = defaultError)
    {
        var sum = Direction(p - lp1) + Direction(p - lp2);
        return MathF.Abs(sum.X) < error && MathF.Abs(sum.Y) < error;

        static Vector2 Direction(Vector2 v)
        {
            var length = v.Length();
            return length > MinLength ? v / length : Vector2.Zero;
        }
    }

    /// <summary>The length of the polyline through <paramref name="points"/>; 0 for fewer than two points.</summary>
    public static float GetDistance(this IEnumerable<Vector2> points)
    {
        var distance = 0f;
        var first = true;
        var previous = Vector2.Zero;
        foreach (var point in points)
        {
            if (!first)
            {
                distance += Vector2.Distance(previous, point);
            }

            first = false;
            previous = point;
        }

        return distance;
    }

    /// <summary>
    /// Whether <paramref name="p"/> lies inside the polygon, by half-open edge crossings: points on the lower and left edges
    /// count as inside, points on the upper and right edges as outside.
    /// </summary>
    public static bool InPoly(this Vector2 p, IReadOnlyList<Vector2> polyPoints)
    {
        var inside = false;
        for (int i = 0, j = polyPoints.Count - 1; i < polyPoints.Count; j = i++)
        {
            var (vi, vj) = (polyPoints[i], polyPoints[j]);
            if ((vi.Y <= p.Y && p.Y < vj.Y) || (vj.Y <= p.Y && p.Y < vi.Y))
            {
                var xc = vi.X + ((p.Y - vi.Y) * (vj.X - vi.X) / (vj.Y - vi.Y));
                if (p.X < xc)
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }

    /// <summary>The value <paramref name="t"/> (clamped to [0, 1]) of the way through the range <paramref name="v"/>.</summary>
    public static float Lerp(this Vector2 v, float t) => v.X + ((v.Y - v.X) * Clamp01(t));

    /// <summary>The value through the range <paramref name="v"/> at the curve's value for <paramref name="t"/>, clamped to [0, 1].</summary>
    public static float Lerp(this Vector2 v, float t, AnimationCurve c) => v.Lerp(c.Evaluate(t));

    /// <summary><paramref name="f"/> kept within the range <paramref name="v"/>.</summary>
    public static float Clamp(float f, Vector2 v) => Morvex.MathUtils.Vector2Utils.Clamp(f, v);

    /// <summary><paramref name="min"/> below it, else <paramref name="max"/> above it, else <paramref name="f"/>; the lower bound is tested first.</summary>
    public static float Clamp(float f, float min, float max) => f < min ? min : f > max ? max : f;

    /// <summary><paramref name="f"/> kept within [-|v|, |v|].</summary>
    public static float ClampAbs(float f, float v) => Clamp(f, -MathF.Abs(v), MathF.Abs(v));

    public static float Clamp01(float f) => Clamp(f, 0f, 1f);

    /// <summary><paramref name="f"/> kept within [0, |max|]; without a maximum only negative values change.</summary>
    public static float ClampZeroToPlus(float f, float max = float.MaxValue) => Clamp(f, 0f, MathF.Abs(max));

    /// <summary>
    /// <paramref name="f"/> wrapped into [0, loop] (negative values wrap from the top: -0.25 in 1 gives 0.75); a loop of 0 gives 0.
    /// </summary>
    public static float Loop(float f, float loop)
    {
        if (loop == 0f)
        {
            // The wrap would divide by zero and give NaN.
            return 0f;
        }

        return Clamp(f - (MathF.Floor(f / loop) * loop), 0f, loop);
    }

    /// <summary>A random float within the range <paramref name="v"/>, both ends possible.</summary>
    public static float Random(this Vector2 v) => Morvex.MathUtils.Vector2Utils.Random(v);
}
