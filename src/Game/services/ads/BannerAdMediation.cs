/*
 * Asks the mediation service for a white bottom-centre banner and subscribes to its banner events.
 * InitializeBannerAds does all the work; the handlers it attaches have empty bodies, so a load,
 * failure, click or payment changes nothing here.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Game.Services;

namespace DefaultNamespace;

/// <summary>Can create a white banner at the bottom centre of the screen; the ad facade makes one but never starts it, so no banner shows.</summary>
public class BannerAdMediation
{
    public string adUnitId = "";

    private readonly IAdMediationService service;

    public BannerAdMediation(IAdMediationService service) => this.service = service ?? throw new ArgumentNullException(nameof(service));

    public void InitializeBannerAds(AdViewSettings settings)
    {
        // The unit is read once, so a later change of the setting reaches neither this field nor
        // the banner already created.
        adUnitId = settings.AdUnitIDBanner;
        service.CreateBanner(adUnitId, BannerPosition.BottomCenter);
        service.SetBannerBackgroundColor(adUnitId, Color.White);
        var events = service.BannerEvents;
        // Subscribing does not check for earlier subscriptions: a second initialisation would
        // attach each handler twice.
        events.Loaded += OnBannerAdLoadedEvent;
        events.LoadFailed += OnBannerAdLoadFailedEvent;
        events.Clicked += OnBannerAdClickedEvent;
        events.RevenuePaid += OnBannerAdRevenuePaidEvent;
        events.Expanded += OnBannerAdExpandedEvent;
        events.Collapsed += OnBannerAdCollapsedEvent;
    }

    public void OnBannerAdLoadedEvent(string unitId, AdInfo info)
    {
    }

    public void OnBannerAdLoadFailedEvent(string unitId, AdErrorInfo error)
    {
    }

    public void OnBannerAdClickedEvent(string unitId, AdInfo info)
    {
    }

    public void OnBannerAdRevenuePaidEvent(string unitId, AdInfo info)
    {
    }

    public void OnBannerAdExpandedEvent(string unitId, AdInfo info)
    {
    }

    public void OnBannerAdCollapsedEvent(string unitId, AdInfo info)
    {
    }
}
