/*
 * Simulates loading and showing ads locally, so code written against the mediation interface
 * receives its events without a real ad network. Load starts a delayed routine that either uses up
 * one planned failure or marks the unit as loaded. Show consumes that mark, opens the shared
 * overlay and turns the overlay's two callbacks into reward and hidden events. Each shown ad
 * therefore needs a new Load, and one overlay serves both interstitial and rewarded ads, so only
 * one can be open at a time.
 */
using System.Collections;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Utilities;

namespace Hearthline.Game.Services;

/// <summary>
/// The desktop's ad-mediation service, with no network and no account. It is initialised on the next frame; a load
/// succeeds after <see cref="OverlayAdServiceOptions.LoadSeconds"/> (the first <see cref="OverlayAdServiceOptions.FailedLoads"/>
/// fail); an ad is the full-window <see cref="AdOverlay"/>, which raises displayed (and, for a rewarded ad, revenue paid)
/// at once, the reward when a rewarded countdown is watched to its end, and hidden on Close
/// (<see cref="OverlayAdServiceOptions.RewardedOrder"/> changes the order). The key and unit identifiers are never logged.
/// </summary>
public sealed class OverlayAdService : IAdMediationService
{
    private readonly OverlayAdServiceOptions options;
    /// <summary>
    /// Units with an ad waiting to be shown. A unit is never in this set and in the loading set
    /// together: it leaves that one before it enters this one.
    /// </summary>
    private readonly HashSet<(AdFormat, string)> loaded = [];
    private readonly HashSet<(AdFormat, string)> loading = [];
    /// <summary>
    /// Shared by all formats and units: with FailedLoads at 2, the first two loads to finish fail,
    /// whichever units they are for, and the third succeeds.
    /// </summary>
    private int failuresLeft;
    private AdOverlay? overlay;
    private bool missingOverlayLogged;

    public OverlayAdService(OverlayAdServiceOptions? options = null)
    {
        this.options = options ?? new OverlayAdServiceOptions();
        failuresLeft = this.options.FailedLoads;
    }

    public event Action? Initialized;

    public AdFormatEvents InterstitialEvents { get; } = new();

    public AdFormatEvents RewardedEvents { get; } = new();

    public AdFormatEvents BannerEvents { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; private set; }

    /// <summary>How many ads were shown.</summary>
    public int ShowCount { get; private set; }

    /// <summary>How many times the debugging screen was asked for.</summary>
    public int DebuggerRequests { get; private set; }

    /// <summary>The overlay, once an ad was shown.</summary>
    public AdOverlay? Overlay => EngineObject.IsAlive(overlay) ? overlay : null;

    public void SetSdkKey(string sdkKey) => Log.Info("Ad mediation: SDK key received.");

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    public void Initialize(IReadOnlyList<string> adUnitIds)
    {
        ArgumentNullException.ThrowIfNull(adUnitIds);
        Log.Info($"Ad mediation: initialising for {adUnitIds.Count} ad units, user consent: {HasUserConsent}.");
        // Posted instead of run inline, so Initialize returns before Initialized is raised and a
        // caller may still subscribe after the call. The service travels as the state argument
        // because a static lambda cannot capture it.
        EngineRuntime.Current.SynchronizationContext.Post(static state =>
        {
            var service = (OverlayAdService)state!;
            service.IsInitialized = true;
            Log.Info("Ad mediation: initialised.");
            service.Initialized?.Invoke();
        }, this);
    }

    public void Load(AdFormat format, string adUnitId)
    {
        var unit = (format, adUnitId);
        // Add both tests and marks the unit, so repeated calls during the delay share one routine
        // and one resulting event.
        if (loaded.Contains(unit) || !loading.Add(unit))
        {
            return;
        }

        RoutineUtils.Start(LoadAfterDelay(unit));
    }

    public bool IsReady(AdFormat format, string adUnitId) => loaded.Contains((format, adUnitId));

