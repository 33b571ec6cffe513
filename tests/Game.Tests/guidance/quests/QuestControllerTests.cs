/*
 * Loads the main scene and checks how the quest controller, the settings store and the money
 * counter agree while quests finish and levels change. A test waits for the level, acts on the
 * grid, the pit or the manager, then runs frames so that panels can be completed and replaced. It
 * then reads both the visible panels, through Shown, and the values in SettingsStore. Settings for
 * a special start have to be stored in beforeLoad, ahead of the scene.
 */
using Game.QuestsCore;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.guidance.quests;

/// <summary>The level quests in the running game: the meadow's queue shown, paid once and moved on, and the panel following level changes.</summary>
public sealed class QuestControllerTests
{
    /// <summary>
    /// Written out rather than taken from the queue, so a change of the key format, which would
    /// lose stored progress, fails here.
    /// </summary>
    private const string MeadowKey = "QuestProgress_level0";

    [Fact]
    public void Opening_the_stone_pit_pays_the_first_quest_once_saves_and_shows_the_next_even_when_the_pit_is_locked_and_opened_again()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var panel = Assert.Single(Shown());
        Assert.Equal(("Unlock the stone pit", "0/1", "150"), (panel._label!.Text, panel._progressCounter!.Text, panel._rewards[0].Text));
        // The default of -1 tells a stored index 0 from a missing key.
        Assert.Equal(0, SettingsStore.GetInt(MeadowKey, -1));
        var money = game.Manager.globalMoney.countReference!;
        var before = money.Value;

        // Clearing the grid is what opens the stone pit here, and so meets the first quest.
        level.grid!.DestroyGridObjects();
        // Leaves time for the panel's completion phase to run out and for the next quest to be
        // shown.
        game.RunFor(1.2);

        Assert.Equal(before + 150f, money.Value);
        Assert.Equal(1, SettingsStore.GetInt(MeadowKey));
        // Saved with the index: the money on disk is the paid amount.
        Assert.Equal(before + 150f, SettingsStore.GetFloat(GlobalMoneyCounter.SaveKey));
        var next = Assert.Single(Shown());
        Assert.Equal(("Build the road out of the meadow", "0/3"), (next._label!.Text, next._progressCounter!.Text));

        // Locking and opening the pit repeats the event that finished the first quest. Money,
        // index and panel must all stay as they are, since the queue has moved on to the road
        // quest.
        var pit = level.extractionPoints.Single(p => p.Name == "Stone pit");
        pit.Lock();
        game.Step();
        pit.Unlock();
        game.RunFor(2);

        Assert.Equal(before + 150f, money.Value);
        Assert.Equal(1, SettingsStore.GetInt(MeadowKey));
        Assert.Same(next, Assert.Single(Shown()));
    }

    [Fact]
    public void A_finished_queue_shows_no_panel_and_logs_nothing()
    {
        // The index must be in the store before the scene loads, because the queue takes its
        // position from there. The meadow's quests have indexes 0 and 1, so 2 lies past the end.
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            SettingsStore.SetInt(MeadowKey, 2);
        });
        game.StepUntilLevelLoaded();
        game.Step(5);

        Assert.Empty(Shown());
        Assert.Empty(game.LogSink.Of(Hearthline.Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_level_change_takes_the_old_panel_down_and_shows_the_new_level_s_quest()
    {
        using var game = GameTestHost.WithMainScene();
        game.StepUntilLevelLoaded();
        game.Step();
        var old = Assert.Single(Shown());

        game.Manager.OnLevelEnd();
        game.Step(2);

        // Both the component and its scene object must go; destroying the component alone would
        // leave the old panel's object in the scene.
        Assert.True(old.IsDestroyed);
        Assert.True(old.SceneObject.IsDestroyed);
        var panel = Assert.Single(Shown());
        Assert.Equal("Unlock the block trade", panel._label!.Text);
        Assert.Equal(0, SettingsStore.GetInt("QuestProgress_level1", -1));
    }

    /// <summary>The live quest panels, without the hidden template.</summary>
    private static QuestViewer[] Shown() => SceneObject.FindAll<QuestViewer>().Where(v => v.SceneObject.ActiveSelf).ToArray();
}
