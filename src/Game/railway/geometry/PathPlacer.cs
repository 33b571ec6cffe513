using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Refactoring.Trains;

/// <summary>
/// The path of a level's exit road and its built share (the road value, 0 to 1 along the covered part of the path).
/// The path is an open chain of world points walked at even speed. Laying rail pieces along the built share is not
/// done here yet: the road only asks where its tip and its points are.
/// </summary>
public class PathPlacer : Behaviour
{
    /// <summary>The path's points in world space, in order; at least two make a path.</summary>
    public List<Vector3> points = [];

    /// <summary>The part of the path the road covers, as fractions of the path length (x = start, y = end).</summary>
    public Vector2 roadDistanceBorders = new(0f, 1f);

    /// <summary>The built share, 0..1.</summary>
    public float roadValue = 0.5f;

    /// <summary>Raised with the new road value every time it is set.</summary>
    public event Action<float>? RoadValueChanged;

    public float RoadValue
    {
        get => roadValue;
        set
        {
            roadValue = value;
            RoadValueChanged?.Invoke(value);
        }
    }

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

    /// <summary>The length the road covers.</summary>
    public float PathDistance => PathLength * (roadDistanceBorders.Y - roadDistanceBorders.X);

    /// <summary>The distance along the path of the current road value.</summary>
    public float CurrentRoadDistance => DistanceAt(roadValue);

    /// <summary>The tip of the built share.</summary>
    public Vector3 CurrentRoadPoint => GetPointAtRoadValue(roadValue);

    /// <summary>The path point of any road value.</summary>
    public Vector3 GetPointAtRoadValue(float value) => PointAtDistance(DistanceAt(value));

    private float DistanceAt(float value)
    {
        var length = PathLength;
        var start = length * roadDistanceBorders.X;
        var end = Math.Clamp(length * roadDistanceBorders.Y, -length, length);
        return start + ((end - start) * value);
    }

    /// <summary>The point at <paramref name="distance"/> along the path; distances beyond either end wrap around, and the length itself is the last point.</summary>
    private Vector3 PointAtDistance(float distance)
    {
        if (points.Count == 0)
        {
            return Transform.Position;
        }

        var length = PathLength;
        if (points.Count == 1 || length <= 0f)
        {
            return points[0];
        }

        if (distance < 0f || distance > length)
        {
            distance %= length;
            if (distance < 0f)
            {
                distance += length;
            }
        }

        for (var i = 1; i < points.Count; i++)
        {
            var segment = Vector3.Distance(points[i - 1], points[i]);
            if (distance <= segment)
            {
                return segment <= 0f ? points[i] : Vector3.Lerp(points[i - 1], points[i], distance / segment);
            }

            distance -= segment;
        }

        return points[^1];
    }
}
