/*
 * Runs the facade against the overlay service instead of the scripted one, so loads, failures,
 * countdown and closing come from the real desktop code. Start wires the two together, and the
 * tests then step frames and close the overlay as a player would. Payment depends on whether the
 * reward event reaches the facade before the hidden event.
 */
using DefaultNamespace;
using Hearthline.Content.Interface;
using Hearthline.Game.Services;
using static DefaultNamespace.LorvaneAnalytics;

namespace Hearthline.Game.Tests.services.ads;

/// <summary>The desktop's ad overlay service behind the ad facade, with the shipped overlay template; frames of 0.1 s.</summary>
public sealed class OverlayAdServiceTests
{
    /// <summary>
    /// The service goes in through the host, so host.Service is not connected here. The probe delay
    /// drops from 60 s to 1 s to make RewardedReady reachable quickly. The caller has to dispose
    /// the returned host.
    /// </summary>
    private static (AdsHost Host, OverlayAdService Ads) Start(OverlayAdServiceOptions options)
    {
        var ads = new OverlayAdService(options);
        var host = new AdsHost(s => s.checkInternetConnectionDelay = 1f, ads);
        AdOverlayTemplate.Register();
        new AdMediationStarter().Init("", host.Settings, null);
        return (host, ads);
    }

    [Fact]
    public void It_is_initialised_on_the_next_frame_and_its_configured_load_failures_run_the_back_off_before_an_ad_is_ready()
    {
        // The four failures are shared by both formats: each fails at 1.1 s and at 4.1 s, which
        // uses them up.
        var (host, ads) = Start(new OverlayAdServiceOptions { LoadSeconds = 1f, FailedLoads = 4 });
        using var _ = host;
        Assert.False(ads.IsInitialized);
        host.Services.Step();
        Assert.True(ads.IsInitialized);
        var rewarded = AdMediationStarter.Instance!.rewarded!;

        // Both formats load from 0.1 s, 1 s a load: they fail at 1.1 s, again after 2 s of back-off and 1 s of loading
        // at 4.1 s, and succeed after 4 s more and 1 s of loading, at 9.1 s.
        host.Services.StepUntil(4.2);
        Assert.Equal(2, rewarded.retryAttempt);
        host.Services.StepUntil(9);
        Assert.False(ads.IsReady(AdFormat.Rewarded, ScriptedAdService.Rewarded));
        host.Services.StepUntil(9.2);
        Assert.True(ads.IsReady(AdFormat.Rewarded, ScriptedAdService.Rewarded));
        Assert.True(ads.IsReady(AdFormat.Interstitial, ScriptedAdService.Interstitial));
        Assert.Equal(0, rewarded.retryAttempt);
    }

    [Theory]
    [InlineData(AdEventOrder.RewardAtCountdownEnd, true, 1)]
    [InlineData(AdEventOrder.RewardOnClose, true, 1)]
    [InlineData(AdEventOrder.HiddenBeforeReward, true, 0)]
    [InlineData(AdEventOrder.RewardAtCountdownEnd, false, 0)]
    [InlineData(AdEventOrder.RewardOnClose, false, 0)]
    public void A_rewarded_overlay_pays_when_its_reward_comes_before_it_is_hidden(AdEventOrder order, bool watched, int payments)
    {
        var (host, ads) = Start(new OverlayAdServiceOptions { LoadSeconds = 0.5f, RewardedSeconds = 3f, RewardedOrder = order });
        using var _ = host;
        // By now the ad has loaded, at about 0.6 s, and the first probe has run, at about 1 s;
        // RewardedReady needs both.
        host.Services.StepUntil(1.5);
        Assert.True(AdMediationStarter.RewardedReady);
        var paid = 0;

        AdMediationStarter.ShowRewarded(AdsPlacement.GetCurrency, () => paid++);
        var overlay = ads.Overlay!;
        Assert.True(overlay.IsOpen);
        // 31 frames pass the 3 s countdown, while 12 frames leave 1.8 s, shown as 2.
        host.Services.Step(watched ? 31 : 12);
        Assert.Equal(watched ? "Reward earned" : "Reward in 2 s", overlay.countdown!.Text);
        overlay.Close();

        Assert.Equal(payments, paid);
        Assert.False(ads.IsReady(AdFormat.Rewarded, ScriptedAdService.Rewarded));
        // Closing uses up the ad and starts the next load, which takes 0.5 s, or five frames; the
        // sixth leaves a margin.
        host.Services.Step(6);
        Assert.True(ads.IsReady(AdFormat.Rewarded, ScriptedAdService.Rewarded));
    }
}
