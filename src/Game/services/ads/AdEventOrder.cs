namespace Hearthline.Game.Services;

/// <summary>
/// The order in which the desktop's ad overlay reports a rewarded view. Services differ here; the choice lets tests play
/// each order. Displayed (and revenue paid) always come when the overlay opens.
/// </summary>
public enum AdEventOrder
{
    /// <summary>Reward received when the countdown ends; hidden on Close.</summary>
    RewardAtCountdownEnd = 0,

    /// <summary>On Close after a finished countdown: reward received, then hidden.</summary>
    RewardOnClose = 1,

    /// <summary>On Close after a finished countdown: hidden, then reward received (which then finds the view over).</summary>
    HiddenBeforeReward = 2,
}
