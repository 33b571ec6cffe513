using Hearthline.Game.Services;
using Utilities;
using static DefaultNamespace.LorvaneAnalytics;

namespace DefaultNamespace;

/// <summary>
/// What the interstitial and rewarded formats share: one ad of a unit kept loaded, loaded again after failures with a
/// back-off, and two one-shot callbacks that the ad facade sets before each show. A callback runs at most once per show:
/// "clear" empties both, so a second terminal event of the same view finds nothing to run.
/// </summary>
public abstract class AdFormatMediation
{
    /// <summary>The ad unit, taken from the settings at initialisation.</summary>
    public string adUnitId = "";

    /// <summary>Load failures in a row since the last successful load.</summary>
    public int retryAttempt;

    /// <summary>The end callback of the current show; cleared once it has run or the view has ended.</summary>
    public Action<AdResult>? DisposableViewCallback;

    /// <summary>The start callback of the current show; cleared once it has run or the view has ended.</summary>
    public Action<AdResult>? DisposableViewStartCallback;

    private protected AdFormatMediation(IAdMediationService service, AdFormat format)
    {
        Service = service ?? throw new ArgumentNullException(nameof(service));
        Format = format;
    }

    private protected IAdMediationService Service { get; }

    private protected AdFormat Format { get; }

    /// <summary>Runs the start callback with <paramref name="result"/> if it is set, then clears it.</summary>
    public void DisposableStartCallback(AdResult result)
    {
        var callback = DisposableViewStartCallback;
        DisposableViewStartCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>Runs the end callback with <paramref name="result"/> if it is set, then clears both callbacks.</summary>
    public void DisposableCallback(AdResult result)
    {
        var callback = DisposableViewCallback;
        // Cleared before the run, so that a callback which asks for the next show keeps the callbacks it sets.
        DisposableViewCallback = null;
        DisposableViewStartCallback = null;
        callback?.Invoke(result);
    }

    private protected void Load() => Service.Load(Format, adUnitId);

    private protected void Loaded() => retryAttempt = 0;

    private protected void LoadFailed()
    {
        retryAttempt++;
        RoutineUtils.Start(RoutineUtils.Delay(AdLoadBackoff.Seconds(retryAttempt), Load));
    }

    /// <summary>Ends the view: the start callback (if still set) with <paramref name="start"/>, then the end callback with <paramref name="end"/>.</summary>
    private protected void EndView(AdResult start, AdResult end)
    {
        DisposableStartCallback(start);
        DisposableCallback(end);
    }
}
