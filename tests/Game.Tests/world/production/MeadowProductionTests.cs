/*
 * Runs the main scene's production as shipped, in frames of a sixtieth of a second, and watches
 * forest, sawmill and forge through their storages. Logs from the forest feed the other two, so
 * the worker test first cuts those consumers off. Storages are read in two ways: EngagedCount
 * includes items still flying in, while CurrentCount and the resources list hold those that have
 * landed. The last tests restart or corrupt the saved forge record in a data folder of their own.
 */
using System.Numerics;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Level;
using NpcWork;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.production;

/// <summary>The shipped meadow's production: the forest's worker walks to its trees and fills the log storage, the sawmill makes planks, the forge keeps its stock.</summary>
public sealed class MeadowProductionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no saved state passes from one test to
    /// another.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("hearthline-production-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_worker_walks_to_its_stand_point_chops_into_the_point_storage_idles_while_it_is_full_and_goes_on_when_it_is_emptied()
    {
        using var game = GameTestHost.WithMainScene(dataDirectory: data);
        var level = game.StepUntilLevelLoaded();
        var forest = Point(level, "Forest");
        Assert.Equal(2, forest.CurrentWorkersCount);
        var worker = forest.Workers[0];
        var storage = forest.mainResourceStorage!;
        // Nothing else draws from this storage in the test.
        StopConsumers(level);
        var stand = worker.currentTarget!.EngagePosition(worker)!.Position;

        // 60 * 20 frames are 20 s, in which the worker has to arrive and start filling the
        // storage.
        game.Step(60 * 20);
        Assert.True(Vector3.Distance(Flat(worker.Transform.Position), Flat(stand)) <= Worker.ArrivalDistance + 0.01f, "the worker stands on its point");
        var mined = storage.Storager.EngagedCount;
        Assert.True(mined >= 5, $"the workers mined {mined} logs into the storage in 20 s");

        // Looks once a second, for at most 300 s, and stops as soon as the storage has no room
        // left.
        for (var second = 0; second < 300 && storage.Storager.EngagedCount < storage.Storager.MaxCount; second++)
        {
            game.Step(60);
        }

        Assert.Equal(storage.Storager.MaxCount, storage.Storager.EngagedCount);
        // The storage is full by EngagedCount once the last log is sent. Five more seconds let the
        // flights land, so that CurrentCount reaches the maximum too.
        game.Step(60 * 5);
        Assert.Equal(storage.Storager.MaxCount, storage.Storager.CurrentCount);

        // Taking out one landed log opens a single place. Being full again 6 s later shows that
        // the idle workers went back to work.
        var item = storage.resources.Last();
        storage.RemoveResource(item);
        Hearthline.Engine.Scenes.EngineObject.Destroy(item.SceneObject);
        game.Step(60 * 6);
        Assert.Equal(storage.Storager.MaxCount, storage.Storager.EngagedCount);
    }

    [Fact]
    public void Buying_a_worker_sends_a_new_one_walking_out_of_the_hut_to_the_next_source()
    {
        using var game = GameTestHost.WithMainScene(dataDirectory: data);
        var level = game.StepUntilLevelLoaded();
        var forest = Point(level, "Forest");
        var door = forest.workersHive!.spawnPosition!.Position;

        forest.MiningUpgrades!.AddWorker();
        Assert.Equal(3, forest.CurrentWorkersCount);
        var walker = forest.Workers[2];
        Assert.Same(forest.ExtractionTargets[2], walker.currentTarget);
        // No frame has run since the purchase, so the new worker must still be at the door.
        Assert.True(Vector3.Distance(Flat(walker.Transform.Position), Flat(door)) < 0.01f, "it starts at the hut's door");
        game.Step(60 * 10);
        var stand = forest.ExtractionTargets[2].EngagePosition(walker)!.Position;
        Assert.True(Vector3.Distance(Flat(walker.Transform.Position), Flat(stand)) <= Worker.ArrivalDistance + 0.01f, "it walked to its stand point");
    }

    [Fact]
    public void The_sawmill_turns_a_log_into_a_plank_under_its_timer()
    {
        using var game = GameTestHost.WithMainScene(dataDirectory: data);
        var level = game.StepUntilLevelLoaded();
        var mill = level.extractionPoints.OfType<ResourcesTransformPoint>().Single();
        var planks = mill.storageOfNewResources!;
        // Starting from zero, the first engaged plank must come from this run.
        Assert.Equal(0, planks.Storager.EngagedCount);

        var sawn = 0;
        var timerSeen = false;
        for (var frame = 0; frame < 60 * 25 && sawn == 0; frame++)
        {
            game.Step();
            // Once seen, the flag stays set. The fill must lie strictly between empty and full, so
            // a timer that jumps from one to the other does not count.
            timerSeen |= mill.timerIndicator!.IsRuningTime && mill.timerIndicator.indicationImages[0]!.FillAmount is > 0f and < 1f;
            sawn = planks.Storager.EngagedCount;
        }

        Assert.True(sawn > 0, "a plank was made");
        Assert.True(timerSeen, "the timer filled while the log was sawn");
        Assert.Equal(TypeOfResource.WoodPlank, planks.resources.Last().type);
    }

    [Fact]
    public void The_forge_smelts_once_its_recipe_of_two_wood_and_one_stone_has_landed_and_takes_the_recipe_from_its_stock_for_one_coal()
    {
        using var game = GameTestHost.WithMainScene(dataDirectory: data);
        var forge = game.StepUntilLevelLoaded().forges.Single();
        var started = 0;
        (int Wood, int Stone, int WoodOnTheWay, int StoneOnTheWay) atStart = default;
        // The stock is copied inside the event because later frames change it. The values on the
        // way are copied too, to show that the cycle did not start on logs still in flight.
        forge.ProcessStarted += () =>
        {
            started++;
            atStart = (forge.currentValues.wood, forge.currentValues.stone, forge.expectedValues.wood, forge.expectedValues.stone);
        };
        var landed = (Wood: 0, Stone: 0);
        // Counts landings by type, where whatever is not wood counts as stone.
        forge.resourcesDestroyer!.ResourceAdded += item => landed = item.type == TypeOfResource.Wood ? (landed.Wood + 1, landed.Stone) : (landed.Wood, landed.Stone + 1);
        for (var frame = 0; frame < 60 * 90 && started == 0; frame++)
        {
            game.Step();
        }

        Assert.Equal(1, started);
        Assert.True(atStart.Wood >= 2 && atStart.Stone >= 1, $"the recipe had landed: {atStart}");
        Assert.Equal((0, 0), (atStart.WoodOnTheWay, atStart.StoneOnTheWay));
        Assert.Equal($"{atStart.Wood}/2", forge.woodAmountText!.Text);

        // The coal is sent off in the frame the cycle ends.
        landed = (0, 0);
        // Counts the frames until the coal is engaged. Divided by 60 they give the seconds that
        // are compared with timeToProcess.
        var frames = 0;
        for (; frames < 60 * 10 && forge.coalStorage!.Storager.EngagedCount == 0; frames++)
        {
            game.Step();
        }

        Assert.InRange(frames / 60f, forge.timeToProcess - 0.1f, forge.timeToProcess + 0.2f);
        // Deliveries go on during the cycle, so they are added before the recipe is taken off.
        // With 3 logs at the start and 1 landing meanwhile, 3 + 1 - 2 = 2 remain.
        Assert.Equal((atStart.Wood + landed.Wood - 2, atStart.Stone + landed.Stone - 1), (forge.currentValues.wood, forge.currentValues.stone));
        Assert.Equal($"{forge.currentValues.wood}/2", forge.woodAmountText.Text);
        Assert.Equal($"{forge.currentValues.stone}/1", forge.stoneAmountText!.Text);
        // The coal has only been sent so far, and the resources list shows it once it has landed.
        game.Step(60 * 2);
        Assert.Equal(TypeOfResource.Coal, forge.coalStorage!.resources.Last().type);
    }

    [Fact]
    public void The_forge_stock_is_saved_as_wood_stone_and_coal_and_read_back_by_the_next_run()
    {
        using (var game = GameTestHost.WithMainScene(dataDirectory: data))
        {
            var forge = game.StepUntilLevelLoaded().forges.Single();
            forge.currentValues.wood = 1;
            forge.SaveCurrentAmount();
            // The 1 for coal is the forge's starting value and not a piece produced: a forge that
            // starts empty holds it too.
            Assert.Equal("{\"wood\":1,\"stone\":0,\"resultCoal\":1}", SettingsStore.GetString("forge_lvl0"));
            game.Manager.Save();
        }

        using (var again = GameTestHost.WithMainScene(dataDirectory: data, beforeLoad: GameTestHost.StoreSameVersion))
        {
            var forge = again.StepUntilLevelLoaded().forges.Single();
            // At least one and not exactly one, since further logs may be delivered after loading.
            Assert.True(forge.currentValues.wood >= 1, "the delivered wood survived the restart");
        }
    }

    [Fact]
    public void A_forge_record_that_does_not_read_is_reported_and_the_forge_starts_empty()
    {
        using var game = GameTestHost.WithMainScene(dataDirectory: data, beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            // The record breaks off before its closing brace and holds text where a number
            // belongs, so it cannot be read.
            SettingsStore.SetString("forge_lvl0", "{\"wood\":\"lots\"");
        });
        var forge = game.StepUntilLevelLoaded().forges.Single();
        // The forge falls back to its starting values, and the error names the key so that the bad
        // record can be found.
        Assert.Equal((0, 0, 1), (forge.currentValues.wood, forge.currentValues.stone, forge.currentValues.resultCoal));
        Assert.Contains(game.LogSink.Entries, e => e.Level == Hearthline.Engine.Diagnostics.LogLevel.Error && e.Message.Contains("forge_lvl0", StringComparison.Ordinal));
    }

    private static ResourceExtractionPoint Point(GameLevel level, string name) => level.extractionPoints.Single(p => p.Name == name);

    /// <summary>
    /// Drops the height, so that distances to a stand point or door are measured along the ground.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Stops the sawmill and the forge, which would eat the forest's logs.</summary>
    private static void StopConsumers(GameLevel level)
    {
        foreach (var mill in level.extractionPoints.OfType<ResourcesTransformPoint>())
        {
            mill.DestroyEp();
        }

        foreach (var forge in level.forges)
        {
            // The forge itself stays in place, but has no storage left to take logs from.
            forge.woodStorage = null;
        }
    }
}
