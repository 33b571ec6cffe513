/*
 * Drives trade offers in a hosted main scene: a test waits for the level to load, fills the bank,
 * moves the player onto an offer and lets game time run. The outcome is read from several sides,
 * namely the bank, the recorded analytics events, the log and the offer's visibility. A finished
 * offer hides and comes back through a routine held by the trade offers generator, so what is
 * checked depends on how much time has run. The scripted services are installed through the
 * beforeLoad callback, ahead of the level. The fill test needs no scene and sets the offer's trade
 * data directly.
 */
using Hearthline.Content.World;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.services.ads;
using Hearthline.Game.Tests.Support;
using Level;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.railway.trade;

/// <summary>Trading on the shipped meadow's offers and on a small level of one offer, the player standing on the pad and paying from the bank.</summary>
public sealed class TradeOfferTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the event list starts
    /// empty; the Assert.Single calls on "soft_currency" rely on that.
    /// </summary>
    private readonly MemoryAnalyticsService analytics = new();
    private readonly ScriptedAdService ads = new();

    [Fact]
    public void Ten_wood_pay_fifty_money_report_the_trade_ask_for_an_interstitial_and_the_offer_comes_back_empty_after_thirty_seconds()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: UseScriptedServices);
        var level = game.StepUntilLevelLoaded();
        // Single ties the test to the shipped content: it throws when the level has no
        // wood-for-money offer, or more than one.
        var offer = level.tradeOffers.Single(o => o.WhatToTrade == TypeOfResource.Wood && o.TypeOfRevenue == TypeOfResource.Money);
        Assert.Equal((10, 50), (offer.TradeAmount, offer.Revenue));
        Assert.Equal("10", offer.amountOfTrade!.Text);
        // Interstitials are armed half a minute after the start.
        game.RunFor(31);
        // InterstitialAsked searches the whole log, so an entry from before the trade would make
        // the later check pass by itself.
        Assert.False(InterstitialAsked(game));
        // The balance is taken as a baseline, so the test does not depend on how much money the
        // level starts with.
        var money = Money(game);
        var applied = 0;
        offer.ApplyTradeOffer += _ => applied++;

        // Two more than the price, so the rest shows that exactly one price was taken: 12 - 10 =
        // 2.
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 12);
        StandOn(game, offer);
        game.RunFor(3);

        Assert.Equal(1, applied);
        Assert.Equal(money + 50f, Money(game));
        Assert.Equal(2, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        var report = Assert.Single(analytics.Events, e => e.Name == "soft_currency");
        // The reported value is the change in money, here +50, while item_id names the resource on
        // the other side of the trade.
        Assert.Equal(("trade", 50, "wood"), ((string)report.Parameters!["category"], (int)report.Parameters["value"], (string)report.Parameters["item_id"]));
        Assert.True(InterstitialAsked(game), "the trade asked for an interstitial");
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(offer.xorEnableObject!.ActiveInHierarchy, "the placeholder stands in for the offer");
        var ring = offer.indicator!.indicationImages[0]!;
        // Off the pad, so the offer does not take the two logs left in the bank when it comes back.
        game.Manager.player.Transform.Position = level.PlayerSpawn!.Position;
        // The trade fell somewhere in the 3 s run above, so 15 to about 18 of the 30 seconds are
        // over. That is a share of 0.5 to 0.6 passed, or 0.5 to 0.4 left, and the range below
        // takes in both.
        game.RunFor(15);
        Assert.InRange(ring.FillAmount, 0.4f, 0.6f);

        // 15 + 15.5 = 30.5 s since the player left the pad, so the thirty seconds are over
        // wherever in the earlier run the trade fell.
        game.RunFor(15.5);
        Assert.True(offer.SceneObject.ActiveSelf, "the offer is back");
        Assert.False(offer.xorEnableObject.ActiveInHierarchy);
        Assert.Equal(0f, ring.FillAmount);
        Assert.Equal((10, 0), (offer.TradeData!.tradeAmount, offer.TradeData.alreadySentAmount));
        Assert.Equal("10", offer.amountOfTrade.Text);
        // Still one trade: the return only resets the offer and does not count as applying it.
        Assert.Equal(1, applied);
    }

    [Fact]
    public void A_hundred_money_buy_five_stone_into_the_bank_and_report_minus_a_hundred()
    {
        using var game = GameTestHost.WithMainScene(() => OneOffer(TypeOfResource.Money, 100, TypeOfResource.Stone, 5), beforeLoad: UseScriptedServices);
        var offer = game.StepUntilLevelLoaded().tradeOffers.Single();
        // 30 more than the price, so the balance left tells a single purchase from an emptied
        // bank.
        game.Manager.globalMoney.countReference!.Value = 130f;

        StandOn(game, offer);
        game.RunFor(4);

        Assert.Equal(5, GlobalItemsCounter.CountOf(TypeOfResource.Stone));
        Assert.Equal(30f, Money(game));
        var report = Assert.Single(analytics.Events, e => e.Name == "soft_currency");
        // Money is spent here, so the value is negative, and item_id names what was bought instead
        // of what was paid.
        Assert.Equal(("trade", -100, "stone"), ((string)report.Parameters!["category"], (int)report.Parameters["value"], (string)report.Parameters["item_id"]));
    }

    [Fact]
    public void An_offer_traded_before_the_level_ends_does_not_come_back()
    {
        using var game = GameTestHost.WithMainScene(() => OneOffer(TypeOfResource.Money, 10, TypeOfResource.Stone, 1), beforeLoad: UseScriptedServices);
        var offer = game.StepUntilLevelLoaded().tradeOffers.Single();
        // Exactly the price, so the player, who stays on the pad, has nothing left for a second
        // trade.
        game.Manager.globalMoney.countReference!.Value = 10f;
        StandOn(game, offer);
        game.RunFor(2);
        var generator = game.Manager.tradeOffersGenerator!;
        // The routine that brings the offer back is kept in a local, because the generator's list
        // is expected to be empty after the level ends.
        var pending = Assert.Single(generator.routines);
        Assert.False(pending.IsDone);

        game.Manager.OnLevelEnd();
        // Longer than the thirty-second return, so a routine that outlived its level would have
        // had time to act.
        game.RunFor(31);

        Assert.True(pending.IsDone, "the pending return was stopped");
        Assert.Empty(generator.routines);
        Assert.True(offer.IsDestroyed);
        Assert.True(game.Manager.CurrentLevel!.tradeOffers.Single().SceneObject.ActiveSelf, "the next level's offer opened on its own");
    }

    [Fact]
    public void The_quarry_block_trade_stays_hidden_until_its_pebble_field_is_cleared()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            UseScriptedServices();
            GameTestHost.StoreSameVersion();
            // The level is chosen by a stored key, so it has to be written before the scene loads;
            // with another level the Single below would find no stone block trade.
            SettingsStore.SetInt(GameManager.LevelKey, 1);
        });
        var level = game.StepUntilLevelLoaded();
        var blocks = level.tradeOffers.Single(o => o.WhatToTrade == TypeOfResource.StoneBlock);
        game.Step();
        Assert.True(blocks.IsLocked);
        Assert.False(blocks.SceneObject.ActiveSelf);

        // Clearing the grid is the only change between the two groups of checks, so the unlocking
        // seen one step later must come from it.
        level.grid!.DestroyGridObjects();
        game.Step();

        Assert.False(blocks.IsLocked);
        Assert.True(blocks.SceneObject.ActiveSelf);
        Assert.Equal("5", blocks.amountOfTrade!.Text);
    }

    [Theory]
    [InlineData(4, 1, 0.25f)] // a whole-number division would show nothing delivered
    [InlineData(4, 4, 1f)]
    [InlineData(0, 0, 1f)] // asking for nothing counts as full, not as a division by zero
    public void The_fill_is_the_delivered_share_and_an_offer_asking_nothing_is_full(int asked, int sent, float fill)
    {
        using var game = new GameTestHost();
        var offer = new SceneObject("Offer").AddComponent<TradeOffer>();
        // The field is set directly, so the share is worked out from these two amounts alone, for
        // example 1 sent of 4 asked = 0.25, with no bank or pad involved.
        offer.tradeData = new TradeOffersGenerator.TradeData(TypeOfResource.Wood, asked, 5f) { alreadySentAmount = sent };

        Assert.Equal(fill, offer.Fill);
    }

    /// <summary>
    /// Depends on the wording of a log message: the entry must begin with exactly
    /// "ShowInterstitial", and one logged at any time since the host started counts.
    /// </summary>
    private static bool InterstitialAsked(GameTestHost game) => game.LogSink.Entries.Any(e => e.Message.StartsWith("ShowInterstitial", StringComparison.Ordinal));

    private static float Money(GameTestHost game) => game.Manager.globalMoney.countReference!.Value;

    /// <summary>Puts the player on the offer's pad; its zone notices him at the next physics step.</summary>
    private static void StandOn(GameTestHost game, TradeOffer offer)
    {
        game.Manager.player.Transform.Position = offer.Transform.Position;
        game.Step(2);
    }

    /// <summary>One small test level whose only offer asks <paramref name="amount"/> of <paramref name="asked"/> for <paramref name="revenue"/> of <paramref name="paid"/>.</summary>
    private static List<GameLevel> OneOffer(TypeOfResource asked, int amount, TypeOfResource paid, int revenue)
    {
        // Two levels, so that ending the first leads to another one; both get the same offer,
        // which lets Single find it on either.
        var levels = TestLevels.Make(2);
        foreach (var level in levels)
        {
            Trades.Offer(level, new System.Numerics.Vector3(4f, 0f, -3f), asked, amount, paid, revenue);
        }

        return levels;
    }

    /// <summary>
    /// The services are static, so they are replaced from the beforeLoad callback, before loading
    /// can report to or ask anything of others.
    /// </summary>
    private void UseScriptedServices()
    {
        GameServices.Analytics = analytics;
        GameServices.AdMediation = ads;
    }
}
