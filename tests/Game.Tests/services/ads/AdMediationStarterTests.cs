/*
 * Checks the static ad facade from before its start to the end of a rewarded view. Init registers
 * the instance and passes key, consent and units to the service; loading begins when the service
 * reports itself initialised. After that, frames drive two timers: one arms interstitials, the
 * other probes the connection that RewardedReady depends on. AdsHost supplies the settings, the
 * scripted service, the probe and the recorded analytics events, and time moves only when a test
 * steps it.
 */
using DefaultNamespace;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.services.analytics;
using static DefaultNamespace.LorvaneAnalytics;

namespace Hearthline.Game.Tests.services.ads;

public sealed class AdMediationStarterTests
{
    [Fact]
    public void Requests_before_the_start_do_nothing_report_no_reward_ready_and_say_so_once()
    {
        using var host = new AdsHost();
        var paid = false;

        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByTrade);
        AdMediationStarter.ShowRewarded(AdsPlacement.GetBuster, () => paid = true);
        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByUpgrade);

        Assert.False(AdMediationStarter.RewardedReady);
        Assert.False(paid);
        Assert.Null(AdMediationStarter.Instance);
        Assert.Empty(host.Service.Shows);
        Assert.Empty(host.Events);
        // Three show requests and one read of RewardedReady share a single warning, so a game that
        // polls early does not flood the log.
        Assert.Single(host.Services.LogSink.Entries, e => e.Message.Contains("before the ad facade started", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_tells_the_service_its_key_the_consent_and_both_units_and_loads_an_ad_of_each_once_it_is_initialised()
    {
        using var host = new AdsHost();
        // The consent manager has to be in place before Init, which reads the answer and passes it
        // on to the service.
        GameServices.Consent = new ConfiguredConsentManager(ConsentAnswer.Decline);
        var facade = new AdMediationStarter();

        facade.Init("test-sdk-key", host.Settings, "test-user");

        Assert.Same(facade, AdMediationStarter.Instance);
        Assert.Equal("test-sdk-key", host.Service.SdkKey);
        Assert.False(host.Service.HasUserConsent);
        Assert.Equal([ScriptedAdService.Rewarded, ScriptedAdService.Interstitial], host.Service.InitializedUnits);
        // Init alone must not load anything; the loads wait for the service's Initialized event,
        // which the next line raises.
        Assert.Empty(host.Service.Loads);
        host.Service.CompleteInitialization();
        Assert.Equal([(AdFormat.Interstitial, ScriptedAdService.Interstitial), (AdFormat.Rewarded, ScriptedAdService.Rewarded)], host.Service.Loads.Select(l => (l.Format, l.Unit)));
        Assert.DoesNotContain(host.Services.LogSink.Entries, e => e.Message.Contains("test-sdk-key", StringComparison.Ordinal));

        // A second start is ignored as a whole: the first facade stays the instance and the
        // service keeps the first key.
        new AdMediationStarter().Init("another key", host.Settings, null);
        Assert.Same(facade, AdMediationStarter.Instance);
        Assert.Equal("test-sdk-key", host.Service.SdkKey);
    }

    [Fact]
    public void Interstitials_are_armed_after_the_delay_and_again_a_cool_down_after_each_attempt()
    {
        using var host = new AdsHost();
        host.StartFacade();
        host.Service.SetReady(AdFormat.Interstitial);
        var shows = host.Service.Shows;

        host.StepUntil(29.9);
        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByUpgrade);
        Assert.Empty(shows);
        // A request while disarmed returns before the readiness check, so it leaves no log line
        // either.
        Assert.False(host.Services.Logged("ShowInterstitial"));

        host.StepUntil(30.1);
        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByUpgrade);
        Assert.Equal([(AdFormat.Interstitial, ScriptedAdService.Interstitial, "TriggeredByUpgrade")], shows);
        Assert.True(host.Services.Logged("ShowInterstitial isReady = True"));

        // Disarmed by the attempt: a second request a second later is silent, and so is one within the cool-down.
        host.StepUntil(31.1);
        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByTrade);
        // This is 59.9 s after the attempt at 30.1 s, still inside the 60 s cool-down. With up to
        // one second for the watch to notice, interstitials are armed again by about 91.1 s, so
        // the request at 92 s gets through. The scripted service raises no view events, so arming
        // does not wait for them.
        host.StepUntil(90);
        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByTrade);
        Assert.Single(shows);

        // The cool-down starts when the watch notices the attempt, at most a second after it.
        host.StepUntil(92);
        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByTrade);
        Assert.Equal(2, shows.Count);
    }

    [Fact]
    public void With_no_delay_interstitials_are_armed_one_frame_after_the_start()
    {
        using var host = new AdsHost(s => s.interstitialDelay = 0);
        var facade = host.StartFacade();
        // Even a delay of zero is not applied inside Init; callers have to let one frame pass.
        Assert.False(facade.CanShowInterstitial);

        host.Services.Step();

        Assert.True(facade.CanShowInterstitial);
    }

    [Fact]
    public void An_attempt_with_ads_disabled_logs_and_reports_nothing_but_still_disarms_until_the_cool_down()
    {
        using var host = new AdsHost(s => s.interstitialDelay = 0);
        var facade = host.StartFacade();
        host.Service.SetReady(AdFormat.Interstitial);
        host.Services.Step();
        GameManager.SetAdsDisabeld(true);

        AdMediationStarter.ShowInterstitial(AdsPlacement.TriggeredByUpgrade);

        Assert.True(host.Services.Logged("ShowInterstitial isReady = True"));
        Assert.True(host.Services.Logged("NoAds"));
        Assert.Empty(host.Service.Shows);
        Assert.Empty(host.Events);
        // The attempt uses up the armed state before it is known whether an ad will show, so a
        // player without ads does not cause a new attempt on each request.
        Assert.False(facade.CanShowInterstitial);
    }

    [Fact]
    public void A_rewarded_ad_is_ready_only_once_a_probe_found_the_game_connected()
    {
        using var host = new AdsHost();
        host.StartFacade();
        host.Service.SetReady(AdFormat.Rewarded);

        host.StepUntil(59.9);
        Assert.False(AdMediationStarter.RewardedReady);
        // The unit is ready but no probe has run yet, so the event reports success together with
        // connection false. A null continuation is accepted.
        AdMediationStarter.ShowRewarded(AdsPlacement.GetBuster, null);
        AnalyticsAssert.Event(host.Events.Single(), "video_ads_available", ("ad_type", "rewarded"), ("placement", "get_buster_reworded"), ("result", "success"), ("connection", false));

        host.StepUntil(60.2);
        Assert.True(AdMediationStarter.RewardedReady);

        // The facade keeps the result of the last probe, so this change has no effect until the
        // next one, at about 120 s.
        host.Probe.Connected = false;
        host.StepUntil(120.2);
        Assert.False(AdMediationStarter.RewardedReady);
        Assert.True(host.Services.Logged("RewardedReady isReady = True, connection = False"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rewarded_view_runs_its_continuation_only_when_it_ends_with_its_reward(bool rewarded, int payments)
    {
        using var host = new AdsHost();
        host.StartFacade();
        host.Service.SetReady(AdFormat.Rewarded);
        var paid = 0;

        // No frame has passed and no probe has run, yet the request is accepted: the connection
        // affects RewardedReady but does not block the view or its continuation.
        AdMediationStarter.ShowRewarded(AdsPlacement.GetCurrency, () => paid++);
        var events = host.Service.RewardedEvents;
        var info = new AdInfo(AdFormat.Rewarded, "GetCurrency");
        events.RaiseDisplayed(ScriptedAdService.Rewarded, info);
        events.RaiseRevenuePaid(ScriptedAdService.Rewarded, info);
        if (rewarded)
        {
            events.RaiseReceivedReward(ScriptedAdService.Rewarded, info);
        }

        events.RaiseHidden(ScriptedAdService.Rewarded, info);

        Assert.Equal(payments, paid);
        // The same three events are sent with or without the reward; the result of the last one
        // tells the two cases apart.
        Assert.Equal(["video_ads_available", "video_ads_started", "video_ads_watch"], host.Events.Select(e => e.Name));
        Assert.Equal(rewarded ? "success" : "cancel", host.Events.Last().Parameters!["result"]);
    }
}
