using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.railway.geometry;

/// <summary>
/// A running engine with the rail construction values at their defaults, a four-point rail profile (0.1 wide, 0.12 high),
/// a sleeper template and builders of rail lines with their mesh targets and sleepers.
/// </summary>
internal sealed class RailWorld : IDisposable
{
    /// <summary>Vertices of one rail piece of the four-point profile: four per edge.</summary>
    public const int VerticesPerPiece = 16;

    private readonly HeadlessHost host = new();

    public RailWorld()
    {
        host.Boot();
        Profile = SceneObject.CreateTemplate("Rail profile").AddComponent<RoadMeshSlicePoints>();
        // Clockwise as seen looking forward along the rail, so the faces point outwards.
        foreach (var p in new Vector3[] { new(-0.05f, 0.12f, 0f), new(0.05f, 0.12f, 0f), new(0.05f, 0f, 0f), new(-0.05f, 0f, 0f) })
        {
            var point = SceneObject.CreateTemplate("Point");
            point.Transform.SetParent(Profile.Transform, worldPositionStays: false);
            point.Transform.LocalPosition = p;
            Profile.points.Add(point.Transform);
        }

        Settings = DataAsset.Create<TrainRoadsCreationSettings>("Test rail settings", s => s.slicePoints = Profile);
        Sleeper = SceneObject.CreateTemplate("Sleeper");
    }

    public RoadMeshSlicePoints Profile { get; }

    public TrainRoadsCreationSettings Settings { get; }

    public SceneObject Sleeper { get; }

    public HeadlessHost Host => host;

    /// <summary>A rail line through <paramref name="anchors"/>, with both mesh targets and a sleepers root, not yet started.</summary>
    public T Line<T>(string name, TrainRoad? connectedTo, params Vector3[] anchors)
        where T : TrainRoad, new()
    {
        var obj = new SceneObject(name);
        foreach (var position in anchors)
        {
            var anchor = new SceneObject("Anchor");
            anchor.Transform.SetParent(obj.Transform);
            anchor.Transform.Position = position;
        }

        var generator = new SceneObject("Meshes").AddComponent<TrainRoadMeshGenerator>();
        generator.roadMesh = Target("Rail", generator);
        generator.ghostMesh = Target("Ghost", generator);
        var sleepers = new SceneObject("Sleepers");
        var road = obj.AddComponent<T>();
        road.settings = Settings;
        road.bezierPoints = [.. obj.Transform.Children];
        road.meshGenerator = generator;
        road.connectedTo = connectedTo;
        road.sleepersTemplate = Sleeper;
        road.sleepersRoot = sleepers.Transform;
        return road;
    }

    public TrainRoad Line(string name, params Vector3[] anchors) => Line<TrainRoad>(name, null, anchors);

    public void Step(int frames = 1) => host.Step(frames);

    public void Dispose() => host.Dispose();

    private static MeshFilter Target(string name, TrainRoadMeshGenerator generator)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(generator.Transform);
        obj.AddComponent<MeshRenderer>();
        return obj.AddComponent<MeshFilter>();
    }
}
