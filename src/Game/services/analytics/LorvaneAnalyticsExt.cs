/*
 * Turns analytics enumeration values into the fixed texts sent as event parameters, through one
 * overload per enumeration. The facade calls these while it builds an event's parameters, before
 * ReportEvent, so an undefined value throws with nothing held back or sent. A new enumeration
 * member needs its own arm here, or reporting it throws at run time.
 */
using static DefaultNamespace.LorvaneAnalytics;

namespace DefaultNamespace;

/// <summary>The wire texts of the analytics enumerations; a value outside its enumeration is an argument-out-of-range error named "reason".</summary>
public static class LorvaneAnalyticsExt
{
    /// <summary>
    /// The texts are not derived from the member names: TriggeredByUpgrade gives
    /// "upgrades_trigger", so renaming a member leaves the reported value unchanged.
    /// </summary>
    public static string StringName(this AdsPlacement reason) => reason switch
    {
        AdsPlacement.TriggeredByUpgrade => "upgrades_trigger",
        AdsPlacement.TriggeredByTrade => "trades_trigger",
        AdsPlacement.GetCurrency => "get_currency_reworded",
        AdsPlacement.GetBuster => "get_buster_reworded",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    /// <summary>
    /// SoftCurrencyChange converts its reason first, so (CurrencyChangeCategory)4 throws before the
    /// log line.
    /// </summary>
    public static string StringName(this CurrencyChangeCategory reason) => reason switch
    {
        CurrencyChangeCategory.Upgrade => "upgrade",
        CurrencyChangeCategory.AdWatch => "ad_watch",
        CurrencyChangeCategory.Trade => "trade",
        CurrencyChangeCategory.Buy => "buy",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    public static string StringName(this AdType reason) => reason switch
    {
        AdType.Interstitial => "interstitial",
        AdType.Rewarded => "rewarded",
        AdType.Banner => "banner",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    /// <summary>
    /// Two texts differ in form from their members: Canceled gives "cancel" and Fail gives
    /// "failed".
    /// </summary>
    public static string StringName(this AdResult reason) => reason switch
    {
        AdResult.Success => "success",
        AdResult.NotAvailable => "not_available",
        AdResult.Clicked => "clicked",
        AdResult.Canceled => "cancel",
        AdResult.StartWatch => "start_watch",
        AdResult.EndWatch => "end_watch",
        AdResult.Fail => "failed",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };
}
