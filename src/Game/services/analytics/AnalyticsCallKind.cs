namespace Hearthline.Game.Services;

/// <summary>What an analytics service was asked, as kept by <see cref="MemoryAnalyticsService"/>.</summary>
public enum AnalyticsCallKind
{
    /// <summary>An event was reported.</summary>
    Event,

    /// <summary>The buffer was sent.</summary>
    SendBuffer,
}
