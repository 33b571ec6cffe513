namespace Hearthline.Game.Services;

/// <summary>
/// The events of one ad format, raised by the mediation service on the main thread. Each carries the ad unit's
/// identifier. A service raises them through the <c>Raise</c> methods; the game subscribes to the ones of its formats.
/// </summary>
public sealed class AdFormatEvents
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdErrorInfo>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    /// <summary>The ad earned revenue; this says nothing of whether it was watched to the end.</summary>
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>A rewarded ad was watched far enough to earn its reward.</summary>
    public event Action<string, AdInfo>? ReceivedReward;

    public event Action<string, AdInfo>? Expanded;

    public event Action<string, AdInfo>? Collapsed;

    public void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);

    public void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => LoadFailed?.Invoke(adUnitId, error);

    public void RaiseDisplayed(string adUnitId, AdInfo info) => Displayed?.Invoke(adUnitId, info);

    public void RaiseDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo info) => DisplayFailed?.Invoke(adUnitId, error, info);

    public void RaiseClicked(string adUnitId, AdInfo info) => Clicked?.Invoke(adUnitId, info);

    public void RaiseHidden(string adUnitId, AdInfo info) => Hidden?.Invoke(adUnitId, info);

    public void RaiseRevenuePaid(string adUnitId, AdInfo info) => RevenuePaid?.Invoke(adUnitId, info);

    public void RaiseReceivedReward(string adUnitId, AdInfo info) => ReceivedReward?.Invoke(adUnitId, info);

    public void RaiseExpanded(string adUnitId, AdInfo info) => Expanded?.Invoke(adUnitId, info);

    public void RaiseCollapsed(string adUnitId, AdInfo info) => Collapsed?.Invoke(adUnitId, info);
}
