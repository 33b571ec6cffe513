/*
 * Follows one quarry level through its whole chain: stone pays for a road segment, the station is
 * built and upgraded to get its train, and the train takes stone from the mine to the seller. The
 * steps depend on each other, as the train is available only after the upgrade. Progress is read
 * from the road, the train's load and the global stone count.
 */
using System.Numerics;
using Hearthline.Content.Levels;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

/// <summary>The quarry's station in the shipped game.</summary>
public sealed class QuarryStationContentTests
{
    [Fact]
    public void The_quarry_loop_grows_with_stone_and_its_train_carries_the_mines_stone_to_the_station_seller()
    {
        // The quarry is the only level supplied, so it is the one that loads first.
        using var game = GameTestHost.WithMainScene(() => [LevelTemplates.Load()[1]]);
        var level = game.StepUntilLevelLoaded();
        game.Step(2);
        var station = Assert.Single(level.Stations);
        var road = station.Road!;
        Assert.Equal("Quarry mine", station.ResourceExtractionPoint!.Name);
        Assert.Equal((TypeOfResource.Stone, 1), (road.howToPay, road.CurrentSegments));
        Assert.False(station.WorldUpgradeButton!.SceneObject.ActiveSelf);

        // A segment's stone, carried onto the build pad, grows the loop by one segment.
        var stone = game.Manager.resourcesInfo.GetResource(TypeOfResource.Stone);
        var player = game.Manager.player;
        // Exactly payPerSegment stones are made and given to the player at once, enough to go from
        // 1 segment to 2 and no further.
        for (var i = 0; i < road.payPerSegment; i++)
        {
            EngineObject.Instantiate(stone, player.Transform.Position, Quaternion.Identity).ChangeOwnerImmediate(player.MyOwnerData);
        }

        player.Transform.Position = road.BuildRoadWidget!.Transform.Position + new Vector3(0f, 0.05f, 0f);
        game.RunFor(8);
        Assert.Equal(2, road.CurrentSegments);

        // DebugBuild puts up the station without payment. One frame later its button must offer
        // the train, and the upgrade has to succeed before station.Train is read.
        station.DebugBuild();
        game.Step();
        Assert.Equal(WhatToUpgrade.Train, station.WorldUpgradeButton.data!.whatToUpgrade);
        Assert.True(station.TryToUpgradeStation());
        var train = station.Train!;
        var mine = station.ResourceExtractionPoint.mainResourceStorage!;
        for (var i = 0; i < 6; i++)
        {
            EngineObject.Instantiate(stone, mine.Transform.Position, Quaternion.Identity).ChangeOwnerImmediate(mine.MyOwnerData);
        }

        var banked = GlobalItemsCounter.CountOf(TypeOfResource.Stone);
        var capacity = train.Wagons.Sum(static w => w.Storager.MaxCount);
        var loaded = false;
        // The loop ends as soon as a full load is banked, or after 3600 frames, a minute of play,
        // so a stuck train fails the checks below instead of hanging the test.
        for (var frame = 0; frame < 60 * 60 && GlobalItemsCounter.CountOf(TypeOfResource.Stone) < banked + capacity; frame++)
        {
            game.Step();
            // The load drops again at the seller, so a full train is noted in the frame it is seen
            // and the flag stays set.
            loaded |= train.ResourceCount == capacity;
        }

        Assert.True(loaded, "the train never left the mine's storage full");
        Assert.Equal(banked + capacity, GlobalItemsCounter.CountOf(TypeOfResource.Stone));
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
    }
}
