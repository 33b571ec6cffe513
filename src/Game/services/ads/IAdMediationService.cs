using Hearthline.Engine.Mathematics;

namespace Hearthline.Game.Services;

/// <summary>
/// The ad-mediation service: started once with its SDK key, the user's consent and the ad units it serves, then asked per
/// format to load, test and show an ad of a unit. Its events come on the main thread. The key and the unit identifiers
/// are opaque: an implementation never logs or shows them.
/// </summary>
public interface IAdMediationService
{
    /// <summary>Raised once, when the service has finished starting.</summary>
    event Action? Initialized;

    AdFormatEvents InterstitialEvents { get; }

    AdFormatEvents RewardedEvents { get; }

    AdFormatEvents BannerEvents { get; }

    void SetSdkKey(string sdkKey);

    /// <summary>Whether the user gave data-protection consent; told before <see cref="Initialize"/>.</summary>
    void SetHasUserConsent(bool hasUserConsent);

    /// <summary>Starts the service for these ad units; <see cref="Initialized"/> follows.</summary>
    void Initialize(IReadOnlyList<string> adUnitIds);

    /// <summary>Starts loading an ad of the unit; the format's Loaded or LoadFailed event follows.</summary>
    void Load(AdFormat format, string adUnitId);

    /// <summary>Whether an ad of the unit is loaded and can be shown now.</summary>
    bool IsReady(AdFormat format, string adUnitId);

    /// <summary>Shows the loaded ad of the unit, for <paramref name="placement"/>; the format's display events follow.</summary>
    void Show(AdFormat format, string adUnitId, string placement);

    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    /// <summary>Shows the service's debugging screen, for testers.</summary>
    void ShowMediationDebugger();
}
