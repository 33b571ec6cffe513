using System.Globalization;
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Morvex.MathUtils;

namespace Refactoring.Trains;

/// <summary>
/// One cubic Bezier curve of a rail line, with a table that maps shares of its length (0 to 1) to points and tangents.
/// The table is measured when the curve is made; lookups by share interpolate in it, so a train moving at a steady
/// share per second moves at a steady speed.
/// </summary>
public partial class CubicBezierCurve
{
    private const float TableStep = 0.03f;
    private const float LookupTolerance = 0.001f;

    /// <summary>The four control points P0 to P3, in world space.</summary>
    public Vector3[] controlVerts;

    /// <summary>The curve's length in world units, as last measured.</summary>
    public float distance;

    /// <summary>The arc-length table, in rising order of the Bezier parameter.</summary>
    public List<CachedPointAtDistance> points;

    /// <summary>Makes the curve of four control points and measures it.</summary>
    public CubicBezierCurve(Vector3[] cvs)
    {
        ArgumentNullException.ThrowIfNull(cvs);
        controlVerts = cvs;
        points = [];
        CalculateDistance(TableStep);
    }

    /// <summary>The curve's length in world units.</summary>
    public float Distance => distance;

    /// <summary>Replaces the control points; the table and the length stay as they were until measured again.</summary>
    public void SetControlVerts(Vector3[] cvs) => controlVerts = cvs;

    /// <summary>The curve point at Bezier parameter <paramref name="t"/>; a parameter outside 0..1 extrapolates.</summary>
    public Vector3 GetPointAtRoadValue(float t)
    {
        var u = 1f - t;
        return (u * u * u * controlVerts[0]) + (3f * u * u * t * controlVerts[1]) + (3f * u * t * t * controlVerts[2]) + (t * t * t * controlVerts[3]);
    }

    /// <summary>The tangent at parameter <paramref name="t"/> by de Casteljau's construction: a third of the derivative, not normalised.</summary>
    public Vector3 GetTangentLocal(float t)
    {
        var p12 = Vector3.Lerp(controlVerts[1], controlVerts[2], t);
        var q0 = Vector3.Lerp(Vector3.Lerp(controlVerts[0], controlVerts[1], t), p12, t);
        var q1 = Vector3.Lerp(p12, Vector3.Lerp(controlVerts[2], controlVerts[3], t), t);
        return q1 - q0;
    }

    /// <summary>
    /// Measures the curve: samples it every <paramref name="step"/> of the parameter, sets <see cref="distance"/> to the
    /// length of the sampled polyline and fills the table with the samples' shares of it, closed by an entry at parameter 1.
    /// </summary>
    public void CalculateDistance(float step)
    {
        // Measured afresh on every call: a second measurement must not add the length once more.
        distance = 0f;
        points.Clear();
        var previous = GetPointAtRoadValue(0f);
        points.Add(new CachedPointAtDistance(0f, previous, GetTangentLocal(0f)));
        var sum = 0f;
        // The parameter runs in single precision: at a step of 0.03 the last sample is at t ≈ 0.98999953, and the short
        // piece from there to 1 is left out of the length.
        for (var t = step; t <= 1f; t += step)
        {
            var clamped = Math.Clamp(t, 0f, 1f);
            var p = GetPointAtRoadValue(clamped);
            sum += Vector3.Distance(previous, p);
            points.Add(new CachedPointAtDistance(sum, p, GetTangentLocal(clamped)));
            previous = GetPointAtRoadValue(t);
        }

        for (var i = 0; i < points.Count; i++)
        {
            var entry = points[i];
            // A curve of one point has no length; its shares follow the parameter so the table stays in order.
            entry.distance = sum > 0f ? entry.distance / sum : (float)i / (points.Count - 1);
            points[i] = entry;
        }

        points.Add(new CachedPointAtDistance(1f, GetPointAtRoadValue(1f), GetTangentLocal(1f)));
        distance = sum;
    }

    /// <summary>The point at share <paramref name="distance01"/> of the curve's length.</summary>
    public Vector3 GetPoint(float distance01)
    {
        var (a, b) = Bracket(distance01);
        return SameDistance(a, b) ? a.point : a.point + ((b.point - a.point) * ClampedFactor(distance01, a, b));
    }

