using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// A headless host whose wall clock is a fake that moves with the frames: each step advances it by exactly one frame's
/// time (0.1 s) and then runs the frame. Make it inside the test method, so that its main-thread context is the current one.
/// </summary>
internal sealed class ServicesHost : IDisposable
{
    public const double FrameSeconds = 0.1;
    private const string Scene = "Services test scene";

    public ServicesHost(string? dataDirectory = null)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = (float)FrameSeconds, WallClock = Clock, DataDirectory = dataDirectory });
        SceneManager.Register(Scene, _ => { });
        Host.Boot(Scene);
    }

    public HeadlessHost Host { get; }

    public FakeTimeProvider Clock { get; }

    public MemoryLogSink LogSink => Host.LogSink;

    /// <summary>Wall-clock seconds since the host was made.</summary>
    public double Elapsed => (Clock.GetUtcNow() - new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero)).TotalSeconds;

    /// <summary>Moves the clock on by one frame's time, then runs that frame; <paramref name="frames"/> times.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(100));
            Host.Step();
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of clock time have passed since the host was made.</summary>
    public void StepUntil(double seconds)
    {
        while (Elapsed < seconds - 1e-9)
        {
            Step();
        }
    }

    /// <summary>Whether any log line holds <paramref name="text"/>.</summary>
    public bool Logged(string text) => LogSink.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
