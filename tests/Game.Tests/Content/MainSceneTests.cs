using Hearthline.Content;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using UI;

namespace Hearthline.Game.Tests.Content;

public sealed class MainSceneTests
{
    [Fact]
    public void The_shipped_game_boots_in_the_main_scene_and_the_cover_fades_away_over_template_0()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        host.Boot(GameContent.FirstScene);
        Assert.Equal("Main scene", SceneManager.ActiveScene.Name);
        var cover = SceneObject.FindFirst<ScreenFadeOut>()!;
        Assert.Equal(1f, cover.image.Color.A);

        host.Step(30);

        var manager = SceneObject.FindFirst<GameManager>()!;
        Assert.Equal("Level 0 - Meadow(Clone)", manager.CurrentLevel!.Name);
        Assert.Equal(0f, cover.image.Color.A);
        Assert.Empty(host.LogSink.Of(LogLevel.Error));
        Assert.Empty(host.LogSink.Of(LogLevel.Warning));
    }
}
