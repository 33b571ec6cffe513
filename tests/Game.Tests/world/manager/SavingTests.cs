/*
 * Covers when the game saves, what a save may overwrite and how soon it is on disk. Saves are
 * counted through the static SaveTrigger event, while the money balance shows whether values were
 * really written. The triggers tried are a pause, a quit, a direct Save and the static ForceSave.
 */
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.manager;

public sealed class SavingTests
{
    [Fact]
    public void A_pause_within_the_first_3_frames_saves_nothing_and_a_later_one_saves()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2));
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;

        // The first pause comes before any step and the second after a single one, so both fall
        // within the opening frames.
        game.Pause();
        game.Resume();
        game.Step();
        game.Pause();
        game.Resume();
        Assert.Equal(0, saves);

        game.StepUntilLevelLoaded();
        game.Pause();
        Assert.Equal(1, saves);
        game.Resume();
        // Resuming raises no save of its own, so the count stays at the one from the pause.
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_save_before_the_first_level_is_loaded_keeps_what_is_stored()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2), beforeLoad: () =>
        {
            // A matching version keeps the start-up from wiping the 50 stored next.
            GameTestHost.StoreSameVersion();
            SettingsStore.SetFloat(GlobalMoneyCounter.SaveKey, 50f);
        });
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;
        // Three frames are enough for a pause to save, yet too few for the first level to load.
        // The test needs exactly this gap.
        game.Step(3);
        Assert.Null(game.Manager.CurrentLevel);

        game.Pause();
        Assert.Equal(1, saves);
        // The event was raised, but the stored balance must survive, because the counter may not
        // hold the player's money until a level is loaded.
        Assert.Equal(50f, SettingsStore.GetFloat(GlobalMoneyCounter.SaveKey));
    }

    [Fact]
    public void Every_save_reaches_the_disk_at_once()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        var folder = game.DataDirectory;

        // Each of the three triggers gets its own amount, so a value left by an earlier save
        // cannot satisfy a later check. StoredFile looks in the data folder rather than asking
        // SettingsStore.
        game.Manager.globalMoney.countReference!.Value = 70f;
        game.Manager.Save();
        Assert.Equal(70f, StoredFile.Float(folder, GlobalMoneyCounter.SaveKey));

        game.Manager.globalMoney.countReference.Value = 80f;
        game.Step(5);
        game.Pause();
        Assert.Equal(80f, StoredFile.Float(folder, GlobalMoneyCounter.SaveKey));

        game.Resume();
        game.Manager.globalMoney.countReference.Value = 90f;
        GameManager.ForceSave();
        Assert.Equal(90f, StoredFile.Float(folder, GlobalMoneyCounter.SaveKey));
    }

    [Fact]
    public void With_skipSave_a_save_still_raises_the_save_event_but_leaves_the_money_alone()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        // This stores the balance of 0 before skipSave is set, giving the last check a known value
        // to compare with the unsaved 70.
        game.Manager.Save();
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;

        game.Manager.skipSave = true;
        game.Manager.globalMoney.countReference!.Value = 70f;
        game.Manager.Save();

        Assert.Equal(1, saves);
        Assert.Equal(0f, SettingsStore.GetFloat(GlobalMoneyCounter.SaveKey));
    }

    [Fact]
    public void Quitting_saves()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;
        game.Manager.globalMoney.countReference!.Value = 30f;

        game.Quit();

        Assert.Equal(1, saves);
        Assert.Equal(30f, StoredFile.Float(game.DataDirectory, GlobalMoneyCounter.SaveKey));
    }

    [Fact]
    public void A_forced_save_reaches_no_manager_whose_scene_is_gone()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        // The main scene and its manager go away here. Counting starts afterwards, so a save
        // raised by the switch itself would not be included.
        game.LoadSecondScene();
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;

        // ForceSave is static and can be called with no manager alive; it must then raise nothing.
        GameManager.ForceSave();

        Assert.Equal(0, saves);
    }
}
