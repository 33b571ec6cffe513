using AdsCore;
using DefaultNamespace;
using Hearthline.Content.Assets;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Player;

namespace Hearthline.Game.Tests.services.ads;

/// <summary>
/// The shipped reward buttons in the main scene with the desktop's ad overlay: at absolute level 1 (ads are off at
/// level 0), on a run that is not the first, with the first probe after a second and ads that load in half a second.
/// </summary>
public sealed class TimerRewardButtonTests : IDisposable
{
    private readonly GameTestHost game;
    private readonly OverlayAdService ads = new(new OverlayAdServiceOptions { LoadSeconds = 0.5f, RewardedSeconds = 10f });

    public TimerRewardButtonTests()
    {
        game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            SettingsStore.SetInt(GameManager.LevelKey, 1);
            GameServices.AdMediation = ads;
            GameServices.Consent = new ConfiguredConsentManager(ConsentAnswer.Accept);
            Resources.Load<AdViewSettings>(GameManagerAssets.AdViewSettingsName)!.checkInternetConnectionDelay = 1f;
        });
        game.StepUntilLevelLoaded();
        Assert.NotNull(AdMediationStarter.Instance);
    }

    private TimerRewardButton Booster => game.Manager.timerBooster;

    private TimerRewardButton Money => game.Manager.timerReward;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_booster_button_starts_the_booster_after_a_watched_overlay_and_pays_nothing_after_an_early_close(bool watched)
    {
        Booster._firstViewTimer = 2f;
        Booster.StartLoop();
        RunFor(2.5);
        Assert.Equal(TimerRewardButton.StateType.Show, Booster.CurrentState);
        Assert.Equal("+30s", Booster._rewardCountText!.Text);
        Assert.True(Booster._button!.SceneObject.ActiveInHierarchy);

        game.Tap("Booster reward button");
        Assert.False(Booster.IsShowed);
        var overlay = ads.Overlay!;
        Assert.True(overlay.IsOpen);
        Assert.Equal("Rewarded ad", overlay.format!.Text);
        Assert.Equal("Placement: GetBuster", overlay.placement!.Text);

        RunFor(watched ? 10.1 : 4);
        game.Tap("Ad close");

        Assert.False(overlay.IsOpen);
        if (watched)
        {
            Assert.InRange(AutoStashItems.BusterTimeLeft, 29f, 30f);
        }
        else
        {
            Assert.True(AutoStashItems.BusterTimeLeft <= 0f);
        }
    }

    [Fact]
    public void The_money_button_pays_the_reward_it_showed_after_a_watched_overlay()
    {
        var money = GlobalMoneyCounter.Instance!.countReference!;
        var before = money.Value;
        // The level's stand-in upgrade costs are 0, so the button is offered by hand.
        Money.Show(300f);
        Assert.Equal("300", Money._rewardCountText!.Text);
        RunFor(0.5);

        game.Tap("Money reward button");
        RunFor(10.1);
        game.Tap("Ad close");

        Assert.Equal(before + 300f, money.Value);
    }

    [Fact]
    public void A_button_whose_wait_ends_while_the_other_is_offered_waits_the_collision_offset_and_tests_again()
    {
        // Nothing to reward: the meadow's pads price upgrades in money, which would size a reward.
        (Money._useStaticReward, Money._staticReward) = (true, 0f);
        Booster.Show(30f);
        Money._firstViewInSession = true;
        Money._firstViewTimer = 1f;
        Money.StartLoop();

        RunFor(1.2);
        Assert.True(Logged("Collision: Money reward"));
        Assert.Equal(TimerRewardButton.StateType.Cooldown, Money.CurrentState);

        // Not the 5 s of a missing ad: the next test comes 30 s after the collision, though the booster's offer is long over.
        RunFor(29.6);
        Assert.False(Booster.IsShowed);
        Assert.False(Logged("Not Reward: Money reward"));
        RunFor(0.4);
        Assert.True(Logged("Not Reward: Money reward"));
        Assert.False(Money.IsShowed);
    }

    [Theory]
    [InlineData(30f, "+{0}s", "+30s")]
    [InlineData(90f, "+{0}s", "+90s")]
    [InlineData(2.5f, "+{0}s", "+2s")]
    public void The_booster_label_shows_its_seconds(float seconds, string format, string text)
    {
        Booster._staticRewardFormat = format;
        Assert.Equal(text, Booster.RewardText(seconds));
        Assert.Equal("1.5K", Money.RewardText(1500f));
    }

    private void RunFor(double seconds) => game.RunFor(seconds);

    private bool Logged(string text) => game.LogSink.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
}
