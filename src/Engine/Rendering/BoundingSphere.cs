using System.Numerics;

namespace Hearthline.Engine.Rendering;

/// <summary>A sphere that holds a set of points, by which a renderer skips what the camera cannot see.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>The sphere round the middle of the points' box, out to the farthest point; a zero sphere for no points.</summary>
    public static BoundingSphere Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var center = (min + max) * 0.5f;
        var radius = 0f;
        foreach (var p in points)
        {
            radius = MathF.Max(radius, Vector3.DistanceSquared(p, center));
        }

        return new BoundingSphere(center, MathF.Sqrt(radius));
    }
}
