using BenchmarkDotNet.Attributes;

namespace Hearthline.Bench;

/// <summary>
/// One frame of the meadow at its busiest (<see cref="BusyMeadow"/>): logs fly from the bank into the station storage
/// all the time, the shipped trains load them, sell them and take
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
        BusyMeadow.Prepare();
        game.Run(Settle);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame() => game.Frame();
}
