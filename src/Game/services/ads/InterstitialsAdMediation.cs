using Hearthline.Game.Services;
using static DefaultNamespace.LorvaneAnalytics;

namespace DefaultNamespace;

/// <summary>
/// Keeps one interstitial of its unit loaded and reports its views through the one-shot callbacks: an interstitial's
/// view counts as watched once it is on screen, so the display ends it.
/// </summary>
public class InterstitialsAdMediation : AdFormatMediation
{
    public InterstitialsAdMediation(IAdMediationService service)
        : base(service, AdFormat.Interstitial)
    {
    }

    /// <summary>Takes the unit from the settings, subscribes to the service's interstitial events and loads the first ad.</summary>
    public void InitializeInterstitialAds(AdViewSettings settings)
    {
        adUnitId = settings.adUnitsAndroidInter;
        var events = Service.InterstitialEvents;
        events.Loaded += OnInterstitialLoadedEvent;
        events.LoadFailed += OnInterstitialLoadFailedEvent;
        events.Displayed += OnInterstitialDisplayedEvent;
        events.Clicked += OnInterstitialClickedEvent;
        events.Hidden += OnInterstitialHiddenEvent;
        events.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        LoadInterstitial();
    }

    public void LoadInterstitial() => Load();

    public void OnInterstitialLoadedEvent(string unitId, AdInfo info) => Loaded();

    public void OnInterstitialLoadFailedEvent(string unitId, AdErrorInfo error) => LoadFailed();

    public void OnInterstitialDisplayedEvent(string unitId, AdInfo info) => EndView(AdResult.Success, AdResult.EndWatch);

    public void OnInterstitialAdFailedToDisplayEvent(string unitId, AdErrorInfo error, AdInfo info)
    {
        EndView(AdResult.Fail, AdResult.Fail);
        LoadInterstitial();
    }

    public void OnInterstitialClickedEvent(string unitId, AdInfo info)
    {
    }

    public void OnInterstitialHiddenEvent(string unitId, AdInfo info)
    {
        EndView(AdResult.Success, AdResult.Canceled);
        LoadInterstitial();
    }
}
