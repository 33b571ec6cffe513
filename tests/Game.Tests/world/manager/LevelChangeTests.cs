/*
 * Plays level changes through the full main scene: by reaching the level end, by the debug menu's
 * buttons and by restarting the program. Each test waits for the first level, triggers the change,
 * then checks the live level, the manager's level number and the stored state. The saved level
 * number links the runs, since a restarted program picks its level from it.
 */
using Hearthline.Engine.Input;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Refactoring;

namespace Hearthline.Game.Tests.world.manager;

public sealed class LevelChangeTests
{
    [Fact]
    public void At_the_level_end_the_next_level_replaces_the_passed_one_and_is_saved()
    {
        var analytics = new MemoryAnalyticsService();
        // The analytics service is set before the scene loads, so that the start-up finds it and
        // the events of the level change can be read afterwards.
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(3), beforeLoad: () => GameServices.Analytics = analytics);
        var passed = game.StepUntilLevelLoaded();
        Assert.True(GameManager.AnalyticsInitialised);
        var player = game.Manager.player;
        // The player hangs under the level about to be destroyed. Unless the level change detaches
        // it first, it would be destroyed along with its parent.
        player.Transform.SetParent(passed.Transform, worldPositionStays: true);
        game.Manager.globalMoney.countReference!.Value = 40f;
        // Subscribing after the first load makes the count cover the level change alone.
        var loads = 0;
        GameManager.LevelLoaded += () => loads++;

        game.Manager.OnLevelEnd();

        var next = game.Manager.CurrentLevel!;
        Assert.Equal(1, loads);
        // The template index and the level number are both 1 here, as three templates have not
        // wrapped yet.
        Assert.Equal(1, TestLevels.IndexOf(next));
        Assert.Equal(1, next.LevelID);
        Assert.Null(player.Transform.Parent);
        Assert.Equal(next.PlayerSpawn!.Position, player.Transform.Position);
        Assert.True(game.Manager.camera.GetComponent<CameraRig>()!.Enabled);
        // The 40 set above does not carry over into the next level.
        Assert.Equal(0f, game.Manager.globalMoney.countReference!.Value);
        Assert.Equal(1, StoredFile.Int(game.DataDirectory, GameManager.LevelKey));
        Assert.Contains(analytics.Events, e => e.Name == "reset_upgrade");
        // The passed level is checked for destruction only after a further frame, and then the new
        // level must be the sole one left.
        game.Step();
        Assert.True(passed.IsDestroyed);
        Assert.Single(SceneObject.FindAll<global::Level.GameLevel>());
    }

    [Fact]
    public void The_debug_menu_opens_with_F1_and_its_buttons_restart_the_level_and_go_on_to_the_next()
    {
        using var game = GameTestHost.WithMainScene();
        var first = game.StepUntilLevelLoaded();
        var menu = SceneObject.FindFirst<DebugMenu>(includeInactive: true)!;
        Assert.False(menu.SceneObject.ActiveSelf);
        // This key belongs to no level or version, so its absence later shows that the button
        // wiped the store.
        SettingsStore.SetInt("left_by_the_level", 1);

        game.PressKey(Key.F1);
        Assert.True(menu.SceneObject.ActiveSelf);
        game.Tap("Next level");

        var next = game.Manager.CurrentLevel!;
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Manager.AbsoluteLevelID);
        Assert.Equal("Level 1 - Quarry(Clone)", next.Name);
        Assert.True(first.IsDestroyed);
        // A restart from the menu starts afresh, but keeps the version so that the next run does not wipe again.
        Assert.False(SettingsStore.HasKey("left_by_the_level"));
        Assert.Equal("1.0.0", SettingsStore.GetString(GameManager.VersionKey));
        Assert.Equal("1.0.0", StoredFile.Read(game.DataDirectory)[GameManager.VersionKey]?["string"]?.GetValue<string>());
        Assert.Equal(1, StoredFile.Int(game.DataDirectory, GameManager.LevelKey));

        // The menu closed itself when its button was tapped, so F1 opens it again.
        game.PressKey(Key.F1);
        game.Tap("Restart level");

        var restarted = game.Manager.CurrentLevel!;
        // The name and number stay the same over a restart, so only the object's identity proves
        // that a new level was loaded.
        Assert.NotSame(next, restarted);
        Assert.True(next.IsDestroyed);
        Assert.Equal("Level 1 - Quarry(Clone)", restarted.Name);
        Assert.Equal(1, game.Manager.AbsoluteLevelID);
        game.Step();
        Assert.Single(SceneObject.FindAll<global::Level.GameLevel>());
    }

    [Fact]
    public void A_restart_of_the_program_resumes_at_the_saved_level()
    {
        using var game = GameTestHost.WithMainScene();
        game.StepUntilLevelLoaded();
        game.PressKey(Key.F1);
        game.Tap("Next level");
        // A second pass is needed to reach level 2, since each tap closes the menu.
        game.PressKey(Key.F1);
        game.Tap("Next level");
        Assert.Equal(2, game.Manager.AbsoluteLevelID);

        // The live objects are replaced here, so the level number can only come from what was
        // saved.
        game.Restart();
        var level = game.StepUntilLevelLoaded();

        Assert.False(game.Manager.settings.IsFirsRun);
        Assert.Equal(2, level.LevelID);
        // Level 2 uses the same template as level 1, so the name alone would not tell them apart.
        // The LevelID check above does.
        Assert.Equal("Level 1 - Quarry(Clone)", level.Name);
    }
}
