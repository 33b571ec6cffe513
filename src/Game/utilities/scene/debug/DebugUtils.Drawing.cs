using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;

namespace Utilities;

public static partial class DebugUtils
{
    private const float CircleStepDegrees = 14.4f;

    /// <summary>The closed outline through the points (last to first, then first to second, and so on), drawn over the scene.</summary>
    public static void DrawShape(IReadOnlyList<Vector3> shapePoints, Color color, float duration = 0f)
        => shapePoints.ForEach((from, to) => DebugDraw.Line(from, to, color, duration, depthTest: false));

    /// <summary>The closed outline through the points as gizmo lines in <paramref name="color"/>, for this frame.</summary>
    public static void DrawShapeGizmos(IReadOnlyList<Vector3> shapePoints, Color color)
    {
        DebugDraw.GizmoColor = color;
        shapePoints.ForEach(static (from, to) => DebugDraw.GizmoLine(from, to));
    }

    /// <summary>The open line through the points, drawn over the scene.</summary>
    public static void DrawLine(IReadOnlyList<Vector3> linePoints, Color color, float duration = 0f)
        => linePoints.ForEach((from, to, position) =>
        {
            // Position 0 is the closing edge from the last point back to the first.
            if (position != 0)
            {
                DebugDraw.Line(from, to, color, duration, depthTest: false);
            }
        });

    /// <summary>The open line through the points; the point markers of <paramref name="pointSize"/> belong to an editor.</summary>
    public static void DrawLineWithSignedPoints(IReadOnlyList<Vector3> linePoints, Color color, float pointSize, float duration = 0f)
        => DrawLine(linePoints, color, duration);

    /// <summary>A circle of <paramref name="radius"/> around <paramref name="pos"/> in the horizontal plane, as an outline of 26 points.</summary>
    public static void DrawCircle(Vector3 pos, float radius, Color color, float duration = 0f) => DrawShape(CirclePoints(pos, radius), color, duration);

    /// <summary>The circle of <see cref="DrawCircle"/> as gizmo lines.</summary>
    public static void DrawCircleGizmos(Vector3 pos, float radius, Color color, float duration = 0f) => DrawShapeGizmos(CirclePoints(pos, radius), color);

    /// <summary>A line over the scene from <paramref name="origin"/> to <paramref name="origin"/> + <paramref name="v"/>; the label <paramref name="name"/> belongs to an editor.</summary>
    public static void DrawVector(Vector3 origin, Vector3 v, Color color, float duration, string name)
        => DebugDraw.Line(origin, origin + v, color, duration, depthTest: false);

    public static void DrawVector(Vector3 origin, Vector3 v, Color color) => DrawVector(origin, v, color, 0f, "");

    public static void DrawVector(Vector3 origin, Vector3 v, Color color, float duration) => DrawVector(origin, v, color, duration, "");

    public static void DrawVector(Vector3 origin, Vector3 v, Color color, string name) => DrawVector(origin, v, color, 0f, name);

    /// <summary>The 12 edges of the box of half-sizes <paramref name="extents"/> turned by <paramref name="rotation"/> about <paramref name="center"/>: top face, bottom face, then the upright edges; hidden behind the scene.</summary>
    public static void DrawCube(Vector3 center, Vector3 extents, Quaternion rotation, Color color, float duration = 0f)
        => CubeEdges(center, extents, rotation, (from, to) => DebugDraw.Line(from, to, color, duration));

    public static void DrawCube(Vector3 center, float extents, Quaternion rotation, Color color, float duration = 0f)
        => DrawCube(center, new Vector3(extents), rotation, color, duration);

    public static void DrawCube(Vector3 center, float extents, Color color, float duration = 0f)
        => DrawCube(center, new Vector3(extents), Quaternion.Identity, color, duration);

    public static void DrawCube(Bounds bounds, Quaternion rotation, Color color, float duration = 0f)
        => DrawCube(bounds.Center, bounds.Extents, rotation, color, duration);

    /// <summary>The box of <see cref="DrawCube(Vector3, Vector3, Quaternion, Color, float)"/> as gizmo lines in <paramref name="color"/>.</summary>
    public static void DrawCubeGizmos(Vector3 center, Vector3 extents, Quaternion rotation, Color color)
    {
        DebugDraw.GizmoColor = color;
        CubeEdges(center, extents, rotation, static (from, to) => DebugDraw.GizmoLine(from, to));
    }

    /// <summary>Points around <paramref name="pos"/> from the forward direction, every 14.4° while the angle (in single precision) stays under 360°: 26 of them, the last just under 360°.</summary>
    internal static List<Vector3> CirclePoints(Vector3 pos, float radius)
    {
        var points = new List<Vector3>();
        for (var angle = 0f; angle < 360f; angle += CircleStepDegrees)
        {
            points.Add(pos + (Vector3.UnitZ.RotateY(angle) * radius));
        }

        return points;
    }

    private static void CubeEdges(Vector3 center, Vector3 extents, Quaternion rotation, Action<Vector3, Vector3> edge)
    {
        Vector3 Corner(float x, float y, float z) => center + Vector3.Transform(extents * new Vector3(x, y, z), rotation);

        Span<Vector3> top = [Corner(1, 1, 1), Corner(1, 1, -1), Corner(-1, 1, -1), Corner(-1, 1, 1)];
        Span<Vector3> bottom = [Corner(1, -1, 1), Corner(1, -1, -1), Corner(-1, -1, -1), Corner(-1, -1, 1)];
        for (var i = 0; i < 4; i++)
        {
            edge(top[i], top[(i + 1) % 4]);
        }

        for (var i = 0; i < 4; i++)
        {
            edge(bottom[i], bottom[(i + 1) % 4]);
        }

        for (var i = 0; i < 4; i++)
        {
            edge(top[i], bottom[i]);
        }
    }
}
