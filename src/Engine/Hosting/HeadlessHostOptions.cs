namespace Hearthline.Engine.Hosting;

/// <summary>How a headless host runs: the delta of every frame, the data folder, the wall clock and whether callbacks' exceptions fail the step.</summary>
public sealed record HeadlessHostOptions
{
    /// <summary>Seconds each frame reports; fixed, so runs repeat exactly.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    /// <summary>The data folder; null makes a fresh temporary one that the host deletes when disposed.</summary>
    public string? DataDirectory { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Rethrow an exception from a behaviour at the end of the step (tests); when false it is only logged.</summary>
    public bool RethrowExceptions { get; init; } = true;

    /// <summary>Whether log lines also go to the console.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>How many of the newest log entries <see cref="HeadlessHost.LogSink"/> keeps; the rest only reach the console, when it is on.</summary>
    public int LogCapacity { get; init; } = Diagnostics.MemoryLogSink.DefaultCapacity;

    public string ApplicationVersion { get; init; } = "1.0.0";
}
