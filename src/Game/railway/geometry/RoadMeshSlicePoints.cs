using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Refactoring.Trains;

/// <summary>
/// The closed cross-section of one rail: its points in order, the last joined back to the first. The profile is a template
/// whose point positions are taken in its own frame and turned by each pose of the line it is swept along. For faces that
/// point outwards the points run clockwise as seen looking forward along the rail.
/// </summary>
public class RoadMeshSlicePoints : Behaviour
{
    /// <summary>The profile's points, in order round the section.</summary>
    public List<Transform> points = [];

    /// <summary>Takes the points from the object's children, in child order, whenever the profile is read.</summary>
    public bool fillPointsInRuntime;

    /// <summary>The local positions of the points.</summary>
    public List<Vector3> Positions
    {
        get
        {
            Refill();
            return [.. points.Select(p => p.LocalPosition)];
        }
    }

    /// <summary>The positions of the points as the sweep uses them, copied into <paramref name="target"/>.</summary>
    public void GetSweptPositions(List<Vector3> target)
    {
        Refill();
        target.Clear();
        foreach (var point in points)
        {
            target.Add(point.Position);
        }
    }

    /// <summary>One rail piece between two poses, its vertices numbered from <paramref name="currentIndices"/>.</summary>
    public (List<Vector3> Vertices, List<int> Triangles) ExtrudeMesh(int currentIndices, (Vector3 Position, Quaternion Rotation) from, (Vector3 Position, Quaternion Rotation) to)
    {
        var profile = new List<Vector3>();
        GetSweptPositions(profile);
        var data = (Vertices: new List<Vector3>(), Triangles: new List<int>());
        AppendPiece(profile, currentIndices, from, to, data.Vertices, data.Triangles);
        return data;
    }

    /// <summary>
    /// Appends one rail piece: for every edge of the profile a quad of four vertices of its own (so every face keeps its own
    /// normal) and two triangles, clockwise as seen from outside.
    /// </summary>
    public static void AppendPiece(List<Vector3> profile, int currentIndices, (Vector3 Position, Quaternion Rotation) from, (Vector3 Position, Quaternion Rotation) to, List<Vector3> vertices, List<int> triangles)
    {
        var ci = currentIndices;
        for (var k = 0; k < profile.Count; k++)
        {
            var pk = profile[k];
            var next = profile[(k + 1) % profile.Count];
            vertices.Add(to.Position + Vector3.Transform(pk, to.Rotation));
            vertices.Add(from.Position + Vector3.Transform(pk, from.Rotation));
            vertices.Add(from.Position + Vector3.Transform(next, from.Rotation));
            vertices.Add(to.Position + Vector3.Transform(next, to.Rotation));
            triangles.Add(ci + 2);
            triangles.Add(ci + 1);
            triangles.Add(ci);
            triangles.Add(ci + 3);
            triangles.Add(ci + 2);
            triangles.Add(ci);
            ci += 4;
        }
    }

    /// <summary>The profile swept straight along z from <paramref name="startZ"/> to <paramref name="endZ"/>.</summary>
    public (List<Vector3> Vertices, List<int> Triangles) GetMeshData(float startZ, float endZ)
    {
        var positions = Positions;
        var data = (Vertices: new List<Vector3>(), Triangles: new List<int>());
        if (positions.Count == 0)
        {
            return data;
        }

        positions.Add(positions[0]);
        for (var i = 0; i + 1 < positions.Count; i++)
        {
            var k = data.Vertices.Count;
            var p0 = positions[i];
            var p1 = positions[i + 1];
            data.Vertices.Add(p0 with { Z = p0.Z + endZ });
            data.Vertices.Add(p0 with { Z = p0.Z + startZ });
            data.Vertices.Add(p1 with { Z = p1.Z + startZ });
            data.Vertices.Add(p1 with { Z = p1.Z + endZ });
            data.Triangles.AddRange([k, k + 1, k + 2, k, k + 2, k + 3]);
        }

        return data;
    }

    private void Refill()
    {
        if (!fillPointsInRuntime)
        {
            return;
        }

        points.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            points.Add(Transform.GetChild(i));
        }
    }
}
