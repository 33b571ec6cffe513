using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.manager;

public sealed class SavingTests
{
    [Fact]
    public void A_pause_within_the_first_3_frames_saves_nothing_and_a_later_one_saves()
    {
        using var game = new MainSceneHost(() => TestLevels.Make(2));
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;

        game.Host.Host.Pause(true);
        game.Host.Host.Pause(false);
        game.Step();
        game.Host.Host.Pause(true);
        game.Host.Host.Pause(false);
        Assert.Equal(0, saves);

        game.StepUntilLevelLoaded();
        game.Host.Host.Pause(true);
        Assert.Equal(1, saves);
        game.Host.Host.Pause(false);
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_save_before_the_first_level_is_loaded_keeps_what_is_stored()
    {
        using var game = new MainSceneHost(() => TestLevels.Make(2), beforeLoad: () =>
        {
            MainSceneHost.StoreSameVersion();
            SettingsStore.SetFloat(GlobalMoneyCounter.SaveKey, 50f);
        });
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;
        game.Step(3);
        Assert.Null(game.Manager.CurrentLevel);

        game.Host.Host.Pause(true);
        Assert.Equal(1, saves);
        Assert.Equal(50f, SettingsStore.GetFloat(GlobalMoneyCounter.SaveKey));
    }

    [Fact]
    public void Every_save_reaches_the_disk_at_once()
    {
        using var game = new MainSceneHost(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        var folder = game.Host.Host.DataDirectory;

        game.Manager.globalMoney.countReference!.Value = 70f;
        game.Manager.Save();
        Assert.Equal(70f, StoredFile.Float(folder, GlobalMoneyCounter.SaveKey));

        game.Manager.globalMoney.countReference.Value = 80f;
        game.Step(5);
        game.Host.Host.Pause(true);
        Assert.Equal(80f, StoredFile.Float(folder, GlobalMoneyCounter.SaveKey));

        game.Host.Host.Pause(false);
        game.Manager.globalMoney.countReference.Value = 90f;
        GameManager.ForceSave();
        Assert.Equal(90f, StoredFile.Float(folder, GlobalMoneyCounter.SaveKey));
    }

    [Fact]
    public void With_skipSave_a_save_still_raises_the_save_event_but_leaves_the_money_alone()
    {
        using var game = new MainSceneHost(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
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
        using var game = new MainSceneHost(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;
        game.Manager.globalMoney.countReference!.Value = 30f;

        game.Host.Host.Quit();

        Assert.Equal(1, saves);
        Assert.Equal(30f, StoredFile.Float(game.Host.Host.DataDirectory, GlobalMoneyCounter.SaveKey));
    }

    [Fact]
    public void A_forced_save_reaches_no_manager_whose_scene_is_gone()
    {
        using var game = new MainSceneHost(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        game.Host.LoadSecondScene();
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;

        GameManager.ForceSave();

        Assert.Equal(0, saves);
    }
}
