using DefaultNamespace;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.services.analytics;

/// <summary>A services host whose analytics go to a list in memory, with the facade's table loaded as at the game manager's creation.</summary>
internal sealed class AnalyticsHost : IDisposable
{
    public AnalyticsHost(bool initialised = true, string? dataDirectory = null, Action? beforeLoad = null)
    {
        Services = new ServicesHost(dataDirectory);
        GameServices.Analytics = Analytics;
        beforeLoad?.Invoke();
        LorvaneAnalytics.LoadLorvaneAnalytics();
        GameManager.AnalyticsInitialised = initialised;
    }

    public ServicesHost Services { get; }

    public MemoryAnalyticsService Analytics { get; } = new();

    public IReadOnlyList<AnalyticsCall> Calls => Analytics.Calls;

    public AnalyticsCall LastEvent => Analytics.Events.Last();

    public void Dispose() => Services.Dispose();
}
