/*
 * Drives the scene switch key through a headless host and checks that the main scene and the yard
 * replace each other. The loaded scenes are compared as a whole list, so a scene left loaded
 * beside the new one fails too.
 */
using Hearthline.Content;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;

namespace Hearthline.Game.Tests.Content;

public sealed class SceneSwitchTests
{
    private static void Press(HeadlessHost host)
    {
        Input.Feed.Key(SceneSwitch.SwitchKey, true);
        host.Step();
        Input.Feed.Key(SceneSwitch.SwitchKey, false);
        // The step after the release lets the host see the key up, so the next call counts as a
        // new press.
        host.Step();
    }

    [Fact]
    public void The_switch_key_goes_from_the_main_scene_to_the_yard_and_back_through_the_scene_launcher()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        host.Boot(MainScene.Name);
        host.Step();

        Press(host);
        Assert.Equal([YardScene.Name], SceneManager.LoadedScenes.Select(s => s.Name));

        Press(host);
        Assert.Equal([MainScene.Name], SceneManager.LoadedScenes.Select(s => s.Name));

        Press(host);
        Assert.Equal([YardScene.Name], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Empty(host.LogSink.Of(LogLevel.Error));
    }
}
