using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Refactoring.Trains;

/// <summary>
/// Builds a chain of rounded curves from a polyline of anchors and walks it by distance. It holds no state: one instance
/// serves a whole rail line, and every operation takes the chain it works on.
/// </summary>
public class CurvesCreator
{
    private const float TableStep = 0.03f;

    /// <summary>
    /// One curve per anchor, from the middle of the segment before it to the middle of the segment after it, pulled
    /// towards the anchor by <paramref name="roundFactor"/>. A curve of <paramref name="prevCurves"/> with the same control
    /// points is reused as it is. On an open road the chain starts at the first anchor and ends at the last.
    /// </summary>
    public List<CubicBezierCurve> CreateCurves(List<CubicBezierCurve>? prevCurves, IReadOnlyList<Vector3> points, bool isRoadLooped, float roundFactor)
    {
        var curves = new List<CubicBezierCurve>(points.Count);
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            var c = points[i];
            var a = isRoadLooped || i > 0 ? ListUtils.Loop(points, i - 1) : c;
            var b = isRoadLooped || i + 1 < n ? ListUtils.Loop(points, i + 1) : c;
            Vector3[] cvs =
            [
                (a + c) / 2f,
                ((a * roundFactor) + c) / (roundFactor + 1f),
                (c + (b * roundFactor)) / (roundFactor + 1f),
                (c + b) / 2f,
            ];
            curves.Add(Reused(prevCurves, cvs) ?? new CubicBezierCurve(cvs));
        }

        return curves;
    }

    /// <summary>The chain's length: the sum of its curves' lengths.</summary>
    public float SummarizeDistance(List<CubicBezierCurve> curves)
    {
        var sum = 0f;
        foreach (var curve in curves)
        {
            sum += curve.Distance;
        }

        return sum;
    }

    /// <summary>Measures every curve again and returns the chain's new length.</summary>
    public float RecalculateDistance(List<CubicBezierCurve> curves)
    {
        foreach (var curve in curves)
        {
            curve.CalculateDistance(TableStep);
        }

        return SummarizeDistance(curves);
    }

    /// <summary>
    /// The curve that holds <paramref name="distance"/> (world units along the chain) and the share of that curve's length
    /// there. A curve holds distances up to and including its end, so the end of a curve is its share 1, not the next
    /// curve's 0. Beyond the chain's length the distance wraps round to the start; a negative one stays on the first curve.
    /// </summary>
    public (CubicBezierCurve? Curve, float Distance01) CurveAtDistance(List<CubicBezierCurve> curves, float distance)
    {
        if (curves.Count == 0)
        {
            return (null, 0f);
        }

        distance = WithinFirstLap(curves, distance);
        var current = curves[0];
        var index = 1;
        while (distance > current.Distance)
        {
            distance -= current.Distance;
            current = ListUtils.Loop(curves, index);
            index++;
        }

        return (current, current.Distance > 0f ? distance / current.Distance : 0f);
    }

    /// <summary>The point and heading (forward along the chain, up towards the world's up) at <paramref name="distance"/> along the chain.</summary>
    public (Vector3 Position, Quaternion Rotation) AtDistance(List<CubicBezierCurve> curves, float distance)
    {
        if (curves.Count == 0)
        {
            return (Vector3.Zero, new Quaternion(0f, 0f, 0f, 0f));
        }

        var (curve, f) = CurveAtDistance(curves, distance);
        var point = curve!.GetPoint(f);
        var tangent = curve.GetTangent(f);
        if (VectorEquality.IsApproximatelyZero(tangent))
        {
            // A curve whose first control points coincide stands still at its start: look a little further along.
            tangent = curve.GetTangentLocal(Vector2Utils.Loop(f + 0.001f, 1f));
        }

        return (point, Rotation.LookRotation(tangent, Vector3.UnitY));
    }

    /// <summary>
    /// The point of the chain nearest to <paramref name="position"/>, the share of its curve there and its distance along
    /// the chain. Ties keep the earlier curve.
    /// </summary>
    public (Vector3 Point, List<CubicBezierCurve> Curves, float Distance01, float GlobalDistance) FindNearestPosition(Vector3 position, List<CubicBezierCurve> curves)
    {
        var best = float.MaxValue;
        var sum = 0f;
        var point = Vector3.Zero;
        var fraction = 0f;
        var global = 0f;
        foreach (var curve in curves)
        {
            // The nearest parameter serves as the share of the length: close enough on the gently bent curves of a line.
            var t = curve.GetClosestParamRec(position, 0f, 1f, 1e-6f);
            var p = curve.GetPoint(t);
            var squared = Vector3.DistanceSquared(position, p);
            if (squared < best)
            {
                best = squared;
                point = p;
                fraction = t;
                global = sum + (t * curve.Distance);
            }

            sum += curve.Distance;
        }

        return (point, curves, fraction, global);
    }

    /// <summary>Draws the chain as debug lines, coloured from <paramref name="startColor"/> on the first curve towards <paramref name="endColor"/>.</summary>
    public void DrawCurves(List<CubicBezierCurve> curves, Color startColor, Color endColor)
    {
        for (var i = 0; i < curves.Count; i++)
        {
            var color = Color.Lerp(startColor, endColor, (float)i / curves.Count);
            var curve = curves[i];
            var previous = curve.GetPoint(0f);
            for (var f = TableStep; f < 1f; f += TableStep)
            {
                var next = curve.GetPoint(f);
                DebugDraw.Line(previous, next, color);
                previous = next;
            }
        }
    }

    /// <summary>Draws the chain as debug lines in one colour.</summary>
    public void DrawCurves(List<CubicBezierCurve> curves, Color color) => DrawCurves(curves, color, color);

    /// <summary>The curve of <paramref name="previous"/> with these control points, if any, so that an unchanged curve keeps its measured table.</summary>
    private static CubicBezierCurve? Reused(List<CubicBezierCurve>? previous, Vector3[] cvs)
    {
        if (previous is null)
        {
            return null;
        }

        foreach (var curve in previous)
        {
            if (curve.IsSame(cvs))
            {
                return curve;
            }
        }

        return null;
    }

    /// <summary>
    /// The distance taken back by whole laps into (0, length]: the walk then lands where it would after walking every lap,
    /// without a cost that grows with the laps run. The top of the range stays a lap's end, as the walk's "at most" test has it.
    /// </summary>
    private float WithinFirstLap(List<CubicBezierCurve> curves, float distance)
    {
        var length = SummarizeDistance(curves);
        if (!(distance > length) || !(length > 0f))
        {
            return distance;
        }

        var laps = Math.Ceiling((double)distance / length) - 1d;
        var reduced = (float)(distance - (laps * length));
        // Rounding of the division may count one lap too many at a lap's exact end: that end is the last curve's.
        return reduced > 0f ? MathF.Min(reduced, length) : length;
    }
}
