using DefaultNamespace;
using Hearthline.Engine.Assets;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.services.analytics;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.services.ads;

/// <summary>
/// A services host (frames of 0.1 s) with analytics in memory, a scripted ad service, a configured connectivity probe and
/// ad settings of the test's choosing: interstitials after 30 s and every 60 s, a probe every 60 s. Another service
/// may stand in for the scripted one.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    private readonly AnalyticsHost analytics = new();

    public AdsHost(Action<AdViewSettings>? settings = null, IAdMediationService? service = null)
    {
        GameServices.AdMediation = service ?? Service;
        GameServices.ConnectivityProbe = Probe;
        Settings = DataAsset.Create<AdViewSettings>("Test Ad View Settings", s =>
        {
            s.checkInternetConnectionDelay = 60f;
            s.interstitialDelay = 30;
            s.interstitialCooldown = 60;
            s.adUnitsAndroidRewarded = ScriptedAdService.Rewarded;
            s.adUnitsAndroidInter = ScriptedAdService.Interstitial;
            settings?.Invoke(s);
        });
    }

    public ServicesHost Services => analytics.Services;

    public ScriptedAdService Service { get; } = new();

    public ConfiguredConnectivityProbe Probe { get; } = new();

    public AdViewSettings Settings { get; }

    public IEnumerable<AnalyticsCall> Events => analytics.Analytics.Events;

    /// <summary>Starts a facade with this host's settings and lets the service report itself initialised.</summary>
    public AdMediationStarter StartFacade()
    {
        var facade = new AdMediationStarter();
        facade.Init("test-sdk-key", Settings, "test-user");
        Service.CompleteInitialization();
        return facade;
    }

    /// <summary>Steps until <paramref name="seconds"/> have passed since the host was made.</summary>
    public void StepUntil(double seconds) => Services.StepUntil(seconds);

    public void Dispose() => analytics.Dispose();
}
