/*
 * Takes a RailwayStation through its life: hidden behind an unbuilt road, asking for a train,
 * upgraded level by level, saved and restored. The Station helper wires road, spawn point, mine
 * and pad and then calls Init with a saved record, from which the station sets its level, its
 * train and the request on its pad. Upgrades go through TryToUpgradeStation, and their effect is
 * read from the train's wagons, the pad's record and the recorded horn plays.
 */
using System.Numerics;
using Hearthline.Content.World;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;
using ResourceManipulation;
using TrainSpawn;
using Data = RailwayUpgrades.RailwayData;

namespace Hearthline.Game.Tests.railway.stations;

/// <summary>
/// Stations on the meadow's loop, which is their road (one segment, so built unless told otherwise), with the shipped
/// train and wagons of 20 items, a wood mine, a pad and a horn; a ladder of no train, 1, 3 and 3 faster wagons.
/// </summary>
public sealed class RailwayStationTests : IDisposable
{
    private const int TrainPrice = 100;

    private readonly TrainYard yard = new(wagonCapacity: 20);
    private readonly Train trainTemplate;
    private readonly TrainSpawnStation spawn;
    private readonly ResourceExtractionPoint mine;
    private readonly AudioSource horn;

    public RailwayStationTests()
    {
        var templates = SceneObject.CreateTemplate("Templates");
        trainTemplate = Trains.TrainOn(templates, "Station train", yard.WagonTemplate, Vector3.Zero);
        spawn = new SceneObject("Spawn").AddComponent<TrainSpawnStation>();
        spawn.trainTemplate = trainTemplate;
        spawn.Transform.Position = new Vector3(-10f, 0f, 32f);
        var mineObj = new SceneObject("Wood mine");
        // The mine is inactive while its resource is set, so the component already has it when it
        // becomes active.
        mineObj.SetActive(false);
        mine = mineObj.AddComponent<ResourceExtractionPoint>();
        mine.example = TrainYard.Wood;
        mineObj.SetActive(true);
        var sounds = new SceneObject("Sounds").AddComponent<PlayerSounds>();
        horn = new SceneObject("Horn").AddComponent<AudioSource>();
        horn.Clip = AudioClip.Create("Horn", new float[2000], 1000);
        // The horn is wired through PlayerSounds, and Plays counts on this same source, so other
        // sounds do not disturb the counts.
        sounds.trainHorn = horn;
    }

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// The index is the train level, and an entry's cost is the price of reaching it: going from 0
    /// to 1 costs 100, from 1 to 2 costs 250. Level 3 is the last and adds speed but no wagon.
    /// </summary>
    private static RailwayUpgrades Ladder() => DataAsset.Create<RailwayUpgrades>("Station ladder", r => r.levels =
    [
        new() { wagonsCount = 0 },
        new() { wagonsCount = 1, moveSpeed = 5f, cost = TrainPrice },
        new() { wagonsCount = 3, moveSpeed = 5f, cost = 250 },
        new() { wagonsCount = 3, moveSpeed = 6f, cost = 400 },
    ]);

    /// <summary>
    /// Builds a station and runs Init on it. A fresh record counts as built on a road of one
    /// segment and as unbuilt on one of two. Without a pad an upgrade has to be covered by money.
    /// </summary>
    private RailwayStation Station(Data record, Road? road = null, RailwayStation? lockedBy = null, bool pad = true, int segments = 1)
    {
        var obj = new SceneObject("Station");
        obj.Transform.SetParent(yard.Root.Transform, worldPositionStays: false);
        var station = obj.AddComponent<RailwayStation>();
        station.upgrades = Ladder();
        station.road = road ?? yard.Road;
        // This writes to the road itself, so two stations given the same road would overwrite each
        // other's segment count.
        station.road.maxRoadSegments = segments;
        station.spawnStation = spawn;
        station.extractionPoint = mine;
        station.lockedBy = lockedBy;
        if (pad)
        {
            station.upgradeButton = new SceneObject("Station pad").AddComponent<WorldUpgradeButton>();
        }

        // Init comes last because it reads the fields set above; a level in the record brings the
        // train back within this call.
        station.Init(record, TrainYard.Info, 3, 2, null);
        return station;
    }

    [Fact]
    public void A_shown_station_with_a_built_road_and_no_train_asks_its_pad_for_the_train_in_money()
    {
        var station = Station(new Data());

        station.RefreshButtonData();

        var record = station.upgradeButton!.data!;
        Assert.Equal((WhatToUpgrade.Train, TypeOfResource.Money, TrainPrice, 0), (record.whatToUpgrade, record.howToPay, record.requestAmount, record.alreadySentAmount));
        // Pad and station data hold the same object, so an amount noted on the pad's record is
        // part of what the station keeps.
        Assert.Same(record, station.railwayData!.upgradeButtonData);
        Assert.True(station.upgradeButton.SceneObject.ActiveSelf);
        Assert.Equal(TrainPrice, station.GetUpgradeCost(TypeOfResource.Money));
        Assert.Equal(0f, station.GetUpgradeCost(TypeOfResource.Wood));
    }

