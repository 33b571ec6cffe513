using System.Collections;
using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Routines;
using Hearthline.Game.Services;
using Utilities;
using static DefaultNamespace.LorvaneAnalytics;

namespace DefaultNamespace;

public partial class AdMediationStarter
{
    private static readonly WaitForSeconds armedCheck = new(1f);

    private Action<bool>? setConnection;

    /// <summary>Starts the endless probe loop on the shared runner: every probe period, one probe.</summary>
    public void CheckInternetConnectionLoop()
    {
        setConnection ??= connected => __internetConnectionStatus = connected;
        RoutineUtils.Start(RoutineUtils.DelayExecuteLoop(
            () => RoutineUtils.StartRoutine(CheckInternetConnection(setConnection)),
            settings!.checkInternetConnectionDelay));
    }

    /// <summary>One probe: waits until it has finished, then hands <paramref name="action"/> whether the game is connected.</summary>
    public IEnumerator CheckInternetConnection(Action<bool> action)
    {
        var answer = probe!.ProbeAsync();
        while (!answer.IsCompleted)
        {
            yield return null;
        }

        action(answer.IsCompletedSuccessfully && answer.Result);
    }

    /// <summary>Disarmed for the start-up delay, then armed, with the cool-down watch started.</summary>
    public IEnumerator InterstitialsDelay()
    {
        __canShowInterstitial = false;
        yield return new WaitForSeconds(settings!.interstitialDelay);
        __canShowInterstitial = true;
        RoutineUtils.Start(InterstitialsCooldown());
    }

    /// <summary>For ever: while armed, looks again every second; once an attempt has disarmed, waits the cool-down and arms again.</summary>
    public IEnumerator InterstitialsCooldown()
    {
        var cooldown = new WaitForSeconds(settings!.interstitialCooldown);
        while (true)
        {
            while (__canShowInterstitial)
            {
                yield return armedCheck;
            }

            yield return cooldown;
            __canShowInterstitial = true;
        }
    }

    private void TryShowInterstitial(AdsPlacement placement, Action? doOnSuccess)
    {
        if (!__canShowInterstitial)
        {
            return;
        }

        // The attempt counts even when nothing is shown.
        __canShowInterstitial = false;
        var unit = settings!.adUnitsAndroidInter;
        var ready = service!.IsReady(AdFormat.Interstitial, unit);
        var connection = __internetConnectionStatus;
        Log.InfoFormat("ShowInterstitial isReady = {0}", ready);
        if (!Available(AdType.Interstitial, placement, ready, connection))
        {
            return;
        }

        interstitials!.DisposableViewCallback = result =>
        {
            AdsWatchEnd(AdType.Interstitial, placement, result, connection);
            doOnSuccess?.Invoke();
        };
        interstitials.DisposableViewStartCallback = result => AdsWatchStart(AdType.Interstitial, placement, result, connection);
        service.Show(AdFormat.Interstitial, unit, placement.ToString());
    }

    private void TryShowRewarded(AdsPlacement placement, Action? doOnSuccess)
    {
        var unit = settings!.adUnitsAndroidRewarded;
        var ready = service!.IsReady(AdFormat.Rewarded, unit);
        var connection = __internetConnectionStatus;
        Log.InfoFormat("ShowRewarded isReady = {0}", ready);
        if (!Available(AdType.Rewarded, placement, ready, connection))
        {
            return;
        }

        rewarded!.DisposableViewCallback = result =>
        {
            AdsWatchEnd(AdType.Rewarded, placement, result, connection);
            if (result == AdResult.Success)
            {
                doOnSuccess?.Invoke();
            }
        };
        rewarded.DisposableViewStartCallback = result => AdsWatchStart(AdType.Rewarded, placement, result, connection);
        service.Show(AdFormat.Rewarded, unit, placement.ToString());
    }

    /// <summary>Whether a request goes on to a show: not with ads disabled (nothing reported), nor when the ad is not ready (reported as not available).</summary>
    private static bool Available(AdType type, AdsPlacement placement, bool ready, bool connection)
    {
        if (GameManager.DisableAllAds)
        {
            Log.Info("NoAds");
            return false;
        }

        AdsAvailability(type, placement, ready ? AdResult.Success : AdResult.NotAvailable, connection);
        return ready;
    }

    private bool IsRewardedReady()
    {
        var ready = service!.IsReady(AdFormat.Rewarded, settings!.adUnitsAndroidRewarded);
        var connection = __internetConnectionStatus;
        Log.Write(ReadyLines[(ready ? 2 : 0) + (connection ? 1 : 0)]);
        return ready && connection;
    }

    /// <summary>The four lines of <see cref="IsRewardedReady"/>, made once: a button tests it every few seconds of a long wait.</summary>
    private static readonly LogEntry[] ReadyLines =
    [
        ReadyLine(false, false),
        ReadyLine(false, true),
        ReadyLine(true, false),
        ReadyLine(true, true),
    ];

    private static LogEntry ReadyLine(bool ready, bool connection)
        => new(LogLevel.Information, string.Format(CultureInfo.InvariantCulture, "RewardedReady isReady = {0}, connection = {1}", ready, connection));
}
