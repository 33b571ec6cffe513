/*
 * Checks the wrappers that sit between the ad service and its callers, one for rewarded ads and
 * one for interstitials. A wrapper loads an ad when it is initialised, listens to the events of
 * its format, loads again after a failure or a finished view, and passes the outcome to two
 * one-shot callbacks. The tests play the ad service: they raise its events by hand through
 * ScriptedAdService, then count the recorded loads and the callback results.
 */
using DefaultNamespace;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using static DefaultNamespace.LorvaneAnalytics;

namespace Hearthline.Game.Tests.services.ads;

public sealed class AdFormatMediationTests
{
    /// <summary>
    /// Shared by both formats although it says Rewarded; the event source and the unit decide which
    /// wrapper reacts.
    /// </summary>
    private static readonly AdInfo Info = new(AdFormat.Rewarded, "test");
    private static readonly AdErrorInfo Error = new(-1, "test");

    /// <summary>
    /// The wait is 2 to the power of the failure count, so the sixth failure reaches 64 s and later
    /// ones stay there.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(4, 16f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(50, 64f)]
    public void The_wait_after_failed_loads_doubles_from_2_s_up_to_64_s(int failures, float seconds)
        => Assert.Equal(seconds, AdLoadBackoff.Seconds(failures));

    [Fact]
    public void Failed_loads_are_retried_after_2_4_and_8_s_and_a_successful_load_starts_the_back_off_again()
    {
        using var host = new AdsHost();
        var service = host.Service;
        var wrapper = new RewardedAdMediation(service);
        wrapper.InitializeRewardedAds(host.Settings);
        var start = service.Loads.Single().Time;

        for (var i = 0; i < 3; i++)
        {
            service.RewardedEvents.RaiseLoadFailed(ScriptedAdService.Rewarded, Error);
            var loads = service.Loads.Count;
            // Waits of 2, 4 and 8 s become 20, 40 and 80 frames of 0.1 s. Rounding matters because
            // a plain cast could cut a quotient just under 20 down to 19 and stop one frame early.
            host.Services.Step((int)Math.Round(AdLoadBackoff.Seconds(i + 1) / ServicesHost.FrameSeconds));
            Assert.Equal(loads + 1, service.Loads.Count);
        }

        // The waits add up: 2, then 2 + 4 = 6, then 6 + 8 = 14 seconds after the first load.
        Assert.Equal([0, 2, 6, 14], service.Loads.Select(l => Math.Round(l.Time - start, 1)));
        Assert.Equal(3, wrapper.retryAttempt);

        service.RewardedEvents.RaiseLoaded(ScriptedAdService.Rewarded, Info);
        Assert.Equal(0, wrapper.retryAttempt);
        service.RewardedEvents.RaiseLoadFailed(ScriptedAdService.Rewarded, Error);
        // After the reset the wait is 2 s again, so nothing loads in 19 frames and the 20th brings
        // the fifth load.
        host.Services.Step(19);
        Assert.Equal(4, service.Loads.Count);
        host.Services.Step();
        Assert.Equal(5, service.Loads.Count);
    }

    /// <summary>
    /// What each order of a view's events runs of the two one-shot callbacks, and how many loads of the next ad follow.
    /// A rewarded view ends with success only on its reward: not on its display, not on revenue, and not after it was
    /// hidden; an interstitial counts as watched once displayed.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, "displayed hidden", "Success", "EndWatch", 1)]
    [InlineData(AdFormat.Interstitial, "hidden", "Success", "Canceled", 1)]
    [InlineData(AdFormat.Interstitial, "clicked displayed", "Success", "EndWatch", 0)]
    [InlineData(AdFormat.Interstitial, "displayFailed", "Fail", "Fail", 1)]
    [InlineData(AdFormat.Interstitial, "displayFailed hidden", "Fail", "Fail", 2)]
    [InlineData(AdFormat.Rewarded, "displayed revenue reward hidden", "Success", "Success", 1)]
    [InlineData(AdFormat.Rewarded, "displayed revenue hidden", "Success", "Canceled", 1)]
    [InlineData(AdFormat.Rewarded, "displayed revenue hidden reward", "Success", "Canceled", 1)]
    [InlineData(AdFormat.Rewarded, "reward displayed hidden", "", "Success", 1)]
    [InlineData(AdFormat.Rewarded, "displayed reward reward hidden", "Success", "Success", 1)]
    [InlineData(AdFormat.Rewarded, "hidden", "Success", "Canceled", 1)]
    [InlineData(AdFormat.Rewarded, "displayFailed", "Fail", "Fail", 1)]
    public void Each_order_of_a_views_events_runs_each_callback_at_most_once(AdFormat format, string events, string starts, string ends, int loadsAfter)
    {
        using var host = new AdsHost();
        var service = host.Service;
        AdFormatMediation wrapper;
        AdFormatEvents raised;
        string unit;
        if (format == AdFormat.Rewarded)
        {
            var rewarded = new RewardedAdMediation(service);
            rewarded.InitializeRewardedAds(host.Settings);
            (wrapper, raised, unit) = (rewarded, service.RewardedEvents, ScriptedAdService.Rewarded);
        }
        else
        {
            var interstitials = new InterstitialsAdMediation(service);
            interstitials.InitializeInterstitialAds(host.Settings);
            (wrapper, raised, unit) = (interstitials, service.InterstitialEvents, ScriptedAdService.Interstitial);
        }

        var startResults = new List<AdResult>();
        var endResults = new List<AdResult>();
        wrapper.DisposableViewStartCallback = startResults.Add;
        wrapper.DisposableViewCallback = endResults.Add;
        // Initialising has already asked for one load, so the count is taken here to leave it out.
        var loads = service.Loads.Count;

        foreach (var name in events.Split(' '))
        {
            Action raise = name switch
            {
                "displayed" => () => raised.RaiseDisplayed(unit, Info),
                "clicked" => () => raised.RaiseClicked(unit, Info),
                "revenue" => () => raised.RaiseRevenuePaid(unit, Info),
                "reward" => () => raised.RaiseReceivedReward(unit, Info),
                "hidden" => () => raised.RaiseHidden(unit, Info),
                "displayFailed" => () => raised.RaiseDisplayFailed(unit, Error, Info),
                _ => throw new ArgumentException(name),
            };
            raise();
        }

        // An early reward ends the view and clears the start callback too, so in "reward displayed
        // hidden" the later display finds nothing to run. A view hidden without a display still
        // reports a successful start before it ends as Canceled.
        Assert.Equal(starts, string.Join(' ', startResults));
        Assert.Equal(ends, string.Join(' ', endResults));
        Assert.Null(wrapper.DisposableViewCallback);
        Assert.Null(wrapper.DisposableViewStartCallback);
        // No frame is stepped, so these loads are asked for inside the event handlers, without a
        // back-off. Loading is not one-shot: "displayFailed hidden" asks twice although the
        // callbacks ran once.
        Assert.Equal(loadsAfter, service.Loads.Count - loads);
    }
}
