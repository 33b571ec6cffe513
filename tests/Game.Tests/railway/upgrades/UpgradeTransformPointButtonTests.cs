/*
 * Runs the sawmill's upgrade pads through whole sessions of the game and checks who pays, in what
 * order, and what outlives a restart. The game tests load the main scene, reach the pads through
 * Mill and SpeedPad, and then either stand the player on a pad or plant a payment record on it.
 * State passes to a second run through the temporary folder given to the host, so level and pads
 * must be looked up again after a restart. The bundle size is checked on its own, without a game.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Game.Tests.Support;
using Level;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.railway.upgrades;

/// <summary>The meadow sawmill's speed pad (20 wood and 10 stone, then 40 and 20, then maxed), paid in the running game.</summary>
public sealed class UpgradeTransformPointButtonTests
{
    [Theory]
    [InlineData(4, 1)] // 0.4 rounds to 0, and a bundle is never empty
    [InlineData(25, 2)] // 2.5 rounds to even
    [InlineData(20, 2)]
    [InlineData(0, 1)]
    public void A_bank_bundle_is_a_tenth_of_the_price_and_at_least_one(int price, int bundle)
        => Assert.Equal(bundle, UpgradeTransformPointButton.BundleSize(0.1f, price));

    [Fact]
    public void Carried_wood_flies_first_after_the_start_delay_then_the_bank_pays_the_rest_and_the_stage_advances()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var (mill, pad) = SpeedPad(level);
        Assert.Equal((0, 20, 10), (pad.CurrentLevel, pad.CurrentData!.part0.requestAmount, pad.CurrentData.part1.requestAmount));
        var player = game.Manager.player;
        var wood = PileStorage().GetResource(TypeOfResource.Wood);
        // The stage asks for 20 wood, so five carried pieces cover a part of it and the bank has
        // to supply the other 15.
        for (var i = 0; i < 5; i++)
        {
            ItemPool.Take(wood).ChangeOwnerImmediate(player.MyOwnerData);
        }

        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 100);
        GlobalItemsCounter.AddResource(TypeOfResource.Stone, 100);

        player.Transform.Position = pad.Transform.Position + new Vector3(0f, 0.05f, 0f);
        // After 0.6 the player still holds everything, and 0.4 later at least one piece has left
        // while the bank is untouched. The two checks pin down both the start delay and that
        // carried items go before the bank.
        game.RunFor(0.6);
        Assert.Equal(5, player.resources.Count);
        game.RunFor(0.4);
        Assert.InRange(player.resources.Count, 0, 4);
        Assert.Equal(100, GlobalItemsCounter.CountOf(TypeOfResource.Wood));

        // Each stage change restarts the start delay, so the bank stands as the first stage left it.
        for (var frame = 0; frame < 600 && pad.CurrentLevel == 0; frame++)
        {
            // The frame limit turns a pad that never advances into a failed assertion instead of
            // an endless loop, and leaving as soon as the level changes keeps the second stage
            // unpaid.
            game.Step();
        }

        Assert.Equal(1, pad.CurrentLevel);
        Assert.Equal(0, player.resources.Count);
        // Wood falls by 20 - 5 = 15 to 85, and stone, of which the player carried none, by the
        // full 10 to 90.
        Assert.Equal(85, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        Assert.Equal(90, GlobalItemsCounter.CountOf(TypeOfResource.Stone));
        Assert.Equal(2.4f, mill.SpeedValue);
        // The fill belongs to the stage now on sale, for which nothing has been paid yet.
        Assert.Equal(0f, pad.Fill);
    }

    [Fact]
    public void Paying_the_stage_before_the_last_hides_the_pad_with_its_prices_zeroed_and_a_restart_keeps_the_maxed_level()
    {
        using var folder = new TempFolder();
        using var game = GameTestHost.WithMainScene(dataDirectory: folder.Path);
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var (_, pad) = SpeedPad(level);
        // Skips the first stage, so the 40 wood and 20 stone added next are exactly the price of
        // the one that remains.
        pad.currentData = pad.levels[1];
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 40);
        GlobalItemsCounter.AddResource(TypeOfResource.Stone, 20);

        game.Manager.player.Transform.Position = pad.Transform.Position + new Vector3(0f, 0.05f, 0f);
        game.RunFor(10);

        Assert.Equal(2, pad.CurrentLevel);
        Assert.False(pad.SceneObject.ActiveSelf);
        Assert.Equal((0, 0), (pad.CurrentData!.part0.requestAmount, pad.CurrentData.part1.requestAmount));
        game.Quit();

        game.Restart();
        level = game.StepUntilLevelLoaded();
        game.Step();
        // The first run's mill and pad are not reused: these come from the newly loaded level, so
        // their state can only have come through the folder.
        var (mill, again) = SpeedPad(level);
        Assert.Equal(2, again.CurrentLevel);
        Assert.False(again.SceneObject.ActiveSelf);
        Assert.Equal(1.8f, mill.SpeedValue);
    }

    [Fact]
    public void A_saved_half_paid_stage_restores_with_what_is_left_and_a_stage_past_the_ladder_is_clamped_with_a_warning()
    {
        using var folder = new TempFolder();
        using var game = GameTestHost.WithMainScene(dataDirectory: folder.Path);
        var (_, pad) = SpeedPad(game.StepUntilLevelLoaded());
        var production = Mill(game.Manager.CurrentLevel!).productionUp!;
        // The planted prices of 15 and 10 differ from the ladder's 40 and 20 for this stage, so
        // the texts after the restart show that the saved record was used and not the ladder.
        pad.currentData = new UpgradeTransformPointData
        {
            level = 1,
            part0 = new WorldUpgradeButtonData { whatToUpgrade = WhatToUpgrade.WorkerSpeed, howToPay = TypeOfResource.Wood, requestAmount = 15, alreadySentAmount = 3 },
            part1 = new WorldUpgradeButtonData { whatToUpgrade = WhatToUpgrade.WorkerSpeed, howToPay = TypeOfResource.Stone, requestAmount = 10 },
        };
        // The ladder ends at level 2, so 7 is out of range, while the parts are borrowed from a
        // real stage to leave the level number as the bad value.
        production.currentData = new UpgradeTransformPointData { level = 7, part0 = production.levels[1].part0, part1 = production.levels[1].part1 };
        game.Quit();

        game.Restart();
        var level = game.StepUntilLevelLoaded();
        game.Step();

        var (_, restored) = SpeedPad(level);
        Assert.Equal(1, restored.CurrentLevel);
        Assert.Equal("12", restored.part0!.Text);
        Assert.Equal("10", restored.part1!.Text);
        // The fill spans both parts: 3 paid of 15 + 10 = 25 asked is 0.12.
        Assert.Equal(3f / 25f, restored.fillImage!.FillAmount, 4);
        Assert.Equal(2, Mill(level).productionUp!.CurrentLevel);
        Assert.Contains(game.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("outside its ladder", StringComparison.Ordinal));
    }

    /// <summary>
    /// Single makes the lookup fail at once if the level has no sawmill of that name or more than
    /// one.
    /// </summary>
    private static ResourcesTransformPoint Mill(GameLevel level) => level.extractionPoints.OfType<ResourcesTransformPoint>().Single(p => p.Name == "Sawmill");

    private static (ResourcesTransformPoint Mill, UpgradeTransformPointButton Pad) SpeedPad(GameLevel level) => (Mill(level), Mill(level).speedUp!);

    private static ResourcesInfo PileStorage() => Hearthline.Content.World.PileStorage.Info;
}
