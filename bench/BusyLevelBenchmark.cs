using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearthline.Engine.Scenes;
using StorageAndDelivery;

namespace Hearthline.Bench;

/// <summary>
/// One frame of the meadow at its busiest: every point bought its workers and speed and the pebble field is cleared
/// (the debug menu's "Clear all"), the bank holds a few hundred logs and planks, and the player stands on the station
/// storage's PUT pad, so logs fly from the bank into it all the time, the shipped trains load them, sell them and take
/// planks at the kiosk, workers mine into their storages and the mills and the forge work, with the off-screen markers
/// showing now and then. Each measured iteration is 600 frames (ten seconds of play).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: FramesPerIteration)]
public class BusyLevelBenchmark
{
    private const int FramesPerIteration = 600;
    private BenchGame game = null!;

    /// <summary>
    /// Seconds of play before the measured frames: after one minute the workers still mine and the mills and the forge
    /// still fill their storages with new items; after five the storages are full and the workers wait.
    /// </summary>
    [Params(60, 300)]
    public int Settle { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        game.Run(seconds: 3);
        var manager = SceneObject.FindFirst<GameManager>()!;
        manager.DebugClearAll();
        // Amounts a player holds: the logs go round (the trains sell what they load back into the bank), and the bank's
        // rows stay in the range whose texts are made once.
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 500);
        GlobalItemsCounter.AddResource(TypeOfResource.WoodPlank, 500);
        var station = SceneObject.FindAll<Storage>().First(s => s.Transform.Parent?.Name == "Station log storage");
        manager.player.Transform.Position = station.transmitterPlayer!.putResourcesButton!.Transform.Position + new Vector3(0f, 0.05f, 0f);
        game.Run(Settle);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame() => game.Frame();
}
