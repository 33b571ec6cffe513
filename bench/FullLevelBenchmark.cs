using BenchmarkDotNet.Attributes;
using Hearthline.Content;
using Hearthline.Engine.Loop;
using Hearthline.Game.Services;
using Hearthline.Engine.Storage;

namespace Hearthline.Bench;

/// <summary>The cost of one frame of the shipped game: the main scene with a level loaded (0: the meadow, 1: the quarry), settled for a few seconds.</summary>
[MemoryDiagnoser]
public class FullLevelBenchmark
{
    private EngineRuntime runtime = null!;
    private string dataDirectory = "";

    /// <summary>The absolute level the game resumes at, as a former run of this version left it.</summary>
    [Params(0, 1)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "hearthline-bench", Guid.NewGuid().ToString("N"));
        runtime = EngineRuntime.Start(new EngineOptions { DataDirectory = dataDirectory });
        Hearthline.Engine.Diagnostics.Log.WritesToConsole = false;
        GameContent.Register();
        // No one to answer the consent question: the boot scene goes straight on to the game.
        GameServices.Consent = new ConfiguredConsentManager(ConsentAnswer.Accept);
        if (Level > 0)
        {
            SettingsStore.SetString(GameManager.VersionKey, Application.Version);
            SettingsStore.SetInt(GameManager.LevelKey, Level);
        }

        runtime.Boot(GameContent.FirstScene);
        // Boot, the level load and the first flights are done before the measured frames.
        for (var i = 0; i < 600; i++)
        {
            runtime.Tick(1f / 60f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark]
    public void Frame() => runtime.Tick(1f / 60f);
}
