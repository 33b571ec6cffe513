namespace Hearthline.Engine.Loop;

/// <summary>How a host sets up the runtime.</summary>
public sealed record EngineOptions
{
    /// <summary>Where the settings store and save document live; null keeps the store in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Wall-clock time for dates and offline time.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Rethrow, at the end of the frame, the first exception a callback threw (tests); otherwise it is only logged.</summary>
    public bool RethrowExceptions { get; init; }

    public string ApplicationVersion { get; init; } = "1.0.0";
}
