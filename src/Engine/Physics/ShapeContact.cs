using System.Numerics;

namespace Hearthline.Engine.Physics;

/// <summary>
/// The narrow phase: whether two world shapes overlap, and if so by how much, along which normal and near which point.
/// Round shapes meet through the closest points of their core segments, a round shape meets a box where the box's
/// signed distance along the segment is least, and two boxes by separating axes.
/// </summary>
internal static class ShapeContact
{
    /// <summary>Shapes this close count as touching, so a body pushed out to the surface stays in contact.</summary>
    public const float ContactOffset = 1e-4f;

    private const int SegmentSearchSteps = 24;
    private static readonly float GoldenSection = (MathF.Sqrt(5f) - 1f) / 2f;

    /// <summary>
    /// Tests <paramref name="a"/> against <paramref name="b"/>. <paramref name="normal"/> points from b towards a (the way
    /// a is pushed out), <paramref name="depth"/> is the overlap along it (up to <see cref="ContactOffset"/> below zero for
    /// shapes that only touch), and <paramref name="point"/> lies between the two surfaces.
    /// </summary>
    public static bool Test(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (!a.IsBox && !b.IsBox)
        {
            RoundRound(a, b, out normal, out depth, out point);
        }
        else if (!a.IsBox)
        {
            RoundBox(a, b, out normal, out depth, out point);
        }
        else if (!b.IsBox)
        {
            RoundBox(b, a, out normal, out depth, out point);
            normal = -normal;
        }
        else
        {
            BoxBox(a, b, out normal, out depth, out point);
        }

        return depth >= -ContactOffset;
    }

    /// <summary>The point of segment p–q nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 q, Vector3 point)
    {
        var d = q - p;
        var length2 = Vector3.Dot(d, d);
        if (length2 <= 1e-12f)
        {
            return p;
        }

        var t = Math.Clamp(Vector3.Dot(point - p, d) / length2, 0f, 1f);
        return p + (d * t);
    }

    /// <summary>The closest points of segments p1–q1 and p2–q2 (either may be a single point).</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        const float Epsilon = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Parallel segments: any pair of closest points will do, so start from p1.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    private static void RoundRound(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        ClosestPoints(a.Start, a.End, b.Start, b.End, out var pa, out var pb);
        var between = pa - pb;
        var distance = between.Length();
        normal = distance > 1e-6f ? between / distance : FallbackNormal(a.Center - b.Center);
        depth = a.Radius + b.Radius - distance;
        point = pb + (normal * (b.Radius - (depth * 0.5f)));
    }

    /// <summary>A round shape against a box: the normal points from the box towards the round shape.</summary>
    private static void RoundBox(in ColliderShape round, in ColliderShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        var core = DeepestOnSegment(round.Start, round.End, box);
        var distance = box.Distance(core, out normal);
        depth = round.Radius - distance;
        point = core - (normal * distance);
    }

    /// <summary>The point of segment p–q where the box's signed distance is least (it is convex along the segment).</summary>
    private static Vector3 DeepestOnSegment(Vector3 p, Vector3 q, in ColliderShape box)
    {
        if (Vector3.DistanceSquared(p, q) <= 1e-12f)
        {
            return p;
        }

        float lo = 0f;
        float hi = 1f;
        var x1 = hi - (GoldenSection * (hi - lo));
        var x2 = lo + (GoldenSection * (hi - lo));
        var f1 = box.Distance(Vector3.Lerp(p, q, x1));
        var f2 = box.Distance(Vector3.Lerp(p, q, x2));
        for (var i = 0; i < SegmentSearchSteps; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (GoldenSection * (hi - lo));
                f1 = box.Distance(Vector3.Lerp(p, q, x1));
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (GoldenSection * (hi - lo));
                f2 = box.Distance(Vector3.Lerp(p, q, x2));
            }
        }

        // The search keeps inside the segment; its ends are tried too, where the least often lies.
        var best = Vector3.Lerp(p, q, (lo + hi) * 0.5f);
        var bestDistance = box.Distance(best);
        var atStart = box.Distance(p);
        if (atStart < bestDistance)
        {
            best = p;
            bestDistance = atStart;
        }

        return box.Distance(q) < bestDistance ? q : best;
    }

    private static void BoxBox(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var between = a.Start - b.Start;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        var least = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            TryAxis(axesA[i], a, b, axesA, axesB, between, false, ref depth, ref normal, ref least);
        }

        for (var i = 0; i < 3; i++)
        {
            TryAxis(axesB[i], a, b, axesA, axesB, between, false, ref depth, ref normal, ref least);
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(axesA[i], axesB[j]);
                var length = cross.Length();
                // Parallel edges give no axis of their own; the face axes cover them.
                if (length > 1e-4f)
                {
                    TryAxis(cross / length, a, b, axesA, axesB, between, true, ref depth, ref normal, ref least);
                }
            }
        }

        // The push axis leans to faces, but any axis that separates the boxes decides that they do not meet.
        if (least < -ContactOffset)
        {
            depth = least;
        }

        point = (b.ClosestPoint(a.Start) + a.ClosestPoint(b.Start)) * 0.5f;
    }

    private static void TryAxis(Vector3 axis, in ColliderShape a, in ColliderShape b, ReadOnlySpan<Vector3> axesA, ReadOnlySpan<Vector3> axesB,
        Vector3 between, bool isEdge, ref float depth, ref Vector3 normal, ref float least)
    {
        var reachA = Reach(axis, axesA, a.HalfExtents);
        var reachB = Reach(axis, axesB, b.HalfExtents);
        var separation = Vector3.Dot(between, axis);
        var overlap = reachA + reachB - MathF.Abs(separation);
        least = MathF.Min(least, overlap);
        // An edge axis wins only when clearly shallower, so resting boxes push along a face.
        if (overlap < depth - (isEdge ? 1e-3f : 0f))
        {
            depth = overlap;
            normal = separation < 0f ? -axis : axis;
        }
    }

    private static float Reach(Vector3 axis, ReadOnlySpan<Vector3> boxAxes, Vector3 halfExtents)
        => (MathF.Abs(Vector3.Dot(axis, boxAxes[0])) * halfExtents.X)
            + (MathF.Abs(Vector3.Dot(axis, boxAxes[1])) * halfExtents.Y)
            + (MathF.Abs(Vector3.Dot(axis, boxAxes[2])) * halfExtents.Z);

    private static Vector3 FallbackNormal(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-6f ? direction / length : Vector3.UnitY;
    }
}
