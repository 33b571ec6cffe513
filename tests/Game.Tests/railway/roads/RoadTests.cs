/*
 * Follows a Road from its stored segment count to the rail it shows. Init reads the count from the
 * upgrades record, a paid segment raises it at once, and the frames after that move the rail's
 * ghost start to the new share. Because count and picture differ while the rail grows, the tests
 * pay, run a stretch of simulated time and then compare both. The build pad follows the tip and
 * disappears when the road is complete.
 */
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.railway.geometry;
using Railway;

namespace Hearthline.Game.Tests.railway.roads;

/// <summary>A road of 10 segments on a straight 20-unit line, its pad in the scene, stepped in frames of 0.01 s.</summary>
public sealed class RoadTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly RailWorld world = new();
    /// <summary>
    /// Made anew for each test, because Init writes the segment count into it.
    /// </summary>
    private readonly RailwayUpgrades upgrades = DataAsset.Create<RailwayUpgrades>("Road upgrades", _ => { });
    private readonly Road road;
    private readonly BuildRoadWidget pad;

    public RoadTests()
    {
        var line = world.Line("Road line", new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f));
        road = new SceneObject("Road").AddComponent<Road>();
        // Line and pad are attached here, before any test calls Init, which puts them to use.
        road.trainRoad = line;
        pad = new SceneObject("Build pad").AddComponent<BuildRoadWidget>();
        pad.visual = new SceneObject("Pad visual");
        road.buyRoadWidget = pad;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Three_built_segments_show_30_percent_and_a_paid_segment_grows_the_rail_to_40_percent_in_0_15_s()
    {
        Init(built: 3);
        Run(0.05f);
        Assert.Equal(0.3f * road.MeshLength, road.TrainRoad.GhostRoadStartDistance, 3);
        Assert.Equal(road.TrainRoad.AtMeshDistance(0.3f * road.MeshLength).Position, pad.Transform.Position);
        var parts = 0;
        // Subscribed only after the start-up frames, so the count covers just the segment paid
        // next.
        road.RoadPartBuilt += () => parts++;

        pad.OnResourcesFull();
        Run(0.1f);
        // After 0.1 of the 0.15 s the tip must still be short of 40 percent; the 0.01 units taken
        // off rule out a growth that has already ended. The next 0.07 s carry it past the end.
        Assert.InRange(road.TrainRoad.GhostRoadStartDistance, 0.3f * road.MeshLength, 0.4f * road.MeshLength - 0.01f);
        Run(0.07f);

        Assert.Equal(4, road.CurrentSegments);
        Assert.Equal(0.4f * road.MeshLength, road.TrainRoad.GhostRoadStartDistance, 3);
        Assert.Equal(1, parts);
        Assert.True(pad.visual!.ActiveSelf);
    }

    [Fact]
    public void A_segment_paid_while_the_rail_still_grows_counts_and_the_growth_goes_on_to_the_new_share()
    {
        Init(built: 3);
        Run(0.05f);

        road.TryToBuildRoadPart();
        Run(0.05f);
        // Paid after about a third of the first growth. The count goes to 5 although the rail has
        // not reached 4 segments, and the growth runs on to 50 percent.
        road.TryToBuildRoadPart();
        Assert.True(road.IsGrowing);
        Run(0.3f);

        Assert.Equal(5, road.CurrentSegments);
        Assert.Equal(0.5f * road.MeshLength, road.TrainRoad.GhostRoadStartDistance, 3);
    }

    [Fact]
    public void The_last_segment_frees_the_held_trains_raises_road_built_and_hides_the_pad()
    {
        Init(built: 9);
        Run(0.05f);
        var built = 0;
        road.RoadBuilt += () => built++;
        Assert.True(road.stopUntilBuildFinished.Enabled);
        Assert.False(road.IsRoadBuilt);

        road.TryToBuildRoadPart();
        // The stop and the pad react within the call, before any frame, while the rail needs the
        // run below to reach its full length.
        Assert.False(road.stopUntilBuildFinished.Enabled);
        Assert.False(pad.SceneObject.ActiveSelf);
        Run(0.3f);

        Assert.True(road.IsRoadBuilt);
        Assert.True(built >= 2); // by the count change, and again after the animation
        Assert.Equal(road.MeshLength, road.TrainRoad.GhostRoadStartDistance, 3);
    }

    [Fact]
    public void Setting_a_quarter_stores_two_segments_and_shows_a_quarter_of_the_rail()
    {
        Init(built: 1);
        // A quarter of 10 segments is 2.5, stored as 2, while the rail keeps the exact share. The
        // stored count alone would give back only 20 percent.
        road.SetRoadValue(0.25f);
        Run(0.05f);

        Assert.Equal(2, road.CurrentSegments);
        Assert.Equal(0.25f * road.MeshLength, road.TrainRoad.GhostRoadStartDistance, 3);
    }

    [Theory]
    [InlineData(70f, 30f)]
    [InlineData(40f, 40f)]
    [InlineData(5f, 5f)]
    public void A_single_loop_road_wraps_distances_past_its_loop_back_into_it(float distance, float wrapped)
    {
        (road.singleLoopRoad, road.startRoadOffset, road.endRoadOffset) = (true, 10f, 50f);
        // The loop runs from 10 to 50, so it is 40 long: 70 becomes 30, 40 already lies inside,
        // and 5 lies before the loop and stays as it is.
        Assert.Equal(wrapped, road.Wrapped(distance), 4);
    }

    private void Init(int built)
    {
        // Must be set before Init, which takes the starting share from this record.
        upgrades.railwayData.currentRoadSegments = built;
        road.Init(upgrades, new SceneObject("Station").AddComponent<RailwayStation>());
    }

    private void Run(float seconds)
    {
        // Half a frame is taken off because the sum of 0.01 steps is not exact: for 0.05 s the sum
        // may end just below 0.05 and add a sixth frame.
        for (var t = 0f; t < seconds - (Frame / 2f); t += Frame)
        {
            world.Host.StepFrame(Frame);
        }
    }
}
