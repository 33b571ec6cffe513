using System.Numerics;
using Hearthline.Engine.Physics;

namespace Hearthline.Engine.Navigation;

/// <summary>
/// Finds a way across the flat ground around the static obstacles: every solid collider without a rigidbody that stands
/// in the agents' height band, taken as its ground-plane box grown by the agent's radius. The path runs through the grown
/// boxes' corners that see each other (a visibility graph searched shortest-first); a box that holds the start or the
/// destination is left out, so an agent may leave a hut it was made in and walk up to a rock it works at.
/// </summary>
internal static class NavMeshPlanner
{
    private const float AgentHeight = 1.8f;
    private const float CornerMargin = 0.05f;

    [ThreadStatic]
    private static List<(Vector2 Min, Vector2 Max)>? boxes;

    [ThreadStatic]
    private static List<Vector2>? nodes;

    /// <summary>Fills <paramref name="corners"/> with the way from <paramref name="from"/> to <paramref name="to"/> (both ends included, on the ground height of <paramref name="from"/>); false when only a straight line was found.</summary>
    public static bool Plan(Vector3 from, Vector3 to, float radius, List<Vector3> corners)
    {
        corners.Clear();
        var boxList = boxes ??= [];
        var nodeList = nodes ??= [];
        var start = new Vector2(from.X, from.Z);
        var end = new Vector2(to.X, to.Z);
        CollectBoxes(from.Y, radius, start, end, boxList);
        nodeList.Clear();
        nodeList.Add(start);
        nodeList.Add(end);
        foreach (var (min, max) in boxList)
        {
            var m = new Vector2(CornerMargin);
            AddIfFree(nodeList, boxList, min - m);
            AddIfFree(nodeList, boxList, max + m);
            AddIfFree(nodeList, boxList, new Vector2(min.X - m.X, max.Y + m.Y));
            AddIfFree(nodeList, boxList, new Vector2(max.X + m.X, min.Y - m.Y));
        }

        var found = Search(nodeList, boxList, out var previous);
        if (!found)
        {
            corners.Add(from);
            corners.Add(to with { Y = from.Y });
            return false;
        }

        for (var i = 1; i != -1; i = previous[i])
        {
            corners.Add(new Vector3(nodeList[i].X, from.Y, nodeList[i].Y));
        }

        corners.Reverse();
        return true;
    }

    /// <summary>Whether the segment crosses the inside of the box (touching its edge does not count).</summary>
    internal static bool Crosses(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        // Liang–Barsky clipping against the box shrunk a hair, so a path along an edge stays free.
        const float inset = 1e-3f;
        min += new Vector2(inset);
        max -= new Vector2(inset);
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        return Clip(-d.X, a.X - min.X, ref t0, ref t1)
            && Clip(d.X, max.X - a.X, ref t0, ref t1)
            && Clip(-d.Y, a.Y - min.Y, ref t0, ref t1)
            && Clip(d.Y, max.Y - a.Y, ref t0, ref t1)
            && t0 < t1;
    }

    private static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (MathF.Abs(p) < 1e-9f)
        {
            return q >= 0f;
        }

        var r = q / p;
        if (p < 0f)
        {
            if (r > t1)
            {
                return false;
            }

            t0 = MathF.Max(t0, r);
        }
        else
        {
            if (r < t0)
            {
                return false;
            }

            t1 = MathF.Min(t1, r);
        }

        return true;
    }

    private static void CollectBoxes(float groundY, float radius, Vector2 start, Vector2 end, List<(Vector2 Min, Vector2 Max)> results)
    {
        results.Clear();
        var colliders = PhysicsWorld.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger || !collider.IsLive || collider.AttachedRigidbody is not null)
            {
                continue;
            }

            var bounds = collider.Bounds;
            if (bounds.Max.Y < groundY + 0.1f || bounds.Min.Y > groundY + AgentHeight)
            {
                continue;
            }

            var min = new Vector2(bounds.Min.X - radius, bounds.Min.Z - radius);
            var max = new Vector2(bounds.Max.X + radius, bounds.Max.Z + radius);
            if (Inside(start, min, max) || Inside(end, min, max))
            {
                continue;
            }

            results.Add((min, max));
        }
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;

    private static void AddIfFree(List<Vector2> nodeList, List<(Vector2 Min, Vector2 Max)> boxList, Vector2 point)
    {
        foreach (var (min, max) in boxList)
        {
            if (Inside(point, min, max))
            {
                return;
            }
        }

        nodeList.Add(point);
    }

    private static bool Visible(Vector2 a, Vector2 b, List<(Vector2 Min, Vector2 Max)> boxList)
    {
        foreach (var (min, max) in boxList)
        {
            if (Crosses(a, b, min, max))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Shortest way from node 0 to node 1 over the visible pairs; <paramref name="previous"/> links each node back.</summary>
    private static bool Search(List<Vector2> nodeList, List<(Vector2 Min, Vector2 Max)> boxList, out int[] previous)
    {
        var count = nodeList.Count;
        var distance = new float[count];
        var done = new bool[count];
        previous = new int[count];
        Array.Fill(distance, float.PositiveInfinity);
        Array.Fill(previous, -1);
        distance[0] = 0f;
        for (var step = 0; step < count; step++)
        {
            var current = -1;
            for (var i = 0; i < count; i++)
            {
                if (!done[i] && (current < 0 || distance[i] < distance[current]))
                {
                    current = i;
                }
            }

            if (current < 0 || float.IsPositiveInfinity(distance[current]))
            {
                return false;
            }

            if (current == 1)
            {
                return true;
            }

            done[current] = true;
            for (var i = 0; i < count; i++)
            {
                if (done[i])
                {
                    continue;
                }

                var through = distance[current] + Vector2.Distance(nodeList[current], nodeList[i]);
                if (through < distance[i] && Visible(nodeList[current], nodeList[i], boxList))
                {
                    distance[i] = through;
                    previous[i] = current;
                }
            }
        }

        return false;
    }
}
