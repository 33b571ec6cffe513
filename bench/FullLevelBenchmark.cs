using BenchmarkDotNet.Attributes;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Storage;

namespace Hearthline.Bench;

/// <summary>The cost of one frame of the shipped game: the main scene with a level loaded (0: the meadow, 1: the quarry), settled for a few seconds.</summary>
[MemoryDiagnoser]
public class FullLevelBenchmark
{
    private BenchGame game = null!;

    /// <summary>The absolute level the game resumes at, as a former run of this version left it.</summary>
    [Params(0, 1)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame(() =>
        {
            if (Level > 0)
            {
                SettingsStore.SetString(GameManager.VersionKey, Application.Version);
                SettingsStore.SetInt(GameManager.LevelKey, Level);
            }
        });

        // Boot, the level load and the first flights are done before the measured frames.
        game.Run(seconds: 10);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame() => game.Frame();
}
