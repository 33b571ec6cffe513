using System.Numerics;
using Morvex.LinqUtils;

namespace Morvex.MathUtils;

/// <summary>
/// Turns a polyline into a denser, smooth one through the same points: a Catmull-Rom spline in the Barry–Goldman form,
/// with knot spacing set by alpha (0 uniform, 0.5 centripetal, 1 chordal). The results are lazy and built in shared
/// work lists, so walk one to its end (or copy it) before the next call; main thread only.
/// </summary>
public static class Spline
{
    /// <summary>Closer segment knots than this give no points.</summary>
    private const float MinStep = 0.001f;

    private static readonly List<Vector3> tempInterpolatedPoints = [];
    private static readonly List<Vector3> tempPoints = [];

    /// <summary>
    /// The smooth polyline through <paramref name="points"/> with about one point per <paramref name="distBetweenPoints"/>,
    /// without points that repeat their predecessor within <paramref name="duplicatePointError"/>.
    /// </summary>
    public static IEnumerable<Vector3> Interpolated(IEnumerable<Vector3> points, float distBetweenPoints, float duplicatePointError, float alpha)
        => CleanUpDuplicates(InterpolatedInternal(points, distBetweenPoints, alpha), duplicatePointError);

    /// <summary>The points without those whose every coordinate lies within <paramref name="duplicatePointError"/> of the last one kept.</summary>
    public static IEnumerable<Vector3> CleanUpDuplicates(IEnumerable<Vector3> points, float duplicatePointError)
    {
        var first = true;
        var last = default(Vector3);
        foreach (var point in points)
        {
            if (first || !point.IsNear(last, duplicatePointError))
            {
                first = false;
                last = point;
                yield return point;
            }
        }
    }

    private static IEnumerable<Vector3> InterpolatedInternal(IEnumerable<Vector3> points, float distBetweenPoints, float alpha)
    {
        var p = points.ToList(tempPoints);
        if (p.Count <= 2 || distBetweenPoints <= 0f || MathF.Abs(distBetweenPoints) < MinStep)
        {
            foreach (var point in p)
            {
                yield return point;
            }

            yield break;
        }

        alpha = Math.Clamp(alpha, 0f, 1f);

        // Guide points beyond both ends let the first and last segments bend like the inner ones.
        p.Insert(0, (2f * p[0]) - p[1]);
        p.Add((2f * p[^1]) - p[^2]);

        var segment = new Vector3[4];
        for (var i = 0; i < p.Count - 3; i++)
        {
            p.CopyTo(i, segment, 0, 4);
            var amountOfPoints = PointCount(Vector3.Distance(p[i + 2], p[i + 1]) / distBetweenPoints);
            if (!CatmulRom(segment, amountOfPoints, tempInterpolatedPoints, alpha))
            {
                continue;
            }

            yield return p[i + 1];
            foreach (var point in tempInterpolatedPoints)
            {
                yield return point;
            }
        }

        yield return p[^2];
    }

    /// <summary>The whole number of points for a segment; a count too large for an int becomes the most negative one.</summary>
    private static int PointCount(float ratio)
    {
        var count = MathF.Floor(ratio);
        return count is >= int.MinValue and < 2147483648f ? (int)count : int.MinValue;
    }

    /// <summary>Fills <paramref name="resultPoints"/> with the curve from points[1] towards points[2] (the end itself excluded).</summary>
    private static bool CatmulRom(Vector3[] points, int amountOfPoints, List<Vector3> resultPoints, float alpha)
    {
        resultPoints.Clear();
        if (points.Length <= 3 || amountOfPoints < 0)
        {
            // A negative count (an overflowed one) would step backwards and never reach the segment's end.
            return false;
        }

        var (p0, p1, p2, p3) = (points[0], points[1], points[2], points[3]);
        var t0 = 0f;
        var t1 = GetT(t0, p0, p1, alpha);
        var t2 = GetT(t1, p1, p2, alpha);
        var t3 = GetT(t2, p2, p3, alpha);
        var step = (t2 - t1) / amountOfPoints;
        if (MathF.Abs(step) < MinStep)
        {
            return false;
        }

        // t is counted from the segment start rather than summed, so it cannot stall where a step is below the float's resolution.
        var t = t1;
        for (var k = 1; t < t2; k++)
        {
            var a1 = Blend(p0, p1, t0, t1, t);
            var a2 = Blend(p1, p2, t1, t2, t);
            var a3 = Blend(p2, p3, t2, t3, t);
            var b1 = Blend(a1, a2, t0, t2, t);
            var b2 = Blend(a2, a3, t1, t3, t);
            resultPoints.Add(Blend(b1, b2, t1, t2, t));
            t = t1 + (k * step);
        }

        return true;
    }

    /// <summary>
    /// The point at <paramref name="t"/> on the line through <paramref name="a"/> at knot <paramref name="ta"/> and <paramref name="b"/> at knot <paramref name="tb"/>.
    /// Equal knots mean equal points (a repeated input point), which then is the answer instead of 0 ÷ 0.
    /// </summary>
    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t)
        => ta == tb ? b : (a * ((tb - t) / (tb - ta))) + (b * ((t - ta) / (tb - ta)));

    /// <summary>The next knot: <paramref name="t"/> plus the distance between the points raised to the power alpha.</summary>
    private static float GetT(float t, Vector3 p0, Vector3 p1, float alpha) => t + MathF.Pow(Vector3.Distance(p0, p1), alpha);
}
