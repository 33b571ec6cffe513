using Hearthline.Game.Services;
using static DefaultNamespace.LorvaneAnalytics;

namespace DefaultNamespace;

/// <summary>
/// Keeps one rewarded ad of its unit loaded and reports its views through the one-shot callbacks. Only the service's
/// reward ends a view with success: the display only starts it, revenue proves nothing about watching, and a view hidden
/// before its reward ends as cancelled.
/// </summary>
public class RewardedAdMediation : AdFormatMediation
{
    public RewardedAdMediation(IAdMediationService service)
        : base(service, AdFormat.Rewarded)
    {
    }

    /// <summary>Takes the unit from the settings, subscribes to the service's rewarded events and loads the first ad.</summary>
    public void InitializeRewardedAds(AdViewSettings settings)
    {
        adUnitId = settings.adUnitsAndroidRewarded;
        var events = Service.RewardedEvents;
        events.Loaded += OnRewardedAdLoadedEvent;
        events.LoadFailed += OnRewardedAdLoadFailedEvent;
        events.Displayed += OnRewardedAdDisplayedEvent;
        events.Clicked += OnRewardedAdClickedEvent;
        events.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        events.Hidden += OnRewardedAdHiddenEvent;
        events.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        events.ReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => Load();

    public void OnRewardedAdLoadedEvent(string unitId, AdInfo info) => Loaded();

    public void OnRewardedAdLoadFailedEvent(string unitId, AdErrorInfo error) => LoadFailed();

    public void OnRewardedAdDisplayedEvent(string unitId, AdInfo info) => DisposableStartCallback(AdResult.Success);

    public void OnRewardedAdFailedToDisplayEvent(string unitId, AdErrorInfo error, AdInfo info)
    {
        EndView(AdResult.Fail, AdResult.Fail);
        LoadRewardedAd();
    }

    public void OnRewardedAdClickedEvent(string unitId, AdInfo info)
    {
    }

    public void OnRewardedAdRevenuePaidEvent(string unitId, AdInfo info)
    {
    }

    public void OnRewardedAdHiddenEvent(string unitId, AdInfo info)
    {
        EndView(AdResult.Success, AdResult.Canceled);
        LoadRewardedAd();
    }

    public void OnRewardedAdReceivedRewardEvent(string unitId, AdInfo info) => DisposableCallback(AdResult.Success);
}
