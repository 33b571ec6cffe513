/*
 * Exercises the single-price upgrade pad at three depths: the fill formula alone, a mine's worker
 * pad paid by a player in the running game, and a bare pad whose records are handed to it
 * directly. In the game tests money is set to exactly the price before Stand puts the player on
 * the pad, and RunFor then lets the payment finish. The money left over, the mine's worker level
 * and the pad's paid amount together show whether the payment bought something or was returned.
 */
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Level;
using ResourceManipulation;

namespace Hearthline.Game.Tests.railway.upgrades;

/// <summary>The generic upgrade pad: the meadow's mine pads in the running game, and what a pad does with a payment that buys nothing.</summary>
public sealed class WorldUpgradeButtonTests
{
    [Theory]
    [InlineData(20, 40, 0.5f)]
    [InlineData(0, 40, 0f)]
    [InlineData(0, 0, 1f)] // a maxed stage asks nothing: it counts as paid, never as a division by zero
    [InlineData(3, 0, 1f)]
    public void The_fill_is_the_paid_share_in_floating_point(int paid, int price, float fill)
        => Assert.Equal(fill, WorldUpgradeButton.Share(paid, price));

    [Fact]
    public void The_forest_worker_pad_paid_in_full_adds_a_worker_and_then_hides_at_the_last_worker()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var forest = Forest(level);
        var pad = forest.workerUpButton!;
        Assert.True(pad.SceneObject.ActiveSelf);
        Assert.Equal(WhatToUpgrade.Worker, pad.data!.whatToUpgrade);
        game.Manager.globalMoney.countReference!.Value = pad.data.requestAmount;

        // The money is set before the player arrives, so the payment can run through without a
        // pause.
        Stand(game, pad);
        game.RunFor(10);

        Assert.Equal(1, forest.miningUpgrades!.WorkersLevel);
        Assert.Equal(0f, game.Manager.globalMoney.countReference!.Value);
        // The mine has one worker to sell, so the same payment that adds it leaves the pad nothing
        // to offer.
        Assert.False(pad.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_payment_completed_after_the_upgrade_became_impossible_is_given_back_and_logged()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var forest = Forest(level);
        var pad = forest.workerUpButton!;
        var price = pad.data!.requestAmount;
        game.Manager.globalMoney.countReference!.Value = price;
        Stand(game, pad);
        // Long enough for the payment to have started and too short for it to finish, so the mine
        // changes between the two.
        game.RunFor(0.9);

        // The mine loses its next worker while the payment is still under way.
        forest.miningUpgrades!.miningLevels.RemoveAt(1);
        game.RunFor(10);

        // The worker level has not moved, the full price is back, and the paid amount is cleared,
        // so the pad does not stay filled by money that was returned.
        Assert.Equal(0, forest.miningUpgrades.WorkersLevel);
        Assert.Equal(price, game.Manager.globalMoney.countReference!.Value);
        Assert.Equal(0, pad.data.alreadySentAmount);
        Assert.Contains(game.LogSink.Entries, e => e.Message.Contains("given back", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pad_without_a_target_raises_upgraded_and_a_record_nobody_filled_in_is_refused()
    {
        using var world = new ItemsWorld();
        var obj = new SceneObject("Exit pad");
        var pad = obj.AddComponent<WorldUpgradeButton>();
        var upgraded = 0;
        pad.Upgraded += () => upgraded++;

        // An empty record is rejected with a log line and does not raise Upgraded, as the count of
        // 1 at the end confirms.
        pad.RefreshData(new WorldUpgradeButtonData(), null);
        Assert.Contains(world.Log.Entries, e => e.Message == "wrong data");

        // With 5 of 5 already paid the pad is full from the start, and OnResourcesFull can be
        // called directly, with no player or flying money.
        pad.RefreshData(new WorldUpgradeButtonData { howToPay = TypeOfResource.Money, requestAmount = 5, alreadySentAmount = 5 }, null);
        Assert.Equal(1f, pad.Fill);
        pad.OnResourcesFull();

        Assert.Equal(1, upgraded);
        Assert.Equal(0, pad.data!.alreadySentAmount);
    }

    private static ResourceExtractionPoint Forest(GameLevel level) => level.extractionPoints.Single(p => p.Name == "Forest");

    private static void Stand(GameTestHost game, WorldUpgradeButton pad)
    {
        game.Manager.player.Transform.Position = pad.Transform.Position + new Vector3(0f, 0.05f, 0f);
        // One frame passes with the player in place before the caller starts to measure time.
        game.Step();
    }
}
