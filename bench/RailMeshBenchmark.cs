using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;

namespace Hearthline.Bench;

/// <summary>
/// A looped rail line 300 units long, swept at the default step of 0.3 (about 32,000 vertices): the cost of one full
/// rebuild of its rail mesh, and of 1,000 pose lookups at distances some laps along it, which must not grow with the laps.
/// </summary>
[MemoryDiagnoser]
public class RailMeshBenchmark
{
    private const float Length = 300f;
    private EngineRuntime runtime = null!;
    private TrainRoad road = null!;

    /// <summary>How many whole laps the looked-up distances lie past.</summary>
    [Params(0, 100, 10000)]
    public int Laps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = EngineRuntime.Start(new EngineOptions());
        Hearthline.Engine.Diagnostics.Log.WritesToConsole = false;
        runtime.Boot(null);
        road = Loop();
        // Scaled so the chain is 300 units long: its length grows with the scale of its anchors.
        var scale = Length / road.MeshRoadDistance;
        foreach (var anchor in road.bezierPoints)
        {
            anchor.Position *= scale;
        }

        road.CreateCBCS();
        road.ghostRoadStartDistance = road.MeshRoadDistance;
        road.GenerateMesh(null);
        var mesh = road.meshGenerator!.roadMesh!.SharedMesh!;
        Console.WriteLine($"// rail line {road.MeshRoadDistance:0.0} units, {mesh.VertexCount} vertices, {mesh.Triangles.Length / 3} triangles");
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public int FullMeshRebuild()
    {
        road.GenerateMesh(null);
        return road.meshGenerator!.roadMesh!.SharedMesh!.VertexCount;
    }

    [Benchmark]
    public Vector3 ThousandLookups()
    {
        var start = Laps * road.MeshRoadDistance;
        var sum = Vector3.Zero;
        for (var i = 0; i < 1000; i++)
        {
            var (position, rotation) = road.AtDistance(start + (i * 0.29f));
            sum += position + Vector3.Transform(Vector3.UnitZ, rotation);
        }

        return sum;
    }

    /// <summary>A rectangle of anchors every 10 units, 100 by 50, with the rail profile of the game and both mesh targets.</summary>
    private static TrainRoad Loop()
    {
        var profile = SceneObject.CreateTemplate("Rail profile").AddComponent<RoadMeshSlicePoints>();
        foreach (var p in new Vector3[] { new(-0.05f, 0.12f, 0f), new(0.05f, 0.12f, 0f), new(0.05f, 0f, 0f), new(-0.05f, 0f, 0f) })
        {
            var point = SceneObject.CreateTemplate("Point");
            point.Transform.SetParent(profile.Transform, worldPositionStays: false);
            point.Transform.LocalPosition = p;
            profile.points.Add(point.Transform);
        }

        var obj = new SceneObject("Bench line");
        var road = obj.AddComponent<TrainRoad>();
        road.settings = DataAsset.Create<TrainRoadsCreationSettings>("Bench rail settings", s => s.slicePoints = profile);
        var corners = new Vector3[] { new(0, 0, 0), new(100, 0, 0), new(100, 0, 50), new(0, 0, 50) };
        for (var side = 0; side < corners.Length; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % corners.Length];
            var steps = (int)(Vector3.Distance(from, to) / 10f);
            for (var k = 0; k < steps; k++)
            {
                var anchor = new SceneObject("Anchor");
                anchor.Transform.Position = Vector3.Lerp(from, to, (float)k / steps);
                road.bezierPoints.Add(anchor.Transform);
            }
        }

        var generator = new SceneObject("Meshes").AddComponent<TrainRoadMeshGenerator>();
        generator.roadMesh = new SceneObject("Rails").AddComponent<MeshFilter>();
        generator.ghostMesh = new SceneObject("Ghost").AddComponent<MeshFilter>();
        road.meshGenerator = generator;
        return road;
    }
}