    /// <summary>The tangent (not normalised) at share <paramref name="distance01"/> of the curve's length.</summary>
    public Vector3 GetTangent(float distance01)
    {
        var (a, b) = Bracket(distance01);
        return SameDistance(a, b) ? a.tangent : a.tangent + ((b.tangent - a.tangent) * ClampedFactor(distance01, a, b));
    }

    /// <summary>The two table entries around share <paramref name="distance01"/> and the unclamped factor between them (0 when they carry one share).</summary>
    public (CachedPointAtDistance A, CachedPointAtDistance B, float Factor) GetCachedPoint(float distance01)
    {
        var (a, b) = Bracket(distance01);
        return (a, b, SameDistance(a, b) ? 0f : (distance01 - a.distance) / (b.distance - a.distance));
    }

    /// <summary>The Bezier parameter nearest to <paramref name="position"/>, found by halving 0..1 down to <paramref name="paramThreshold"/>.</summary>
    public float GetClosestParam(Vector3 position, float paramThreshold) => GetClosestParamRec(position, 0f, 1f, paramThreshold);

    /// <summary>The parameter in <paramref name="begin"/>..<paramref name="end"/> nearest to <paramref name="position"/>: keeps the half whose middle is nearer, until the range is below <paramref name="threshold"/>.</summary>
    public float GetClosestParamRec(Vector3 position, float begin, float end, float threshold)
    {
        var mid = (begin + end) / 2f;
        while (end - begin >= threshold)
        {
            var d1 = Vector3.DistanceSquared(position, GetPointAtRoadValue((begin + mid) / 2f));
            var d2 = Vector3.DistanceSquared(position, GetPointAtRoadValue((end + mid) / 2f));
            if (d2 > d1)
            {
                end = mid;
            }
            else
            {
                begin = mid;
            }

            mid = (begin + end) / 2f;
        }

        return mid;
    }

    /// <summary>Whether <paramref name="cvs"/> are this curve's control points, each the same point up to float rounding.</summary>
    public bool IsSame(IReadOnlyList<Vector3> cvs)
    {
        if (cvs.Count != controlVerts.Length)
        {
            return false;
        }

        for (var i = 0; i < cvs.Count; i++)
        {
            if (!VectorEquality.Approximately(cvs[i], controlVerts[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether <paramref name="other"/> has control points within 0.001 of this curve's on every axis.</summary>
    public bool IsSameAs(CubicBezierCurve other)
    {
        if (other.controlVerts.Length != controlVerts.Length)
        {
            return false;
        }

        for (var i = 0; i < controlVerts.Length; i++)
        {
            if (!controlVerts[i].IsNear(other.controlVerts[i], 0.001f))
            {
                return false;
            }
        }

        return true;
    }

    // Two entries of one share (the last sample and the closing entry both carry 1) have no span to interpolate over.
    private static bool SameDistance(CachedPointAtDistance a, CachedPointAtDistance b) => a.distance == b.distance;

    private static float ClampedFactor(float d, CachedPointAtDistance a, CachedPointAtDistance b)
    {
        var k = (d - a.distance) / (b.distance - a.distance);
        if (k >= 0f)
        {
            return MathF.Min(k, 1f);
        }

        return k < 0f ? 0f : k;
    }

    /// <summary>
    /// The last entry at or below the share and the first at or above it, each also taken when within 0.001 of it.
    /// A share outside the table is logged and answered with the nearest end of the curve.
    /// </summary>
    private (CachedPointAtDistance A, CachedPointAtDistance B) Bracket(float d)
    {
        var from = -1;
        for (var i = points.Count - 1; i >= 0; i--)
        {
            if (points[i].distance <= d || Utilities.FloatUtils.IsNear(points[i].distance, d, LookupTolerance))
            {
                from = i;
                break;
            }
        }

        var to = -1;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].distance >= d || Utilities.FloatUtils.IsNear(points[i].distance, d, LookupTolerance))
            {
                to = i;
                break;
            }
        }

        if (from >= 0 && to >= 0)
        {
            return (points[from], points[to]);
        }

        Log.Error(string.Create(CultureInfo.InvariantCulture, $"{d} : from ok?{from >= 0} | to ok?{to >= 0}"));
        var end = from >= 0 ? points[^1] : points[0];
        return (end, end);
    }
}
