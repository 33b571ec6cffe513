using System.Numerics;

namespace Addons.Scripting;

/// <summary>Point-in-polygon and betweenness tests.</summary>
public static class GeometryUtils
{
    /// <summary>
    /// Whether <paramref name="testPoint"/> lies inside the polygon, by crossings of the horizontal line through it. A point exactly on
    /// a slanted or vertical edge counts that edge as a crossing; horizontal edges never count. Fewer than three vertices make no polygon.
    /// </summary>
    public static bool IsInPolygon(Vector2 testPoint, IReadOnlyList<Vector2> vertices)
    {
        if (vertices.Count < 3)
        {
            return false;
        }

        var (px, py) = (testPoint.X, testPoint.Y);
        var prev = vertices[^1];
        var inside = false;
        for (var i = 0; i < vertices.Count; i++)
        {
            var cur = vertices[i];
            if ((py - prev.Y) * (py - cur.Y) < 0f)
            {
                var t = (py - prev.Y) / (cur.Y - prev.Y);
                var xc = prev.X + ((double)(cur.X - prev.X) * t);
                if (px <= xc)
                {
                    inside = !inside;
                }
            }
            else
            {
                // A vertex on the line counts once for each of its edges whose other end lies above.
                if (prev.Y == py && px < prev.X && cur.Y > py)
                {
                    inside = !inside;
                }

                if (cur.Y == py && px < cur.X && prev.Y > py)
                {
                    inside = !inside;
                }
            }

            prev = cur;
        }

        return inside;
    }

    /// <summary>Whether <paramref name="x"/> lies strictly between <paramref name="a"/> and <paramref name="b"/>, in either order.</summary>
    public static bool IsBetween(float x, float a, float b) => (x - a) * (x - b) < 0f;
}
