/*
 * Checks how the upgrade model turns stored text into player, mine, station and storage state, and
 * back again. The constructor gives the model small tables whose lengths set the highest level of
 * each upgrade, and Level builds a bare level for it to work on. A test usually writes settings or
 * fills storages, calls Load, and then compares the model or the text that Save leaves in
 * SettingsStore. Load has to come before Save, because it ties the model to the level. A few tests
 * need no level and work directly on railway tables.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Level;
using Railway;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.railway.upgrades;

/// <summary>A level of two mines, three stations and three storages, loaded and saved by the model as a run of the game would.</summary>
public sealed class UpgradesModelTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom and before the constructor body, so this world is
    /// in place before the asset is loaded and the scene objects below are made.
    /// </summary>
    private readonly ItemsWorld world = new();
    private readonly UpgradesModel model;
    private readonly ResourcesInfo info = Resources.Load<ResourcesInfo>("Resources Info")!;
    private readonly AttentionMarkersController markers = new SceneObject("Markers").AddComponent<AttentionMarkersController>();

    public UpgradesModelTests()
    {
        model = new SceneObject("Model").AddComponent<UpgradesModel>();
        // The tables have different lengths on purpose: the last index is 3 for speed, damage and
        // axe, 2 for the backpack and 1 for the pickaxe, so a stored level can be past one table
        // and inside another.
        var player = model.playerUpgrades;
        player.moveSpeedLevels = [5f, 6f, 7f, 8f];
        player.damageLevels = [1f, 2f, 3f, 4f];
        player.stackCapacityLevels = Ladder(WhatToUpgrade.Backpack, 10, 15, 20);
        player.axeTiers = Ladder(WhatToUpgrade.AxeTier, 0, 1, 2, 3);
        player.pickaxeTiers = Ladder(WhatToUpgrade.PickaxeTier, 0, 1);
        // The first mining level has no workers, which is the state a new mine starts in, and the
        // second is the last.
        model.anyMiningUpgrades = DataAsset.Create<MiningUpgrades>("Mines", m => m.miningLevels =
        [
            new MiningLevel { workersAmount = 0 },
            new MiningLevel { workersAmount = 1, workerCost = 100f, speedUpgradeCost = 250f },
        ]);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Costs follow the position in the ladder (0, 10, 20 and so on), so the first entry is free.
    /// </summary>
    private static List<PlayerUpgrade> Ladder(WhatToUpgrade type, params float[] values)
        => [.. values.Select((v, i) => new PlayerUpgrade { type = type, cost = 10f * i, value = v })];

    private GameLevel Level(int levelId = 0)
    {
        // The level is built by hand and nothing is loaded into it yet; callers may still change
        // it, as the cost test does with its multiplier, before they call Load.
        var level = new SceneObject("Level").AddComponent<GameLevel>();
        level.SetLevelID(levelId);
        for (var i = 0; i < 2; i++)
        {
            level.extractionPoints.Add(ContentChild(level, $"Mine {i}").AddComponent<ResourceExtractionPoint>());
        }

        for (var i = 0; i < 3; i++)
        {
            level.stations.Add(ContentChild(level, $"Station {i}").AddComponent<RailwayStation>());
        }

        for (var i = 0; i < 3; i++)
        {
            var obj = ContentChild(level, $"Storage {i}");
            var storage = obj.AddComponent<Storage>();
            // The storage needs its storager assigned before Load. With the 6 by 6 base set here,
            // the first-run test expects a MaxCount of 25 afterwards.
            storage.storager = obj.AddComponent<PileStorager>();
            ((PileStorager)storage.storager).baseX = 6;
            ((PileStorager)storage.storager).baseZ = 6;
            level.allStorages.Add(storage);
        }

        return level;
    }

    private static SceneObject ContentChild(GameLevel level, string name)
    {
        var child = new SceneObject(name);
        // Hanging the parts under the level puts them in the hierarchy that the reload test
        // destroys in one call.
        child.Transform.SetParent(level.Transform, worldPositionStays: false);
        return child;
    }

    private void Load(GameLevel level) => model.Load(level, info, level.upgradeButtons, level.LevelID, markers);

    private void Fill(Storage storage, params TypeOfResource[] types)
    {
        foreach (var type in types)
        {
            // The immediate change of owner makes the item count as held at once, without a
            // flight, so a test can save right after filling.
            EngineObject.Instantiate(info.GetResource(type)).ChangeOwnerImmediate(storage.MyOwnerData);
        }
    }

    /// <summary>
    /// Gives the types in the order of the storage's own collection, so comparisons check the order
    /// as well as the content.
    /// </summary>
    private static TypeOfResource[] Held(Storage storage) => [.. storage.resources.DBGCollection.Select(static r => r.type)];

    [Fact]
    public void A_first_run_starts_every_level_at_zero_with_fresh_records_and_empty_storages_of_25()
    {
        var level = Level();
        Load(level);

        Assert.Equal([0, 0, 0, 0], model.playerUpgrades.Levels);
        Assert.All(model.miningUpgradesDictionary.Values, m => Assert.Equal((0, 0), (m.SpeedLevel, m.WorkersLevel)));
        Assert.Equal(2, model.miningUpgradesDictionary.Count);
        Assert.All(level.stations, s => Assert.Equal(1, s.GetSaveData().currentRoadSegments));
        Assert.Equal([2, 3, 4], level.stations.Select(static s => s.RoadID));
        Assert.All(level.allStorages, s => Assert.Equal((0, 25), (s.resources.Count, s.storager.MaxCount)));
    }

    [Fact]
    public void Two_stored_player_levels_read_as_speed_and_backpack_with_the_tiers_at_zero()
    {
        // The text holds levels joined by "##", in the order speed, backpack, axe, pickaxe. With
        // two present the tiers fall back to 0, and the levels 3 and 1 select 8 from the speed
        // table and 15 from the backpack ladder.
        SettingsStore.SetString(PlayerUpgrades.PrefsAccessKey, "3##1");
        Load(Level());
        Assert.Equal([3, 1, 0, 0], model.playerUpgrades.Levels);
        Assert.Equal(8f, model.playerUpgrades.MoveSpeed.Value);
        Assert.Equal(15, model.playerUpgrades.StackCapacity.Value);
    }

    [Fact]
    public void Stored_levels_past_their_tables_are_kept_at_the_last_level_with_a_warning_and_nothing_upgrades_past_it()
    {
        // Speed 9 drops to 3, backpack -2 rises to 0, and pickaxe 7 drops to 1, while axe 3 is the
        // last valid level and stays. In the mine record workers go from 5 to 1 and speed from -1
        // to 0.
        SettingsStore.SetString(PlayerUpgrades.PrefsAccessKey, "9##-2##3##7");
        SettingsStore.SetString(MiningUpgrades.PrefsAccessKey(0), "{\"workersLevel\":5,\"speedLevel\":-1}");
        Load(Level());

        Assert.Equal([3, 0, 3, 1], model.playerUpgrades.Levels);
        Assert.Equal((0, 1), (model.miningUpgradesDictionary[0].SpeedLevel, model.miningUpgradesDictionary[0].WorkersLevel));
        // One warning for each corrected number: three from the player's text and two from the
        // mine's. The axe level was in range and adds none.
        Assert.Equal(5, world.Log.Entries.Count(static e => e.Level == LogLevel.Warning && e.Message.Contains("outside its table", StringComparison.Ordinal)));

        // The axe is already at its last level, so this changes nothing. Of the three backpack
        // upgrades below, two move it from 0 to 2 and the third has no effect.
        model.playerUpgrades.Upgrade(WhatToUpgrade.AxeTier);
        model.playerUpgrades.Upgrade(WhatToUpgrade.Backpack);
        model.playerUpgrades.Upgrade(WhatToUpgrade.Backpack);
        model.playerUpgrades.Upgrade(WhatToUpgrade.Backpack);
        Assert.Equal([3, 2, 3, 1], model.playerUpgrades.Levels);
        Assert.Equal(20, model.playerUpgrades.StackCapacity.Value);
    }

    [Fact]
    public void A_station_s_stored_railway_level_past_its_table_is_kept_at_the_last_level()
    {
        var initial = DataAsset.Create<RailwayUpgrades>("Rails", r => r.levels = [new(), new() { wagonsCount = 1, cost = 100f }]);
        var copy = DataAsset.Create<RailwayUpgrades>("Rails copy", r => r.levels = [new(), new() { wagonsCount = 1 }]);
        var station = new SceneObject("Station").AddComponent<RailwayStation>();
        // Level 4 is past a table of two entries, so the copy settles on index 1. Being at the
        // last level, it then answers "Max Level", and does so without a button.
        copy.InitWith(new RailwayUpgrades.RailwayData { currentRailwayLevel = 4 }, station, initial);
        Assert.Equal(1, copy.CurrentLevel);
        Assert.Equal(1, copy.WagonsCount);
        Assert.Equal("Max Level", copy.GenerateButtonText(null));
    }

    [Fact]
    public void Storage_groups_keep_their_places_and_come_back_from_the_last_held_item_to_the_first()
    {
        var level = Level();
        Load(level);
        Fill(level.allStorages[0], TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Stone);
        Fill(level.allStorages[2], TypeOfResource.Stone);
        model.Save(level, 0);

        // Groups are joined by "@@" and items by "##". Wood is written as 1 and stone as 7, so
        // wood, wood, stone reads 7, 1, 1 from the last item back, and the empty middle storage
        // leaves two separators side by side.
        var text = SettingsStore.GetString(UpgradesModel.StoredResourcesAccessKey);
        Assert.Equal("7##1##1@@@@7", text);

        // The old level goes first, so what the second one holds can only have come from the
        // stored text.
        EngineObject.DestroyImmediate(level.SceneObject);
        var again = Level();
        Load(again);
        // Items are restored in the order of the text, which is why the group comes back the other
        // way round from how it was filled.
        Assert.Equal([TypeOfResource.Stone, TypeOfResource.Wood, TypeOfResource.Wood], Held(again.allStorages[0]));
        Assert.Empty(Held(again.allStorages[1]));
        Assert.Equal([TypeOfResource.Stone], Held(again.allStorages[2]));
    }

    [Fact]
    public void Items_still_flying_to_a_storage_are_saved_with_it()
    {
        var level = Level();
        Load(level);
        Fill(level.allStorages[0], TypeOfResource.Stone);
        var flying = EngineObject.Instantiate(info.GetResource(TypeOfResource.Wood));
        // Unlike the immediate change used by Fill, this leaves the wood on its way: the count
        // below stays at 1, and a save that looked only at held items would lose it.
        level.allStorages[0].SetOwnerOfResource(flying);
        Assert.Equal(1, level.allStorages[0].resources.Count);

        model.Save(level, 0);
        // The flying wood (1) is written ahead of the held stone (7), and the two empty storages
        // follow as bare separators.
        Assert.Equal("1##7@@@@", SettingsStore.GetString(UpgradesModel.StoredResourcesAccessKey));
    }

    [Fact]
    public void After_the_level_is_passed_a_save_writes_the_player_levels_only_until_the_next_load()
    {
        var level = Level();
        Load(level);
        Fill(level.allStorages[0], TypeOfResource.Wood);
        model.Save(level, 0);
        // Shows that the key existed before the level was passed, so its absence later is the work
        // of OnLevelPassed and of the save that follows.
        Assert.True(SettingsStore.HasKey(UpgradesModel.StoredResourcesAccessKey));

        model.OnLevelPassed(level);
        model.playerUpgrades.Upgrade(WhatToUpgrade.AxeTier);
        // This save must not bring the level's records back, yet it has to write the axe upgrade
        // just made, seen as the third number below.
        model.Save(level, 0);

        Assert.False(SettingsStore.HasKey(UpgradesModel.StoredResourcesAccessKey));
        Assert.False(SettingsStore.HasKey(MiningUpgrades.PrefsAccessKey(0)));
        Assert.False(SettingsStore.HasKey(RailwayUpgrades.PrefsAccessKey(0)));
        Assert.Equal("0##0##1##0", SettingsStore.GetString(PlayerUpgrades.PrefsAccessKey));

        var next = Level(1);
        // Loading is what lets saves write level records again. The new storages are empty since
        // the stored items were dropped with the passed level.
        Load(next);
        Assert.All(next.allStorages, s => Assert.Empty(Held(s)));
        model.Save(next, 1);
        Assert.True(SettingsStore.HasKey(MiningUpgrades.PrefsAccessKey(1)));
        Assert.Equal("@@@@", SettingsStore.GetString(UpgradesModel.StoredResourcesAccessKey));
    }

    [Fact]
    public void Mine_costs_scale_unrounded_and_station_costs_round_halves_to_even()
    {
        var level = Level();
        // The multiplier is read during Load, so it has to be set before that call.
        level.extractionPoints[0].multiplyCostsBy = 1.5f;
        Load(level);
        var mine = model.miningUpgradesDictionary[0];
        Assert.Equal((150f, 375f), (mine.miningLevels[1].workerCost, mine.miningLevels[1].speedUpgradeCost));
        // The shared table keeps its prices. Scaling it in place would raise them for other mines
        // and again on a later load.
        Assert.Equal((100f, 250f), (model.anyMiningUpgrades!.miningLevels[1].workerCost, model.anyMiningUpgrades.miningLevels[1].speedUpgradeCost));

        var initial = DataAsset.Create<RailwayUpgrades>("Rails", r => r.levels = [new() { cost = 0f }, new() { cost = 125f }, new() { cost = 75f }]);
        var copy = DataAsset.Create<RailwayUpgrades>("Rails copy", r => r.levels = [new(), new(), new()]);
        // Halving gives 62.5 and 37.5, and rounding to the even neighbour makes them 62 and 38,
        // one down and one up.
        copy.MulCostsBy(initial, 0.5f);
        Assert.Equal([0f, 62f, 38f], copy.levels.Select(static l => l.cost));
    }

    [Fact]
    public void A_mine_without_workers_cannot_be_sped_up_and_the_second_level_is_the_least_train()
    {
        var level = Level();
        Load(level);
        // The mine stands at its first level, whose workersAmount is 0, so there is nobody to
        // speed up.
        Assert.False(model.miningUpgradesDictionary[0].CanUpgradeSpeed);
        var rails = DataAsset.Create<RailwayUpgrades>("Rails", r => r.levels = [new() { wagonsCount = 0 }, new() { wagonsCount = 1 }, new() { wagonsCount = 3 }]);
        // The first entry has no wagons and stands for a station without a train, so the minimum
        // is taken from index 1.
        Assert.Equal(1, rails.MinLevel.wagonsCount);
    }

    [Theory]
    [InlineData(0, "BUY Train 125$")]
    [InlineData(1, "BUY Wagon 1.5K$")]
    [InlineData(2, "Up Speed 2K$")]
    [InlineData(3, "Max Level")]
    public void The_station_button_names_what_the_next_level_buys_with_its_cost(int level, string text)
    {
        // The wording follows the change in wagons to the next entry: 0 to 1 is a train, 1 to 3 is
        // a wagon, and 3 to 3 leaves speed as the gain. From 1000 upwards the price is shortened,
        // so 1500 reads 1.5K.
        var rails = DataAsset.Create<RailwayUpgrades>("Rails", r => r.levels =
        [
            new() { wagonsCount = 0 },
            new() { wagonsCount = 1, cost = 125f },
            new() { wagonsCount = 3, cost = 1500f },
            new() { wagonsCount = 3, cost = 2000f },
        ]);
        rails.CurrentLevel = level;
        var button = new SceneObject("Buy").AddComponent<Hearthline.Engine.UI.Button>();
        Assert.Equal(text, rails.GenerateButtonText(button));
        Assert.False(button.Interactable);
    }
}
