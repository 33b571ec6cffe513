using System.Globalization;
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Refactoring.Trains;

/// <summary>
/// Sweeps the rail profile along the sampled poses of a line, once for the left rail and once for the right, and writes
/// the result into the finished-rail and the ghost mesh targets. The vertices are world positions, so the targets stay
/// at the world origin, unturned and unscaled.
/// </summary>
public class TrainRoadMeshGenerator : Behaviour
{
    private const string MeshNameSuffix = " Generated Mesh";

    /// <summary>The mesh target of the finished rail.</summary>
    public MeshFilter? roadMesh;

    /// <summary>The mesh target of the part still to be built.</summary>
    public MeshFilter? ghostMesh;

    // Reused by every rebuild, so a line that grows frame by frame does not make fresh lists each frame.
    private readonly List<Vector3> vertices = [];
    private readonly List<int> triangles = [];
    private readonly List<Vector3> profile = [];

    /// <summary>The name of the mesh a road's targets hold: the road's name followed by " Generated Mesh".</summary>
    public static string GeneratedMeshName(TrainRoad road) => road.Name + MeshNameSuffix;

    /// <summary>Rebuilds both meshes: the finished rail along <paramref name="roadPoints"/>, the ghost along <paramref name="ghostPoints"/>.</summary>
    public void CreateRoad(List<(Vector3, Quaternion)> roadPoints, List<(Vector3, Quaternion)> ghostPoints, TrainRoadsCreationSettings settings, TrainRoad trainRoad)
    {
        Rebuild(roadMesh, roadPoints, settings, trainRoad);
        Rebuild(ghostMesh, ghostPoints, settings, trainRoad);
    }

    /// <summary>Writes the rails along <paramref name="ghostPoints"/> into <paramref name="meshFilter"/>.</summary>
    public void UpdateGhostMeshTip(MeshFilter meshFilter, List<(Vector3, Quaternion)> ghostPoints, TrainRoadsCreationSettings settings, TrainRoad trainRoad)
        => Rebuild(meshFilter, ghostPoints, settings, trainRoad);

    /// <summary>The two rails swept along <paramref name="points"/>: left then right for each pair of poses; nothing for fewer than two poses.</summary>
    public (List<Vector3> Vertices, List<int> Triangles) GenerateSliced(List<(Vector3, Quaternion)> points, TrainRoadsCreationSettings settings)
    {
        var data = (Vertices: new List<Vector3>(), Triangles: new List<int>());
        Sweep(points, settings, data.Vertices, data.Triangles);
        return data;
    }

    /// <summary>
    /// Writes mesh data into the target's mesh named after the road ("name Generated Mesh"), making that mesh when the
    /// target holds none or another; empty data leaves the mesh cleared.
    /// </summary>
    public void UpdateMesh(MeshFilter target, (List<Vector3> Vertices, List<int> Triangles) data, TrainRoad trainRoad)
    {
        var mesh = target.SharedMesh;
        if (mesh is null || !IsNamedFor(mesh, trainRoad))
        {
            mesh = new Mesh { Name = GeneratedMeshName(trainRoad) };
            target.SharedMesh = mesh;
        }

        mesh.Clear();
        if (data.Vertices.Count == 0)
        {
            return;
        }

        mesh.SetVertices(data.Vertices);
        mesh.SetTriangles(data.Triangles);
        mesh.RecalculateNormals();
        target.SharedMesh = mesh;
    }

    private static bool IsNamedFor(Mesh mesh, TrainRoad road)
    {
        // Compared piece by piece: the name is checked on every rebuild, and joining it would make a string each time.
        var name = mesh.Name;
        var roadName = road.Name;
        return name.Length == roadName.Length + MeshNameSuffix.Length
            && name.StartsWith(roadName, StringComparison.Ordinal)
            && name.EndsWith(MeshNameSuffix, StringComparison.Ordinal);
    }

    private static void Rail(Vector3 position, Quaternion rotation, float railsSpacing, out Vector3 left, out Vector3 right)
    {
        left = position + Vector3.Transform(new Vector3(-0.5f * railsSpacing, 0f, 0f), rotation);
        right = position + Vector3.Transform(new Vector3(0.5f * railsSpacing, 0f, 0f), rotation);
    }

    private static bool IsBroken(Vector3 p)
        => float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z) || float.IsInfinity(p.X) || float.IsInfinity(p.Y) || float.IsInfinity(p.Z);

    private void Rebuild(MeshFilter? target, List<(Vector3, Quaternion)> points, TrainRoadsCreationSettings settings, TrainRoad trainRoad)
    {
        if (target is null)
        {
            return;
        }

        Sweep(points, settings, vertices, triangles);
        UpdateMesh(target, (vertices, triangles), trainRoad);
    }

    private void Sweep(List<(Vector3, Quaternion)> points, TrainRoadsCreationSettings settings, List<Vector3> vertexList, List<int> triangleList)
    {
        vertexList.Clear();
        triangleList.Clear();
        if (points.Count < 2 || settings.SlicePoints is not { } slice)
        {
            return;
        }

        slice.GetSweptPositions(profile);
        var spacing = settings.RailsSpacing;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (p0, r0) = points[i];
            var (p1, r1) = points[i + 1];
            if (IsBroken(p0))
            {
                // A broken pose is reported and swept as it is; the rest of the line still gets its rails.
                Log.Error("NANANANAANANANAN");
                Log.Error(i.ToString(CultureInfo.InvariantCulture));
            }

            Rail(p0, r0, spacing, out var left0, out var right0);
            Rail(p1, r1, spacing, out var left1, out var right1);
            RoadMeshSlicePoints.AppendPiece(profile, vertexList.Count, (left0, r0), (left1, r1), vertexList, triangleList);
            RoadMeshSlicePoints.AppendPiece(profile, vertexList.Count, (right0, r0), (right1, r1), vertexList, triangleList);
        }
    }
}
