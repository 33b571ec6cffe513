/*
 * Checks when the previews of a level's railway lines are shown, hidden and destroyed. Station
 * adds stations to the level, OnLevelLoad then makes a preview for each and keeps it in
 * atCurrentLevel under its item, and Preview looks it up by station. After the load the tests only
 * change the world, by building a road, stopping the mine or unlocking a grid, and the controller
 * has to follow by itself. Stations must therefore be added before the load.
 */
using Hearthline.Content.World;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Level;
using Railway;
using ResourceManipulation;
using StorageAndDelivery.Railway;
using Data = RailwayUpgrades.RailwayData;

namespace Hearthline.Game.Tests.railway.geometry;

/// <summary>
/// Previews of the railways of a level's stations: each station's road of two segments runs on the forest loop
/// (x −34 to −24) laid under the station, so the road hides with its station; one wood mine serves them all.
/// </summary>
public sealed class GhostRoadsControllerTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the world is there before the level, mine and
    /// controller objects are made.
    /// </summary>
    private readonly ItemsWorld world = new();
    private readonly GameLevel level = new SceneObject("Level").AddComponent<GameLevel>();
    private readonly ResourceExtractionPoint mine = new SceneObject("Wood mine").AddComponent<ResourceExtractionPoint>();
    private readonly GhostRoadsController controller = new SceneObject("Game manager").AddComponent<GhostRoadsController>();

    public GhostRoadsControllerTests()
    {
        mine.example = TrainYard.Wood;
        controller.template = GhostRoads.PreviewTemplate();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_hidden_station_of_an_enabled_mine_locked_by_no_other_shows_its_whole_line_at_once_after_the_load()
    {
        // Both stations have the same mine and an equally unbuilt road; only the grid lock
        // differs, so it alone decides which preview shows.
        var hidden = Station("Hidden", gridLocked: true);
        var shown = Station("Shown");

        controller.OnLevelLoad(level);

        var preview = Preview(hidden);
        Assert.True(preview.SceneObject.ActiveSelf);
        Assert.False(Preview(shown).SceneObject.ActiveSelf);
        // The whole line (rails within half a gauge outside its outermost anchors), though none of it is built, just under the rails.
        var xs = preview.SharedMesh!.Vertices.Select(v => v.X).ToList();
        var anchors = hidden.road!.trainRoad!.bezierPoints.Select(p => p.Position.X).ToList();
        Assert.InRange(xs.Min(), anchors.Min() - 0.6f, anchors.Min());
        Assert.InRange(xs.Max(), anchors.Max(), anchors.Max() + 0.6f);
        Assert.Equal(-0.01f, preview.Transform.Position.Y, 5);
    }

    [Fact]
    public void Completing_the_road_of_the_locking_station_shows_the_preview_of_the_station_it_keeps_hidden()
    {
        var first = Station("First");
        // Two things hold this station back: the grid lock hides it, and the first station's
        // unfinished road keeps even its preview from showing.
        var second = Station("Second", lockedBy: first, gridLocked: true);
        controller.OnLevelLoad(level);
        Assert.False(Preview(second).SceneObject.ActiveSelf);

        // One call has to finish both segments of the road, and the controller must hear of it
        // without a call from here.
        first.DebugBuild();

        Assert.True(Preview(second).SceneObject.ActiveSelf);
        // The first station is itself visible and shows its real road, so it never needs a
        // preview.
        Assert.False(Preview(first).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_stop_reason_on_the_mine_hides_the_preview_and_its_removal_shows_it_again()
    {
        var station = Station("Hidden", gridLocked: true);
        controller.OnLevelLoad(level);
        var reason = StopReason.CreateInfinityStopReason(true);

        mine.stopReasons.AddReason(reason);
        Assert.False(Preview(station).SceneObject.ActiveSelf);

        // The reason is paused, not taken out with RemoveStopReason, so the preview has to follow
        // a change in the reason's own state.
        reason.Pause();
        Assert.True(Preview(station).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_station_shown_by_its_cleared_grid_shows_its_own_road_and_its_preview_goes()
    {
        var station = Station("Hidden", gridLocked: true);
        controller.OnLevelLoad(level);

        // Unlocking makes the station active again, and its road under it, so a preview left on
        // would lie over the real line.
        station.Unlock();

        Assert.True(station.SceneObject.ActiveSelf);
        Assert.False(Preview(station).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Clearing_destroys_the_previews_once_and_the_passed_level_refreshes_nothing_after()
    {
        Station("Hidden", gridLocked: true);
        controller.OnLevelLoad(level);
        // Item, preview and mesh are taken now, because clearing empties both collections they are
        // found through.
        var item = controller.items[0];
        var preview = controller.atCurrentLevel[item];
        var mesh = preview.SharedMesh!;

        controller.ClearOnLevelLoad();
        // The second call finds nothing left and must pass without an error in the log.
        controller.ClearOnLevelLoad();
        // The passed level winds down: its mine drops a reason it held.
        var reason = mine.stopReasons.AddReason(StopReason.CreateInfinityStopReason(true));
        // Adding and dropping a reason would refresh the previews of a loaded level. After
        // clearing it must reach nothing, or a refresh of a removed item would log an error and
        // fail the check below.
        mine.stopReasons.RemoveStopReason(reason);

        Assert.True(preview.SceneObject.IsDestroyed);
        Assert.True(mesh.IsDestroyed);
        Assert.Empty(controller.items);
        Assert.Empty(controller.atCurrentLevel);
        Assert.Empty(world.Log.Of(LogLevel.Error));

        // Shows that such a refresh really does log an error, which gives the empty log above its
        // meaning.
        controller.RefreshItem(item);
        Assert.Contains(world.Log.Of(LogLevel.Error), e => e.Message.Contains("not contain key", StringComparison.Ordinal));
    }

    /// <summary>
    /// Needs exactly one item for the station; none or two would throw.
    /// </summary>
    private MeshFilter Preview(RailwayStation station) => controller.atCurrentLevel[controller.items.Single(i => i.rw == station)];

    /// <summary>A readied station of the level with an unbuilt road of two segments under it, optionally locked by the grid (hidden).</summary>
    private RailwayStation Station(string name, RailwayStation? lockedBy = null, bool gridLocked = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(level.Transform);
        var line = RailLines.ForestRailway(obj, RailLines.MeadowRailway(obj)).Line;
        var road = line.SceneObject.AddComponent<Road>();
        // The road starts at 0 of 2 segments, so no station counts as complete until it is built.
        road.trainRoad = line;
        road.maxRoadSegments = 2;
        var station = obj.AddComponent<RailwayStation>();
        station.upgrades = DataAsset.Create<RailwayUpgrades>(name + " ladder", r => r.levels = [new() { wagonsCount = 0 }, new() { wagonsCount = 1, moveSpeed = 5f, cost = 100 }]);
        station.road = road;
        station.extractionPoint = mine;
        station.lockedBy = lockedBy;
        // The count is read before the station joins the list, so it equals the station's own
        // index: 0 for the first, 1 for the second.
        station.Init(new Data { currentRoadSegments = 0 }, TrainYard.Info, 0, level.stations.Count, null);
        if (gridLocked)
        {
            // Locked only after Init, so the station is set up while still active and then hidden
            // together with its road.
            station.Lock();
        }

        level.stations.Add(station);
        return station;
    }
}
