using Hearthline.Engine.Assets;

namespace DefaultNamespace;

/// <summary>
/// The ad settings asset: the ad units the game asks for and the timings of interstitials and connectivity probes. The
/// unit identifiers are opaque settings, never logged or shown.
/// </summary>
public class AdViewSettings : DataAsset
{
    /// <summary>Seconds between two connectivity probes; the first probe runs one period after the ad facade starts.</summary>
    public float checkInternetConnectionDelay = 60f;

    /// <summary>Seconds from the ad facade's start until the first interstitial may be shown.</summary>
    public int interstitialDelay;

    /// <summary>Seconds from an interstitial attempt until the next one may be shown.</summary>
    public int interstitialCooldown;

    // Banner and other-platform settings the game does not use; kept so the asset holds every authored value.
    public bool showBannerAfterInterstitial;
    public bool showBannerAfterRewarded;
    public int bannerDelay;
    public int bannerCooldown;
    public string adUnitsIOSRewarded = "";
    public string adUnitsIOSInter = "";

    /// <summary>The rewarded ad unit.</summary>
    public string adUnitsAndroidRewarded = "";

    /// <summary>The interstitial ad unit.</summary>
    public string adUnitsAndroidInter = "";

    /// <summary>
    /// The web address the connectivity probe asks; empty (the default) keeps the game off the network and counts it as
    /// connected, so rewarded offers work offline.
    /// </summary>
    public string connectivityProbeAddress = "";

    /// <summary>Whether the settings store held no "version" at start-up; written by the game manager, read by the reward buttons and the attribution service.</summary>
    public bool IsFirsRun { get; set; }

    public string AdUnitIDRewarded => adUnitsAndroidRewarded;

    public string AdUnitIDInter => adUnitsAndroidInter;

    /// <summary>The banner ad unit.</summary>
    public string AdUnitIDBanner { get; set; } = "";
}
