using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Hosting;

/// <summary>
/// Runs the engine's frame loop without a window, synchronously on the calling thread, with a fixed delta per frame:
/// the host of tests and of CI. It owns a fresh runtime and its own data folder, and disposing it resets every
/// process-wide static, so each test starts clean.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly SynchronizationContext? previousContext;
    private readonly bool ownsDataFolder;
    private bool disposed;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        Options = options ?? new HeadlessHostOptions();
        LogSink = new MemoryLogSink(Options.LogCapacity);
        ownsDataFolder = Options.DataDirectory is null;
        DataDirectory = Options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "hearthline-tests", Guid.NewGuid().ToString("N"));

        // Listening before the runtime starts: reading the settings store may already log (a corrupt file).
        Log.WritesToConsole = Options.LogToConsole;
        Log.AddSink(LogSink);
        try
        {
            Runtime = EngineRuntime.Start(new EngineOptions
            {
                DataDirectory = DataDirectory,
                WallClock = Options.WallClock,
                RethrowExceptions = Options.RethrowExceptions,
                ApplicationVersion = Options.ApplicationVersion,
            });
        }
        catch
        {
            // A store out of reach stops the start; the log must not keep listening for a host that never ran.
            Log.RemoveSink(LogSink);
            Log.WritesToConsole = true;
            throw;
        }

        Screen.SetSize(1280, 720);
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.SynchronizationContext);
    }

    public HeadlessHostOptions Options { get; }

    public EngineRuntime Runtime { get; }

    public string DataDirectory { get; }

    /// <summary>The newest entries logged while this host ran (<see cref="HeadlessHostOptions.LogCapacity"/> of them), and counts of all.</summary>
    public MemoryLogSink LogSink { get; }

    /// <summary>Runs the start-up stages and loads <paramref name="firstScene"/> (none: no scene).</summary>
    public void Boot(string? firstScene = null) => Runtime.Boot(firstScene);

    public void Step() => Runtime.Tick(Options.FrameDelta);

    /// <summary>Runs <paramref name="frames"/> frames of the host's fixed delta.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / Options.FrameDelta) - 1e-6);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs one frame of <paramref name="delta"/> seconds in place of the host's fixed delta.</summary>
    public void StepFrame(float delta) => Runtime.Tick(delta);

    public void Pause(bool paused) => Runtime.SetPaused(paused);

    public void Focus(bool focused) => Runtime.SetFocus(focused);

    public void Quit() => Runtime.Quit();

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            Runtime.Dispose();
        }
        finally
        {
            Log.RemoveSink(LogSink);
            Log.WritesToConsole = true;
            SynchronizationContext.SetSynchronizationContext(previousContext);
            if (ownsDataFolder)
            {
                TryDeleteFolder(DataDirectory);
            }
        }
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temporary folder is cleaned by the system later.
        }
    }
}
