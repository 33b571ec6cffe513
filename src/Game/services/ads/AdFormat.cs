namespace Hearthline.Game.Services;

/// <summary>The kinds of ad the mediation service serves.</summary>
public enum AdFormat
{
    Interstitial = 0,
    Rewarded = 1,
    Banner = 2,
}
