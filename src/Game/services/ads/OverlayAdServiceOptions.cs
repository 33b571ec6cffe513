namespace Hearthline.Game.Services;

/// <summary>How the desktop's ad overlay service behaves; times are seconds of real time.</summary>
public sealed record OverlayAdServiceOptions
{
    /// <summary>How long a load takes before it succeeds (or fails).</summary>
    public float LoadSeconds { get; init; } = 2f;

    /// <summary>How many loads fail before loads succeed, so that the back-off runs.</summary>
    public int FailedLoads { get; init; }

    /// <summary>The countdown of an interstitial.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>The countdown of a rewarded ad: watched to its end, it earns the reward.</summary>
    public float RewardedSeconds { get; init; } = 10f;

    public AdEventOrder RewardedOrder { get; init; } = AdEventOrder.RewardAtCountdownEnd;
}
