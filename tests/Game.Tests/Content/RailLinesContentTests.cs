/*
 * Checks the laid geometry of the meadow's railway, a looped line and a spur joined to it. The
 * constructor boots a headless host, registers the assets, makes a live copy of just the
 * template's Railway branch and steps once before a test reads its meshes and sleepers. Laid joins
 * the rail mesh's vertices with the sleepers' positions, and the second test holds those points
 * against fixed ranges.
 */
using System.Numerics;
using Hearthline.Content;
using Hearthline.Content.Levels;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.Content;

public sealed class RailLinesContentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TrainRoad loop;
    private readonly TrainOutRoad spur;

    public RailLinesContentTests()
    {
        host.Boot();
        GameContent.RegisterAssets();
        var railway = LevelTemplates.BuildMeadow().Transform.Find("Railway")!.SceneObject;
        var live = EngineObject.Instantiate(railway);
        host.Step();
        spur = live.GetComponentInChildren<TrainOutRoad>(includeInactive: true)!;
        // TrainOutRoad is itself a TrainRoad, so this search returns the spur too. Single then
        // throws unless exactly one other line is left.
        loop = live.GetComponentsInChildren<TrainRoad>(includeInactive: true).Single(r => r is not TrainOutRoad);
    }

    public void Dispose() => host.Dispose();

    private static IEnumerable<Vector3> Laid(TrainRoad line)
        => line.meshGenerator!.roadMesh!.SharedMesh!.Vertices.Concat(line.sleepersList.Select(s => s.Sleeper.Transform.Position));

    [Fact]
    public void The_meadow_railway_is_a_loop_with_a_spur_built_to_their_ends_with_rails_and_sleepers()
    {
        Assert.True(loop.IsRoadLooped);
        Assert.Same(loop, spur.connectedTo);
        foreach (var line in new[] { loop, spur })
        {
            Assert.True(line.meshGenerator!.roadMesh!.SharedMesh!.VertexCount > 1000);
            // An empty ghost mesh beside a full road mesh is what shows that no stretch is left
            // unbuilt.
            Assert.Equal(0, line.meshGenerator.ghostMesh!.SharedMesh!.VertexCount);
            Assert.True(line.sleepersList.Count > 20);
            Assert.All(line.sleepersList, s => Assert.True(s.Sleeper.ActiveInHierarchy));
        }

        Assert.Empty(host.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void The_loop_lies_north_of_the_fields_and_the_spur_reaches_towards_the_main_building()
    {
        Assert.All(Laid(loop), p =>
        {
            Assert.InRange(p.X, -18f, 18f);
            Assert.InRange(p.Z, 14f, 34f);
        });
        Assert.All(Laid(spur), p => Assert.InRange(p.Z, 10.5f, 34f));
        // The range check above would also pass for a spur that stops short at 12; the minimum has
        // to fall between 10.5 and 11.5.
        Assert.InRange(Laid(spur).Min(p => p.Z), 10.5f, 11.5f);
        // The east band stays free for the storages.
        Assert.DoesNotContain(Laid(loop).Concat(Laid(spur)), p => p.X is >= 11f and <= 19f && p.Z is >= -8f and <= 8f);
    }
}
