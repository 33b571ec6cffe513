using Hearthline.Content.World;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;
using Refactoring.Trains;
using StorageAndDelivery.Railway;
using Data = RailwayUpgrades.RailwayData;

namespace Hearthline.Game.Tests.railway.geometry;

/// <summary>When a preview's parent roads count as built: each shown, and complete when a road stands on or above its line.</summary>
public sealed class GhostRoadItemTests : IDisposable
{
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    public enum Parent
    {
        None,
        ShownAndBuilt,
        ShownAndUnbuilt,
        HiddenAndBuilt,
        ShownWithoutRoad,
    }

    [Theory]
    [InlineData(Parent.None, true)]
    [InlineData(Parent.ShownAndBuilt, true)]
    [InlineData(Parent.ShownAndUnbuilt, false)]
    [InlineData(Parent.HiddenAndBuilt, false)]
    [InlineData(Parent.ShownWithoutRoad, true)] // a line with no road above it is built once shown
    public void Parent_roads_count_as_built_when_shown_and_complete(Parent parent, bool built)
    {
        var station = new SceneObject("Station").AddComponent<RailwayStation>();
        var line = ForestLine(new SceneObject("Own railway"));

        var item = new GhostRoadItem(station, line, [ParentLine(parent)], null);

        Assert.Equal(built, item.IsParentRoadsBuiltAndEnabled());
        Assert.Equal(parent != Parent.None, item.parentRoads.Count == 1);
    }

    private static TrainRoad? ParentLine(Parent parent)
    {
        if (parent == Parent.None)
        {
            return null;
        }

        var holder = new SceneObject("Parent station");
        var line = ForestLine(holder);
        if (parent != Parent.ShownWithoutRoad)
        {
            // The road stands above the line, on the station, as a station may carry it.
            var road = holder.AddComponent<Road>();
            road.trainRoad = line;
            road.maxRoadSegments = 1;
            var upgrades = DataAsset.Create<RailwayUpgrades>("Parent ladder", r => r.levels = [new() { wagonsCount = 0 }]);
            upgrades.railwayData = new Data { currentRoadSegments = parent == Parent.ShownAndUnbuilt ? 0 : 1 };
            road.upgrades = upgrades;
        }

        holder.SetActive(parent != Parent.HiddenAndBuilt);
        return line;
    }

    /// <summary>The forest line, branching off a meadow loop of its own, under <paramref name="holder"/>.</summary>
    private static TrainRoad ForestLine(SceneObject holder) => RailLines.ForestRailway(holder, RailLines.MeadowRailway(holder)).Line;
}
