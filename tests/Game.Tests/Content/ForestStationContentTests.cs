using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;

namespace Hearthline.Game.Tests.Content;

/// <summary>The meadow's forest station in the shipped game.</summary>
public sealed class ForestStationContentTests
{
    [Fact]
    public void The_forest_road_grows_with_wood_then_its_pad_sells_a_train_that_runs_beside_the_meadow_trains_and_survives_a_restart()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step(2);
        var station = Assert.Single(level.Stations);
        var road = station.Road!;
        Assert.False(station.IsRoadBuilt);
        Assert.Equal(1, road.CurrentSegments);
        Assert.True(road.BuildRoadWidget!.SceneObject.ActiveSelf);
        Assert.False(station.WorldUpgradeButton!.SceneObject.ActiveSelf);

        // The player carries a segment's logs onto the pad: they fly in and the rail grows by one segment.
        var player = game.Manager.player;
        for (var i = 0; i < 5; i++)
        {
            EngineObject.Instantiate(TrainYard.Wood, player.Transform.Position, Quaternion.Identity).ChangeOwnerImmediate(player.MyOwnerData);
        }

        player.Transform.Position = road.BuildRoadWidget.Transform.Position + new Vector3(0f, 0.05f, 0f);
        game.RunFor(8);
        Assert.Equal(2, road.CurrentSegments);

        station.DebugBuild();
        game.Step();
        var offer = station.WorldUpgradeButton.data!;
        Assert.Equal((WhatToUpgrade.Train, TypeOfResource.Money), (offer.whatToUpgrade, offer.howToPay));
        Assert.True(station.WorldUpgradeButton.SceneObject.ActiveSelf);

        Assert.True(station.TryToUpgradeStation());
        var train = station.Train!;
        var start = train.GlobalDistance;
        var meadowTrains = level.GetComponentsInChildren<Train>().Where(t => t != train).ToList();
        var meadowStart = meadowTrains.ConvertAll(static t => t.GlobalDistance);
        game.RunFor(5);
        Assert.True(train.GlobalDistance > start, "the station's train does not run");
        Assert.Equal(3, meadowTrains.Count);
        Assert.Contains(meadowTrains, t => t.GlobalDistance != meadowStart[meadowTrains.IndexOf(t)]);

        game.Quit();
        game.Restart();
        var again = Assert.Single(game.StepUntilLevelLoaded().Stations);
        game.Step(2);
        Assert.True(again.IsRoadBuilt);
        Assert.Equal(1, again.TrainLevel);
        Assert.NotNull(again.Train);
        Assert.Equal(WhatToUpgrade.Wagon, again.WorldUpgradeButton!.data!.whatToUpgrade);
    }
}
