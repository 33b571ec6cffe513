using System.Numerics;

namespace Hearthline.Engine.Physics;

/// <summary>
/// A collider's shape in world space, worked out from its transform once per use. Two kinds: a round shape (the points
/// within <see cref="Radius"/> of the segment <see cref="Start"/>–<see cref="End"/>: a capsule, or a sphere when the two
/// are one point) and an oriented box (<see cref="Center"/>, <see cref="HalfExtents"/>, <see cref="Rotation"/>).
/// </summary>
internal readonly struct ColliderShape
{
    private ColliderShape(bool isBox, Vector3 start, Vector3 end, float radius, Vector3 halfExtents, Quaternion rotation)
    {
        IsBox = isBox;
        Start = start;
        End = end;
        Radius = radius;
        HalfExtents = halfExtents;
        Rotation = rotation;
    }

    public bool IsBox { get; }

    /// <summary>One end of a round shape's core segment (a box's centre).</summary>
    public Vector3 Start { get; }

    /// <summary>The other end of a round shape's core segment (a box's centre).</summary>
    public Vector3 End { get; }

    /// <summary>A round shape's radius; 0 for a box.</summary>
    public float Radius { get; }

    /// <summary>A box's half size along its own axes.</summary>
    public Vector3 HalfExtents { get; }

    /// <summary>A box's rotation.</summary>
    public Quaternion Rotation { get; }

    public Vector3 Center => (Start + End) * 0.5f;

    /// <summary>The world box that holds the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!IsBox)
            {
                var r = new Vector3(Radius);
                return Bounds.FromMinMax(Vector3.Min(Start, End) - r, Vector3.Max(Start, End) + r);
            }

            // Each world half extent is the sum of the box's axes projected on that world axis.
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var h = HalfExtents;
            var extents = new Vector3(
                (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y) + (MathF.Abs(m.M31) * h.Z),
                (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M32) * h.Z),
                (MathF.Abs(m.M13) * h.X) + (MathF.Abs(m.M23) * h.Y) + (MathF.Abs(m.M33) * h.Z));
            return new Bounds(Start, extents * 2f);
        }
    }

    public static ColliderShape Round(Vector3 start, Vector3 end, float radius) => new(false, start, end, radius, Vector3.Zero, Quaternion.Identity);

    public static ColliderShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new(true, center, center, 0f, halfExtents, rotation);

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public ColliderShape Translated(Vector3 offset) => new(IsBox, Start + offset, End + offset, Radius, HalfExtents, Rotation);

    /// <summary>The signed distance from <paramref name="point"/> to the surface: negative inside.</summary>
    public float Distance(Vector3 point) => Distance(point, out _);

    /// <summary>The signed distance from <paramref name="point"/> to the surface, with the outward direction there.</summary>
    public float Distance(Vector3 point, out Vector3 normal)
    {
        if (IsBox)
        {
            return BoxDistance(point, out normal);
        }

        var core = ShapeContact.ClosestOnSegment(Start, End, point);
        var away = point - core;
        var length = away.Length();
        normal = length > 1e-6f ? away / length : Vector3.UnitY;
        return length - Radius;
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var distance = Distance(point, out var normal);
        return distance <= 0f ? point : point - (normal * distance);
    }

    /// <summary>
    /// The first point where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> enters the
    /// shape within <paramref name="maxDistance"/>. A ray that starts inside the shape does not hit it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (Distance(origin) <= 0f)
        {
            return false;
        }

        var hit = IsBox ? RaycastBox(origin, direction, out distance, out normal) : RaycastRound(origin, direction, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    private float BoxDistance(Vector3 point, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        var q = Vector3.Transform(point - Start, inverse);
        var d = Vector3.Abs(q) - HalfExtents;
        var outside = Vector3.Max(d, Vector3.Zero);
        var outsideLength = outside.Length();
        if (outsideLength > 0f)
        {
            var local = new Vector3(MathF.CopySign(outside.X, q.X), MathF.CopySign(outside.Y, q.Y), MathF.CopySign(outside.Z, q.Z));
            normal = Vector3.Transform(local / outsideLength, Rotation);
            return outsideLength;
        }

        // Inside: the nearest face (x, then y, then z on a tie) gives the way out.
        Vector3 face;
        float depth;
        if (d.X >= d.Y && d.X >= d.Z)
        {
            face = new Vector3(q.X < 0f ? -1f : 1f, 0f, 0f);
            depth = d.X;
        }
        else if (d.Y >= d.Z)
        {
            face = new Vector3(0f, q.Y < 0f ? -1f : 1f, 0f);
            depth = d.Y;
        }
        else
        {
            face = new Vector3(0f, 0f, q.Z < 0f ? -1f : 1f);
            depth = d.Z;
        }

        normal = Vector3.Transform(face, Rotation);
        return depth;
    }

    private bool RaycastBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        var o = Vector3.Transform(origin - Start, inverse);
        var d = Vector3.Transform(direction, inverse);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var h = HalfExtents[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -h || oa > h)
                {
                    distance = 0f;
                    normal = Vector3.Zero;
                    return false;
                }

                continue;
            }

            var t1 = (-h - oa) / da;
            var t2 = (h - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }

            exit = MathF.Min(exit, t2);
        }

        distance = enter;
        var local = Vector3.Zero;
        local[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        normal = Vector3.Transform(local, Rotation);
        return enter <= exit && enter >= 0f;
    }

    private bool RaycastRound(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // The first entry into a union of convex parts is the first entry into any part: the side of the
        // cylinder between the ends, and the two end spheres.
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        TrySphere(Start, origin, direction, ref distance, ref normal);
        TrySphere(End, origin, direction, ref distance, ref normal);

        var axis = End - Start;
        var axisLength2 = Vector3.Dot(axis, axis);
        if (axisLength2 > 1e-12f)
        {
            var oa = origin - Start;
            var axisDir = Vector3.Dot(axis, direction);
            var axisOrigin = Vector3.Dot(axis, oa);
            var a = axisLength2 - (axisDir * axisDir);
            var b = (axisLength2 * Vector3.Dot(oa, direction)) - (axisOrigin * axisDir);
            var c = (axisLength2 * Vector3.Dot(oa, oa)) - (axisOrigin * axisOrigin) - (Radius * Radius * axisLength2);
            var h = (b * b) - (a * c);
            if (a > 1e-12f && h >= 0f)
            {
                var t = (-b - MathF.Sqrt(h)) / a;
                var along = axisOrigin + (t * axisDir);
                if (t >= 0f && along > 0f && along < axisLength2 && t < distance)
                {
                    distance = t;
                    normal = Vector3.Normalize(oa + (t * direction) - (axis * (along / axisLength2)));
                }
            }
        }

        return !float.IsPositiveInfinity(distance);
    }

    private void TrySphere(Vector3 center, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var c = Vector3.Dot(oc, oc) - (Radius * Radius);
        var h = (b * b) - c;
        if (h < 0f)
        {
            return;
        }

        var t = -b - MathF.Sqrt(h);
        if (t >= 0f && t < distance)
        {
            distance = t;
            normal = Radius > 0f ? Vector3.Normalize(oc + (t * direction)) : -direction;
        }
    }
}
