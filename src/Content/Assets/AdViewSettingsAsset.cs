using DefaultNamespace;
using Hearthline.Content.Building;

namespace Hearthline.Content.Assets;

/// <summary>
/// The authored values of the "Ad View Settings" asset. The unit identifiers name the desktop stand-in's units: they are
/// opaque and no real unit or key belongs in the repository. The connectivity probe's address stays empty, so the game
/// sends nothing and counts itself connected.
/// </summary>
public static class AdViewSettingsAsset
{
    public static void Fill(AdViewSettings settings)
    {
        settings.checkInternetConnectionDelay = 60f;
        settings.interstitialDelay = 30;
        settings.interstitialCooldown = 60;
        settings.adUnitsAndroidRewarded = "desktop-rewarded";
        settings.adUnitsAndroidInter = "desktop-interstitial";
        settings.AdUnitIDBanner = "desktop-banner";
        Validate(settings);
    }

    /// <summary>Checks the timings and that both units the game asks for are named.</summary>
    public static void Validate(AdViewSettings settings)
    {
        var asset = settings.Name;
        ContentCheck.That(settings.checkInternetConnectionDelay > 0f, asset, "the connectivity probe's period must be positive");
        ContentCheck.That(settings.interstitialDelay >= 0 && settings.interstitialCooldown >= 0, asset, "the interstitial delay and cool-down must not be negative");
        ContentCheck.That(!string.IsNullOrWhiteSpace(settings.adUnitsAndroidRewarded), asset, "the rewarded ad unit is not named");
        ContentCheck.That(!string.IsNullOrWhiteSpace(settings.adUnitsAndroidInter), asset, "the interstitial ad unit is not named");
    }
}