    [Fact]
    public void A_station_locked_by_an_unbuilt_road_is_hidden_and_shows_once_that_road_is_built()
    {
        // The first station gets the spur because the second sets its own road to one segment; on
        // a shared road that would complete the road that is meant to lock it.
        var first = Station(new Data(), yard.Spur, pad: false, segments: 2);
        Assert.False(first.IsRoadBuilt);

        var second = Station(new Data(), lockedBy: first);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.False(second.upgradeButton!.SceneObject.ActiveSelf);

        // The second station and its pad must appear within this call, since no frame is stepped
        // before the checks.
        first.DebugBuild();

        Assert.True(second.SceneObject.ActiveSelf);
        Assert.True(second.upgradeButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_horn_plays_for_the_first_train_only_and_wagons_follow_the_level()
    {
        var station = Station(new Data());

        // No money is handed over here: with a pad the call goes through, while the station
        // without one refuses the same upgrade.
        Assert.True(station.TryToUpgradeStation());
        // Taken before the second upgrade and compared after it, so 1 and 1 show that the first
        // train sounded the horn and the added wagons did not.
        var plays = Plays();
        Assert.NotNull(station.Train);
        Assert.Single(station.Train.Wagons);
        // Read again after the upgrade: the request is now for wagons at the cost of level 2, with
        // nothing paid yet.
        var next = station.upgradeButton!.data!;
        Assert.Equal((WhatToUpgrade.Wagon, 250, 0), (next.whatToUpgrade, next.requestAmount, next.alreadySentAmount));

        Assert.True(station.TryToUpgradeStation());

        Assert.Equal(1, plays);
        Assert.Equal(1, Plays());
        Assert.Equal(3, station.Train.Wagons.Count);
    }

    [Fact]
    public void A_saved_station_at_level_2_with_37_items_at_12_5_restores_its_train_and_saves_it_back()
    {
        // Three wagons of 20 hold 60 items, so all 37 fit and none is lost in restoring.
        var station = Station(new Data { currentRailwayLevel = 2, resourceCount = 37, globalDistance = 12.5f });
        var train = station.Train!;

        Assert.Equal(3, train.Wagons.Count);
        Assert.Equal(37, train.ResourceCount);
        Assert.Equal(12.5f, train.GlobalDistance, 2);
        // A restored train is not a new one, so the horn stays silent.
        Assert.Equal(0, Plays());
        yard.Step(20);
        Assert.True(train.GlobalDistance > 12.5f);

        var saved = station.GetSaveData();
        Assert.Equal((2, 37, 1), (saved.currentRailwayLevel, saved.resourceCount, saved.currentRoadSegments));
        Assert.Equal(train.GlobalDistance, saved.globalDistance);
        // The saved specials are a JSON array with one resource number per item. The record came
        // without them, yet the save lists 37 entries of wood, the resource of this setup's mine.
        Assert.Equal(37, System.Text.Json.JsonSerializer.Deserialize<int[]>(saved.specials!)!.Count(static t => t == (int)TypeOfResource.Wood));
    }

    [Fact]
    public void A_stored_level_past_the_ladder_is_kept_at_the_last_level_with_a_warning()
    {
        // The ladder has levels 0 to 3, so 9 is held at 3. Nothing follows that level, which is
        // why the pad is hidden too.
        var station = Station(new Data { currentRailwayLevel = 9 });

        Assert.Equal(3, station.TrainLevel);
        Assert.False(station.CanBeUpgraded);
        Assert.False(station.upgradeButton!.SceneObject.ActiveSelf);
        Assert.Contains(yard.Items.Log.Entries, static e => e.Message.Contains("outside its table", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_pad_an_upgrade_the_money_does_not_cover_changes_nothing()
    {
        // With no pad to collect the payment the price of 100 is checked against the money at
        // hand, and a refusal must leave level, train and horn untouched.
        var station = Station(new Data(), pad: false);

        Assert.False(station.TryToUpgradeStation());

        Assert.Equal(0, station.TrainLevel);
        Assert.Null(station.Train);
        Assert.Equal(0, Plays());
    }

    /// <summary>
    /// Counts over the whole sound record of the test, so a result is a running total and not the
    /// plays since the last call.
    /// </summary>
    private int Plays() => AudioOutput.Record!.EntriesOf(horn).Count(static e => e.Command == AudioCommand.Play);
}