    public void Show(AdFormat format, string adUnitId, string placement)
    {
        var events = EventsOf(format);
        var info = new AdInfo(format, placement);
        var view = format == AdFormat.Banner ? null : OpenOverlay();
        // The removal is tested last on purpose: when there is no overlay or it is already open,
        // the loaded ad is kept for a later Show. A banner has no view and so ends here as a
        // display failure. Once removed, the unit can be loaded again, even while its ad is on
        // screen.
        if (view is null || view.IsOpen || !loaded.Remove((format, adUnitId)))
        {
            events.RaiseDisplayFailed(adUnitId, new AdErrorInfo(-1, "No ad is ready to show."), info);
            return;
        }

        ShowCount++;
        var rewarded = format == AdFormat.Rewarded;
        var order = options.RewardedOrder;
        view.Open(
            rewarded ? "Rewarded ad" : "Interstitial ad",
            placement,
            rewarded ? options.RewardedSeconds : options.InterstitialSeconds,
            rewarded,
            () =>
            {
                // Pays at the countdown's end only in this order; the other two orders pay in
                // Closed, so a watched ad gives one reward.
                if (rewarded && order == AdEventOrder.RewardAtCountdownEnd)
                {
                    events.RaiseReceivedReward(adUnitId, info);
                }
            },
            countdownEnded => Closed(events, adUnitId, info, rewarded && countdownEnded ? order : null));
        events.RaiseDisplayed(adUnitId, info);
        if (rewarded)
        {
            events.RaiseRevenuePaid(adUnitId, info);
        }
    }

    public void CreateBanner(string adUnitId, BannerPosition position) => Log.Info("Ad mediation: a banner was asked for; the desktop shows none.");

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
    }

    public void ShowMediationDebugger()
    {
        DebuggerRequests++;
        Log.Info("Ad mediation: the debugging screen was asked for; the desktop stand-in has none.");
    }

    private static void Closed(AdFormatEvents events, string adUnitId, AdInfo info, AdEventOrder? watchedOrder)
    {
        if (watchedOrder == AdEventOrder.RewardOnClose)
        {
            events.RaiseReceivedReward(adUnitId, info);
        }

        // Hidden is raised whatever the order. With HiddenBeforeReward a listener that settles the
        // view on Hidden sees it end before the reward arrives.
        events.RaiseHidden(adUnitId, info);
        if (watchedOrder == AdEventOrder.HiddenBeforeReward)
        {
            events.RaiseReceivedReward(adUnitId, info);
        }
    }

    private IEnumerator LoadAfterDelay((AdFormat Format, string Unit) unit)
    {
        yield return new WaitForSecondsRealtime(options.LoadSeconds);
        // Cleared before any event is raised, so a LoadFailed handler can call Load at once; with
        // the mark still set that call would be ignored.
        loading.Remove(unit);
        if (failuresLeft > 0)
        {
            failuresLeft--;
            EventsOf(unit.Format).RaiseLoadFailed(unit.Unit, new AdErrorInfo(-1, "No fill."));
            yield break;
        }

        // Added before Loaded is raised, so IsReady already answers true inside the handler.
        loaded.Add(unit);
        EventsOf(unit.Format).RaiseLoaded(unit.Unit, new AdInfo(unit.Format, ""));
    }

    private AdFormatEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => InterstitialEvents,
        AdFormat.Rewarded => RewardedEvents,
        _ => BannerEvents,
    };

    /// <summary>The overlay, made from its template on first use and kept across scene loads; none when no template is registered.</summary>
    private AdOverlay? OpenOverlay()
    {
        // The Overlay property filters out a destroyed object, so an overlay that was destroyed is
        // made again here.
        if (Overlay is { } live)
        {
            return live;
        }

        var template = Resources.Load<SceneObject>(AdOverlay.TemplateName)?.GetComponent<AdOverlay>();
        if (template is null)
        {
            // Only the log is limited to once; the template is looked up again at each Show, and
            // each such Show still reports a display failure.
            if (!missingOverlayLogged)
            {
                missingOverlayLogged = true;
                Log.Error($"No '{AdOverlay.TemplateName}' is registered, so no ad can be shown.");
            }

            return null;
        }

        overlay = EngineObject.Instantiate(template);
        EngineObject.KeepAcrossSceneLoads(overlay);
        overlay.SceneObject.SetActive(false);
        return overlay;
    }
}
