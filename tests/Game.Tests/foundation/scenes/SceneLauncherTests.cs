/*
 * Tests the scene launcher and the undo history that launchers share. Opening a scene records the
 * launcher's current scene, and undo takes the latest record and opens it, or falls back to the
 * launcher's own target when there is none. The loads finish on a frame step, while the history
 * changes at the call, and the tests check the two separately.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.CustomScenesManager;

namespace Hearthline.Game.Tests.foundation.scenes;

public sealed class SceneLauncherTests : IDisposable
{
    private readonly GameTestHost game = ScenesTestContent.Boot();

    public void Dispose() => game.Dispose();

    /// <summary>A launcher in the active scene that stands in <paramref name="from"/> and opens <paramref name="to"/>.</summary>
    private static SceneLauncher Launcher(string from, string to)
    {
        var launcher = new SceneObject("launcher").AddComponent<SceneLauncher>();
        launcher.currentScene = new SceneReference(from);
        launcher.scene = new SceneReference(to);
        return launcher;
    }

    [Fact]
    public void Two_opens_then_two_undos_go_back_through_both_previous_scenes_in_reverse_order()
    {
        Launcher("first", "second").OpenSingle();
        game.Step();
        var second = Launcher("second", "third");
        second.OpenSingle();
        // The record is made by the call itself, before the step that finishes the load.
        Assert.Equal("second", second.PreviousScene.sceneRefGUID);
        game.Step();
        Assert.Equal([ScenesTestContent.ThirdScene], ScenesTestContent.LoadedNames());

        // This launcher's own target is "first", but undo goes to "second", the latest record. It
        // was left by another launcher, so the history is not tied to one object.
        var undo = Launcher("third", "first");
        undo.UndoSceneOpen();
        game.Step();
        Assert.Equal([GameTestHost.SecondScene], ScenesTestContent.LoadedNames());

        Launcher("second", "third").UndoSceneOpen();
        game.Step();
        Assert.Equal([GameTestHost.FirstScene], ScenesTestContent.LoadedNames());
        // Each undo used up its record, so two opens and two undos leave nothing.
        Assert.Empty(SceneLauncher.undoList);
    }

    [Fact]
    public void Undo_with_no_history_says_so_and_opens_the_launchers_own_scene()
    {
        var launcher = Launcher("first", "third");
        launcher.UndoSceneOpen();
        game.Step();

        var entry = Assert.Single(game.Host.LogSink.Entries, e => e.Message == "undoList is empty");
        Assert.Equal(LogLevel.Information, entry.Level);
        // The message carries the launcher's object as its context, so it can be traced to the
        // launcher that wrote it.
        Assert.Same(launcher.SceneObject, entry.Context);
        Assert.Equal([ScenesTestContent.ThirdScene], ScenesTestContent.LoadedNames());
    }

    [Fact]
    public void Open_with_a_mode_notes_it_and_records_the_change_while_a_preload_records_nothing()
    {
        var launcher = Launcher("first", "second");
        launcher.PreloadSingle();
        Assert.Empty(SceneLauncher.undoList);

        // The preload from above is still waiting, so this call releases it. The requested mode is
        // only logged as not processed, but the change of scene is recorded.
        launcher.Open(LoadSceneMode.Additive);
        Assert.Contains(game.Host.LogSink.Entries, e => e.Message == "LoadSceneMode not processed");
        Assert.Equal("first", launcher.PreviousScene.sceneRefGUID);

        // The preload under way activates, in the mode it was started in.
        game.Step();
        Assert.Equal([GameTestHost.SecondScene], ScenesTestContent.LoadedNames());

        SceneLauncher.ClearScenesHistory();
        Assert.Empty(SceneLauncher.undoList);
    }
}
