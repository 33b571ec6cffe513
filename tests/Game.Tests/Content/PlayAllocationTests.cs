using Hearthline.Content;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

/// <summary>A steady frame of play allocates nothing, so the collector never interrupts a game that runs for hours.</summary>
public sealed class PlayAllocationTests
{
    // A minute of play fills the pools: items on the stack and in the bank, chips, felled trees, contact reports, and
    // the items the workers, the sawmill and the forge hand on.
    private const int WarmUpFrames = 3600;
    private const int MeasuredFrames = 600;

    [Fact]
    public void After_a_warm_up_ten_seconds_of_play_and_of_the_workers_production_allocate_nothing_on_the_main_thread()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowExceptions = true });
        // Seeded, so the reward buttons' random waits (whose ends log a line) fall where they fall on every run.
        EngineRandom.Seed(17);
        GameContent.Register();
        host.Boot(MainScene.Name);
        // The scripted loop is timed for a player the tips tutorial's camera focus does not hold still.
        FinishedTips.Store();
        Input.Feed.PlayScript(InputScript.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", "meadow-loop.input"))));
        host.Step(WarmUpFrames);
        var banked = GlobalItemsCounter.CountOf(TypeOfResource.Wood);
        var planks = Sawmill().storageOfNewResources!.resources.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(GlobalItemsCounter.CountOf(TypeOfResource.Wood) > banked, "the measured frames chop and bank logs");
        Assert.True(Sawmill().storageOfNewResources!.resources.Count > planks, "the measured frames saw the workers' logs into planks");
        Assert.Equal(0, allocated);
    }

    private static ResourcesTransformPoint Sawmill() => Assert.Single(SceneObject.FindAll<ResourcesTransformPoint>());
}
