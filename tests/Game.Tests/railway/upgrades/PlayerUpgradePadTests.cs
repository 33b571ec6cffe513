/*
 * Runs the player's upgrade pads in the full game: money is put in the bank, the player is stood
 * on a pad, and the pad takes payment while game time runs. A pad keeps its own request and the
 * amount already paid, while the levels bought live in the shared player upgrades, so a change
 * made to those directly needs RefreshButtonData before the pad shows it. Progress is also stored,
 * which the restart and damaged record tests rely on.
 */
using System.Numerics;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Level;

namespace Hearthline.Game.Tests.railway.upgrades;

/// <summary>The meadow's player pads, paid with money by a player standing in them, in the running game.</summary>
public sealed class PlayerUpgradePadTests
{
    [Fact]
    public void A_backpack_pad_paid_250_raises_the_backpack_reports_capacity_and_offers_the_next_level_from_nothing_paid()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step();
        // The recording service is put in after the level has loaded, so nothing reported during
        // loading is in its list.
        var analytics = new MemoryAnalyticsService();
        GameServices.Analytics = analytics;
        GameManager.AnalyticsInitialised = true;
        var upgrades = game.Manager.upgradesModel.PlayerUpgrades;
        upgrades.stackCapacityLevels[1].cost = 250f;
        var pad = Pad(level, WhatToUpgrade.Backpack);
        // The pad read its cost before the line above changed it, so it has to be refreshed to ask
        // for 250.
        pad.RefreshButtonData();
        // Exactly the cost: the player stays on the pad for the whole run, and any money over
        // would flow into the next level and spoil the check for nothing paid.
        game.Manager.globalMoney.countReference!.Value = 250f;

        Stand(game, pad);
        game.RunFor(10);

        Assert.Equal(1, upgrades.capacityLevel);
        Assert.Equal(0f, game.Manager.globalMoney.countReference!.Value);
        var upgrade = analytics.Events.Single(e => e.Name == "upgrade");
        Assert.Equal("capacity", upgrade.Parameters!["upgrade_name"]);
        Assert.Equal(250, upgrade.Parameters["value"]);
        Assert.Equal(1, upgrade.Parameters["upgrade_level"]);
        Assert.True(pad.SceneObject.ActiveSelf);
        // The pad now asks for the level after the one bought, with the amount paid counted from
        // zero again.
        Assert.Equal(upgrades.CostOfUpgrade(WhatToUpgrade.Backpack), pad.data!.requestAmount);
        Assert.Equal(0, pad.data.alreadySentAmount);
        Assert.Equal(pad.data.requestAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), pad.upgradeButton!.cost!.Text);
    }

    [Fact]
    public void A_half_paid_pad_and_a_bought_backpack_survive_a_restart()
    {
        // Declared before the game, so it is disposed after it, and the folder outlives the game
        // that writes to it.
        using var folder = new TempFolder();
        using var game = GameTestHost.WithMainScene(dataDirectory: folder.Path);
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var upgrades = game.Manager.upgradesModel.PlayerUpgrades;
        // Both costs are read before anything is bought, since CostOfUpgrade gives the price of
        // the next level and changes with a purchase.
        var backpackCost = upgrades.CostOfUpgrade(WhatToUpgrade.Backpack);
        var axeCost = upgrades.CostOfUpgrade(WhatToUpgrade.AxeTier);
        game.Manager.globalMoney.countReference!.Value = backpackCost;
        Stand(game, Pad(level, WhatToUpgrade.Backpack));
        game.RunFor(10);
        Assert.Equal(1, upgrades.capacityLevel);
        // Less than the axe costs, so all 20 go into the pad without completing it.
        game.Manager.globalMoney.countReference!.Value = 20f;
        Stand(game, Pad(level, WhatToUpgrade.AxeTier));
        game.RunFor(4);
        Assert.Equal(20, Pad(level, WhatToUpgrade.AxeTier).data!.alreadySentAmount);
        game.Quit();

        game.Restart();
        // The level and its pads are fetched again, because those from before the restart belong
        // to the ended run.
        level = game.StepUntilLevelLoaded();
        game.Step();

        Assert.Equal(1, game.Manager.upgradesModel.PlayerUpgrades.capacityLevel);
        var axe = Pad(level, WhatToUpgrade.AxeTier);
        Assert.Equal(20, axe.data!.alreadySentAmount);
        // The label shows what is still owed and the bar the share already paid, so both must be
        // rebuilt from the stored 20.
        Assert.Equal((axeCost - 20).ToString(System.Globalization.CultureInfo.InvariantCulture), axe.upgradeButton!.cost!.Text);
        Assert.Equal(20f / axeCost, axe.upgradeButton.fillImage!.FillAmount, 4);
    }

    [Fact]
    public void A_locked_pad_hides_and_shows_again_when_unlocked_and_a_maxed_one_stays_hidden()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var pad = Pad(level, WhatToUpgrade.AxeTier);

        pad.Lock();
        Assert.True(pad.IsLocked);
        Assert.False(pad.SceneObject.ActiveSelf);
        pad.Unlock();
        Assert.True(pad.SceneObject.ActiveSelf);

        var upgrades = game.Manager.upgradesModel.PlayerUpgrades;
        // The last index is the top tier, so there is no next level left to offer.
        upgrades.axeTier = upgrades.axeTiers.Count - 1;
        pad.RefreshButtonData();
        Assert.False(pad.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_damaged_saved_record_starts_the_pad_from_nothing_paid()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        var pad = Pad(level, WhatToUpgrade.Backpack);
        // The record is overwritten after the level has loaded, so the pad is told to load again
        // below.
        SettingsStore.SetString(PlayerUpgradeButton.PrefsKey(pad.index), "{ not json");

        pad.Load(pad.index);
        pad.RefreshButtonData();

        Assert.Equal(0, pad.data!.alreadySentAmount);
        // The unreadable record is reported in the log and does not throw, so the game goes on
        // with an unpaid pad.
        Assert.Contains(game.LogSink.Entries, e => e.Message.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Single requires exactly one pad of the kind in the level.
    /// </summary>
    private static PlayerUpgradeButton Pad(GameLevel level, WhatToUpgrade kind) => level.upgradeButtons.Single(p => p.WhatToUpgrade == kind);

    /// <summary>Puts the player on the pad's centre, as walking there would.</summary>
    private static void Stand(GameTestHost game, PlayerUpgradeButton pad)
    {
        game.Manager.player.Transform.Position = pad.Transform.Position + new Vector3(0f, 0.05f, 0f);
        game.Step();
    }
}
