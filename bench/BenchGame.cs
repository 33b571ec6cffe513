using Hearthline.Content;
using Hearthline.Engine.Loop;
using Hearthline.Game.Services;

namespace Hearthline.Bench;

/// <summary>The shipped game on a runtime of its own, in a fresh data folder, for benchmarks that tick it frame by frame.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "hearthline-bench", Guid.NewGuid().ToString("N"));

    /// <summary>Starts the runtime with the game's content; <paramref name="beforeBoot"/> may seed the store; then boots.</summary>
    public BenchGame(Action? beforeBoot = null)
    {
        Runtime = EngineRuntime.Start(new EngineOptions { DataDirectory = dataDirectory });
        Hearthline.Engine.Diagnostics.Log.WritesToConsole = false;
        GameContent.Register();
        // No one to answer the consent question: the boot scene goes straight on to the game.
        GameServices.Consent = new ConfiguredConsentManager(ConsentAnswer.Accept);
        beforeBoot?.Invoke();
        Runtime.Boot(GameContent.FirstScene);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>One frame of a sixtieth of a second.</summary>
    public void Frame() => Runtime.Tick(1f / 60f);

    public void Run(float seconds)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            Frame();
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }
}
