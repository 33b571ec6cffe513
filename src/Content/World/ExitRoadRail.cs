using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;

namespace Hearthline.Content.World;

/// <summary>
/// The rail of an exit road: a path placer that lays two-unit pieces of track (both rails in one mesh) and a sleeper
/// every 1.5 units along the road's path, and a see-through ghost of each for the part still to be built.
/// </summary>
internal static class ExitRoadRail
{
    private const float PieceLength = 2f;
    private const float SleeperSpacing = 1.5f;
    private const float Gauge = 1.2f;
    private const float SleeperHeight = 0.08f;

    private static readonly Color Steel = new(0.34f, 0.36f, 0.4f);
    private static readonly Color Timber = new(0.45f, 0.3f, 0.18f);
    private static readonly Color GhostRail = new(0.35f, 0.85f, 0.95f, 0.4f);
    private static readonly Color GhostSleeper = new(0.35f, 0.85f, 0.95f, 0.22f);

    // The cross-section of a rail, 0.12 wide and 0.14 high, clockwise as seen looking along the rail so its faces point outwards.
    private static readonly List<Vector3> Profile = [new(-0.06f, 0.14f, 0f), new(0.06f, 0.14f, 0f), new(0.06f, 0f, 0f), new(-0.06f, 0f, 0f)];

    /// <summary>The placer of a road along <paramref name="path"/> (world points), on <paramref name="road"/>, with no share built.</summary>
    public static PathPlacer Placer(SceneObject road, List<Vector3> path)
    {
        var placer = road.AddComponent<PathPlacer>();
        placer.points = path;
        placer.roadValue = 0f;
        placer.railsSpacing = PieceLength;
        placer.sleepersSpacing = SleeperSpacing;
        placer.holder = ContentObjects.Child(road, "Rail pieces");
        var mesh = TrackMesh();
        placer.railsTemplate = Track("Track", mesh, Steel);
        placer.ghostRailsTemplate = Track("Ghost track", mesh, GhostRail);
        placer.sleepersTemplate = Sleeper("Sleeper", Timber);
        placer.ghostSleepersTemplate = Sleeper("Ghost sleeper", GhostSleeper);
        return placer;
    }

    /// <summary>A piece of track: one mesh shared by every copy, so the copies upload once and draw together.</summary>
    private static SceneObject Track(string name, Mesh mesh, Color color)
    {
        var piece = SceneObject.CreateTemplate(name);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return piece;
    }

    private static SceneObject Sleeper(string name, Color color)
    {
        var sleeper = SceneObject.CreateTemplate(name);
        ContentObjects.Shape(sleeper, "Board", PrimitiveShape.Cube, new Vector3(0f, SleeperHeight / 2f, PieceLength / 4f), new Vector3(Gauge + 0.5f, SleeperHeight, 0.3f), color);
        return sleeper;
    }

    /// <summary>Both rails of one piece, on top of the sleepers, from the piece's origin forwards along z.</summary>
    private static Mesh TrackMesh()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var side in new[] { -Gauge / 2f, Gauge / 2f })
        {
            var from = new Vector3(side, SleeperHeight, 0f);
            RoadMeshSlicePoints.AppendPiece(Profile, vertices.Count, (from, Quaternion.Identity), (from + new Vector3(0f, 0f, PieceLength), Quaternion.Identity), vertices, triangles);
        }

        var mesh = new Mesh { Name = "Exit road track" };
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
        return mesh;
    }
}
