using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Game.Services;

namespace DefaultNamespace;

/// <summary>
/// The game's one facade over the ad-mediation service. The game manager makes it and calls <see cref="Init"/> once the
/// application identity is known; from then on it keeps an interstitial and a rewarded ad loaded, probes connectivity
/// once a period, and arms interstitials only after a start-up delay and a cool-down after each attempt. The class-wide
/// requests <see cref="ShowInterstitial"/>, <see cref="ShowRewarded"/> and <see cref="RewardedReady"/> go through the
/// started facade, report to analytics, and before the start do nothing (logged once).
/// </summary>
public partial class AdMediationStarter
{
    public InterstitialsAdMediation? interstitials;

    public RewardedAdMediation? rewarded;

    public BannerAdMediation? banner;

    /// <summary>The settings given to <see cref="Init"/>.</summary>
    public AdViewSettings? settings;

    private static AdMediationStarter? instance;
    private static bool notStartedLogged;

    /// <summary>The result of the last connectivity probe; false until the first probe has finished.</summary>
    private bool __internetConnectionStatus;

    /// <summary>True while an interstitial is armed.</summary>
    private bool __canShowInterstitial;

    private IAdMediationService? service;
    private IConnectivityProbe? probe;

    static AdMediationStarter() => EngineRuntime.RegisterReset(static () =>
    {
        instance = null;
        notStartedLogged = false;
    });

    /// <summary>The facade that ran <see cref="Init"/>; none before. Set once a run, never cleared.</summary>
    public static AdMediationStarter? Instance => instance;

    /// <summary>Whether a rewarded ad is loaded and the last probe found the game connected; false before the start.</summary>
    public static bool RewardedReady => Started() is { } facade && facade.IsRewardedReady();

    /// <summary>Whether an interstitial is armed.</summary>
    public bool CanShowInterstitial => __canShowInterstitial;

    /// <summary>Whether the last connectivity probe found the game connected.</summary>
    public bool InternetConnectionStatus => __internetConnectionStatus;

    /// <summary>
    /// Starts the ad-mediation service with <paramref name="sdkKey"/>, the user's consent and the two ad units of
    /// <paramref name="settings"/>, then the connectivity probes and the interstitials' start-up delay. The service is
    /// not told <paramref name="userId"/>. Once a run: a second facade's start leaves the first in charge.
    /// </summary>
    public void Init(string sdkKey, AdViewSettings settings, string? userId)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (instance is not null)
        {
            Log.Info("The ad facade is started already; it goes on as it is.");
            return;
        }

        instance = this;
        this.settings = settings;
        service = GameServices.AdMediation;
        probe = ProbeFor(settings);
        interstitials = new InterstitialsAdMediation(service);
        rewarded = new RewardedAdMediation(service);
        banner = new BannerAdMediation(service);
        __canShowInterstitial = false;
        service.Initialized += OnServiceInitialized;
        service.SetSdkKey(sdkKey ?? "");
        service.SetHasUserConsent(GameServices.Consent.HasUserConsent);
        service.Initialize([settings.adUnitsAndroidRewarded, settings.adUnitsAndroidInter]);
        CheckInternetConnectionLoop();
        Utilities.RoutineUtils.StartRoutine(InterstitialsDelay());
    }

    /// <summary>Shows an interstitial when one is armed (the attempt disarms, shown or not); <paramref name="doOnSuccess"/> runs when its view ends.</summary>
    public static void ShowInterstitial(LorvaneAnalytics.AdsPlacement placement, Action? doOnSuccess = null)
        => Started()?.TryShowInterstitial(placement, doOnSuccess);

    /// <summary>Shows a rewarded ad when one is ready; <paramref name="doOnSuccess"/> runs only when it is watched to its reward.</summary>
    public static void ShowRewarded(LorvaneAnalytics.AdsPlacement placement, Action? doOnSuccess)
        => Started()?.TryShowRewarded(placement, doOnSuccess);

    /// <summary>The started facade; before the start none, and the first request of the run says so in the log.</summary>
    private static AdMediationStarter? Started()
    {
        if (instance is null && !notStartedLogged)
        {
            notStartedLogged = true;
            Log.Info("Ads were asked for before the ad facade started; nothing is shown until it starts.");
        }

        return instance;
    }

    private static IConnectivityProbe ProbeFor(AdViewSettings settings)
    {
        var address = settings.connectivityProbeAddress;
        if (string.IsNullOrWhiteSpace(address))
        {
            return GameServices.ConnectivityProbe;
        }

        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            return new HttpConnectivityProbe(uri);
        }

        Log.Warning("The connectivity probe's address is not an http or https address; the game counts itself connected.");
        return GameServices.ConnectivityProbe;
    }

    private void OnServiceInitialized()
    {
        interstitials!.InitializeInterstitialAds(settings!);
        rewarded!.InitializeRewardedAds(settings!);
    }
}
