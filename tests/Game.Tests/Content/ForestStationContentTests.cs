/*
 * Follows the meadow's forest station from its unbuilt road to a train that hauls logs into the
 * loop's station storage, all in the running main scene. The first test lets the player pay for a
 * road segment with carried logs; the others finish the line at once through BuiltStation and then
 * buy the train, and StockForest fills the forest's storage where a test cannot wait for the
 * workers. Long journeys are watched frame by frame, with the train's cargo count telling loading
 * from unloading. Restart tests quit first, then load again and compare.
 */
using System.Numerics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Level;
using Railway;
using StorageAndDelivery;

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
        // One segment stands before anything is paid, which is why a single payment brings the
        // count to 2.
        Assert.Equal(1, road.CurrentSegments);
        Assert.True(road.BuildRoadWidget!.SceneObject.ActiveSelf);
        Assert.False(station.WorldUpgradeButton!.SceneObject.ActiveSelf);

        // The player carries a segment's logs onto the pad: they fly in and the rail grows by one segment.
        var player = game.Manager.player;
        for (var i = 0; i < 5; i++)
        {
            // The logs become the player's at once, without a flight, so they are in hand before
            // he steps on the pad; only the payment itself takes game time.
            EngineObject.Instantiate(TrainYard.Wood, player.Transform.Position, Quaternion.Identity).ChangeOwnerImmediate(player.MyOwnerData);
        }

        player.Transform.Position = road.BuildRoadWidget.Transform.Position + new Vector3(0f, 0.05f, 0f);
        game.RunFor(8);
        Assert.Equal(2, road.CurrentSegments);

        // Finishes the remaining segments without payment, after which the pad changes from asking
        // for wood to offering a train for money.
        station.DebugBuild();
        game.Step();
        var offer = station.WorldUpgradeButton.data!;
        Assert.Equal((WhatToUpgrade.Train, TypeOfResource.Money), (offer.whatToUpgrade, offer.howToPay));
        Assert.True(station.WorldUpgradeButton.Transform.Find("Title")!.SceneObject.ActiveSelf);
        Assert.True(station.WorldUpgradeButton.SceneObject.ActiveSelf);

        // The purchase is made by a direct call, so the player need not stand on the pad.
        Assert.True(station.TryToUpgradeStation());
        var train = station.Train!;
        var start = train.GlobalDistance;
        var meadowTrains = level.GetComponentsInChildren<Train>().Where(t => t != train).ToList();
        // Distances are noted before time runs, in the same order as the trains, so that IndexOf
        // below pairs each train with its own start.
        var meadowStart = meadowTrains.ConvertAll(static t => t.GlobalDistance);
        game.RunFor(5);
        Assert.True(train.GlobalDistance > start, "the station's train does not run");
        Assert.Equal(3, meadowTrains.Count);
        // One moving train is enough, because the others may be standing in a queue or at a stop.
        Assert.Contains(meadowTrains, t => t.GlobalDistance != meadowStart[meadowTrains.IndexOf(t)]);

        game.Quit();
        game.Restart();
        var again = Assert.Single(game.StepUntilLevelLoaded().Stations);
        game.Step(2);
        Assert.True(again.IsRoadBuilt);
        Assert.Equal(1, again.TrainLevel);
        Assert.NotNull(again.Train);
        // With the train bought and restored, the next thing on offer is a wagon, and the pad's
        // wording must have changed from TRAIN to UPGRADE with it.
        Assert.Equal(WhatToUpgrade.Wagon, again.WorldUpgradeButton!.data!.whatToUpgrade);
        Assert.Equal(["UPGRADE"], again.WorldUpgradeButton.GetComponentsInChildren<WorldLabel>().Select(static l => l.Text).Where(static t => t is "TRAIN" or "UPGRADE"));
    }

    [Fact]
    public void The_bought_forest_train_leaves_its_spur_loads_the_forests_logs_and_unloads_them_into_the_loops_station_storage()
    {
        using var game = GameTestHost.WithMainScene();
        var (level, station) = BuiltStation(game);
        Assert.True(station.TryToUpgradeStation());
        var train = station.Train!;
        var spur = station.outRoad!;
        Assert.True(train.GlobalDistance < spur.Length, "the train does not start on its spur");
        // Passing the present distance as both arguments asks about the place where the train is
        // now, without moving it, and so tells which road it is on.
        Assert.Equal(spur, train.MoveNextInfo(train.GlobalDistance, train.GlobalDistance).Road);
        // Six logs fill the one-wagon train, so it can load fully without waiting for the forest's
        // workers.
        StockForest(station, 6);

        // What the loop's station storage received: whatever it holds, and what the meadow trains took from it.
        var stationStorage = level.allStorages.Single(s => s.Transform.Parent?.Name == "Station log storage");
        var meadowTrains = level.GetComponentsInChildren<Train>().Where(t => t != train).ToList();
        // Meadow trains take logs out of the storage while the test runs, so the storage alone
        // could show no gain. Adding their cargo and the banked wood keeps a delivered log counted
        // wherever it went next.
        int Received() => stationStorage.Storager.EngagedCount + meadowTrains.Sum(static t => t.ResourceCount) + GlobalItemsCounter.CountOf(TypeOfResource.Wood);
        var before = Received();
        var capacity = train.Wagons.Sum(static w => w.Storager.MaxCount);
        Vector3? loadedAt = null, emptiedAt = null;
        // Gives up after 3600 frames. The train is empty at the start too, so an empty train only
        // counts once a full load has been seen; if that never happens, emptiedAt stays null and
        // the assert below fails.
        for (var frame = 0; frame < 60 * 60 && emptiedAt is null; frame++)
        {
            game.Step();
            if (loadedAt is null && train.ResourceCount == capacity)
            {
                loadedAt = train.Transform.Position;
            }
            else if (loadedAt is not null && train.ResourceCount == 0)
            {
                emptiedAt = train.Transform.Position;
            }
        }

        Assert.NotNull(emptiedAt);
        // Loaded where the line passes the forest, west of it; emptied north of the station storage.
        Assert.InRange(loadedAt!.Value.X, -23f, -21f);
        // X and Z together pin the unloading to the station storage, so a train that lost its logs
        // elsewhere would not pass.
        Assert.InRange(emptiedAt.Value.Z, 37f, 39f);
        Assert.InRange(emptiedAt.Value.X, -8f, -2f);
        // By now the train has left the spur and reports the station's main road.
        Assert.Equal(station.Road, train.MoveNextInfo(train.GlobalDistance, train.GlobalDistance).Road);
        Assert.True(Received() >= before + capacity, "the station storage did not receive the forest's logs");
    }

    [Fact]
    public void A_three_wagon_forest_train_keeps_feeding_the_station_storage_while_the_meadow_trains_queue_for_it()
    {
        using var game = GameTestHost.WithMainScene();
        var (_, station) = BuiltStation(game);
        // Buys everything on offer, the train first and then its wagons, until the station has
        // nothing left to sell.
        while (station.CanBeUpgraded)
        {
            Assert.True(station.TryToUpgradeStation());
        }

        var train = station.Train!;
        Assert.Equal(3, train.Wagons.Count);
        // The meadow trains wait at the empty station storage from the start, their queue reaching back along the
        // loop; only the forest train's logs let them go on. Four minutes of play: the forest's workers set the pace.
        var deliveries = 0;
        // Set by a full load and cleared by the unloading, so each trip counts once. A train that
        // leaves with fewer than 18 logs, six for each of three wagons, adds no delivery.
        var loaded = false;
        for (var frame = 0; frame < 240 * 60; frame++)
        {
            game.Step();
            var count = train.ResourceCount;
            if (count == 18)
            {
                loaded = true;
            }
            else if (loaded && count == 0)
            {
                loaded = false;
                deliveries++;
            }
        }

        Assert.True(deliveries >= 3, $"the forest train delivered {deliveries} times");
        // Eighteen banked logs equal one full forest load that was carried on by the meadow trains
        // and sold.
        Assert.True(GlobalItemsCounter.CountOf(TypeOfResource.Wood) >= 18, "the meadow trains sold none of the forest's logs");
    }

    [Fact]
    public void A_loaded_forest_train_keeps_its_cargo_and_its_place_on_the_line_across_a_restart()
    {
        using var game = GameTestHost.WithMainScene();
        var (_, station) = BuiltStation(game);
        Assert.True(station.TryToUpgradeStation());
        var train = station.Train!;
        StockForest(station, 6);

        // Waits at most 1800 frames for the full load. If the time runs out, the cargo count
        // checked after the restart fails the test.
        for (var frame = 0; frame < 30 * 60 && train.ResourceCount < 6; frame++)
        {
            game.Step();
        }

        // On its way to the loop with its logs.
        game.RunFor(3);
        // The place must be read before quitting, since the restart loads a new level with a new
        // train object.
        var place = train.Transform.Position;
        game.Quit();
        game.Restart();
        var again = Assert.Single(game.StepUntilLevelLoaded().Stations);
        game.Step(2);
        var restored = again.Train!;
        Assert.Equal(6, restored.ResourceCount);
        // The tolerance of 1 leaves room for the steps run after loading, in which the train may
        // already move.
        Assert.True(Vector3.Distance(place, restored.Transform.Position) < 1f, $"the train stands at {restored.Transform.Position}, not at {place}");
    }

    /// <summary>Puts <paramref name="count"/> logs on the forest's storage at once.</summary>
    private static void StockForest(RailwayStation station, int count)
    {
        var forest = station.ResourceExtractionPoint!.mainResourceStorage!;
        for (var i = 0; i < count; i++)
        {
            // Ownership changes at once, so the logs lie in the storage when the method returns
            // and a train can load them straight away.
            EngineObject.Instantiate(TrainYard.Wood, forest.Transform.Position, Quaternion.Identity).ChangeOwnerImmediate(forest.MyOwnerData);
        }
    }

    /// <summary>The loaded meadow and its forest station, whose line is built at once.</summary>
    private static (GameLevel Level, RailwayStation Station) BuiltStation(GameTestHost game)
    {
        // The level needs to be loaded and stepped before the line is built. The station comes
        // back without a train: callers must call TryToUpgradeStation before they read
        // station.Train.
        var level = game.StepUntilLevelLoaded();
        game.Step(2);
        var station = Assert.Single(level.Stations);
        station.DebugBuild();
        game.Step();
        return (level, station);
    }
}
