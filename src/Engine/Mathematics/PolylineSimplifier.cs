using System.Numerics;

namespace Hearthline.Engine.Mathematics;

/// <summary>
/// Thins a polyline by the Ramer–Douglas–Peucker method: a point is kept only when it lies farther than the tolerance
/// from the segment between the points kept around it. The end points always stay. Main thread only: the work lists are shared.
/// </summary>
public static class PolylineSimplifier
{
    private static readonly List<Vector3> input = [];
    private static readonly List<bool> keep = [];
    private static readonly Stack<(int First, int Last)> spans = new();

    /// <summary>
    /// Fills <paramref name="simplified"/> with the points of <paramref name="points"/> that the simplification keeps, in order.
    /// The two may be the same list. Called per frame by trails, so it allocates nothing once its work lists have grown.
    /// </summary>
    public static void Simplify(IReadOnlyList<Vector3> points, float tolerance, List<Vector3> simplified)
    {
        input.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            input.Add(points[i]);
        }

        simplified.Clear();
        if (input.Count < 3)
        {
            simplified.AddRange(input);
            return;
        }

        MarkKept(tolerance);
        for (var i = 0; i < input.Count; i++)
        {
            if (keep[i])
            {
                simplified.Add(input[i]);
            }
        }
    }

    private static void MarkKept(float tolerance)
    {
        keep.Clear();
        for (var i = 0; i < input.Count; i++)
        {
            keep.Add(false);
        }

        keep[0] = true;
        keep[^1] = true;
        spans.Clear();
        spans.Push((0, input.Count - 1));
        while (spans.TryPop(out var span))
        {
            var farthest = -1;
            var farthestDistance = tolerance;
            for (var i = span.First + 1; i < span.Last; i++)
            {
                var distance = DistanceToSegment(input[i], input[span.First], input[span.Last]);
                if (distance > farthestDistance)
                {
                    farthest = i;
                    farthestDistance = distance;
                }
            }

            if (farthest >= 0)
            {
                keep[farthest] = true;
                spans.Push((span.First, farthest));
                spans.Push((farthest, span.Last));
            }
        }
    }

    private static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        if (lengthSquared == 0f)
        {
            return Vector3.Distance(point, start);
        }

        var t = Math.Clamp(Vector3.Dot(point - start, along) / lengthSquared, 0f, 1f);
        return Vector3.Distance(point, start + (along * t));
    }
}
