using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Refactoring.Trains;

public partial class PathPlacer
{
    /// <summary>The path's points in world space, in order; at least two make a path. Whoever changes them calls <see cref="OnPathUpdated"/>.</summary>
    public List<Vector3> points = [];

    /// <summary>Whether the path has a length to lay pieces along.</summary>
    public bool HasPath => points.Count >= 2;

    /// <summary>The length of the path.</summary>
    public float PathLength
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < points.Count; i++)
            {
                length += Vector3.Distance(points[i - 1], points[i]);
            }

            return length;
        }
    }

    /// <summary>The point at <paramref name="distance"/> along the path; distances beyond either end wrap around, and the length itself is the last point.</summary>
    public Vector3 PointAtDistance(float distance)
    {
        if (points.Count == 0)
        {
            return Transform.Position;
        }

        var (segment, along) = Locate(distance);
        return segment < 0 ? points[0] : Vector3.Lerp(points[segment], points[segment + 1], along);
    }

    /// <summary>The rotation at <paramref name="distance"/> along the path: forward along the leg that holds it, up towards the world's up; wraps like <see cref="PointAtDistance"/>.</summary>
    public Quaternion RotationAtDistance(float distance)
    {
        var (segment, _) = Locate(distance);
        return segment < 0 ? Quaternion.Identity : Rotation.LookRotation(points[segment + 1] - points[segment]);
    }

    /// <summary>The leg (index of its first point) and the fraction along it of a distance wrapped into the path; leg −1 for a path without length.</summary>
    private (int Segment, float Along) Locate(float distance)
    {
        var length = PathLength;
        if (points.Count < 2 || length <= 0f)
        {
            return (-1, 0f);
        }

        if (distance < 0f || distance > length)
        {
            distance %= length;
            if (distance < 0f)
            {
                distance += length;
            }
        }

        var last = -1;
        for (var i = 1; i < points.Count; i++)
        {
            var leg = Vector3.Distance(points[i - 1], points[i]);
            if (leg <= 0f)
            {
                continue;
            }

            last = i - 1;
            if (distance <= leg)
            {
                return (last, distance / leg);
            }

            distance -= leg;
        }

        return (last, 1f);
    }
}
