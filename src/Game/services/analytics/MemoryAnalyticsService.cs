namespace Hearthline.Game.Services;

/// <summary>An analytics service that keeps every call in a list, in order; the game's stand-in when there is no data folder, and what tests read.</summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsCall> calls = [];

    /// <summary>Events and buffer sends, in the order they came.</summary>
    public IReadOnlyList<AnalyticsCall> Calls => calls;

    /// <summary>The events alone, in order.</summary>
    public IEnumerable<AnalyticsCall> Events => calls.Where(c => c.Kind == AnalyticsCallKind.Event);

    public bool IsStarted { get; private set; }

    /// <summary>The identity the service was started with; none before the start or when started without one.</summary>
    public string? UserId { get; private set; }

    public void Start(string? userId)
    {
        IsStarted = true;
        UserId = userId;
    }

    public void ReportEvent(string name) => calls.Add(new AnalyticsCall(AnalyticsCallKind.Event, name));

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) => calls.Add(new AnalyticsCall(AnalyticsCallKind.Event, name, parameters));

    public void SendBuffer() => calls.Add(AnalyticsCall.BufferSent);
}
