/*
 * Boots the game from its first scene, as a player would start it, with consent already answered.
 * It records the scenes as they load, then steps the host until the level stands and the cover has
 * faded, and requires a log free of errors and warnings.
 */
using Hearthline.Content;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Services;
using UI;

namespace Hearthline.Game.Tests.Content;

public sealed class MainSceneTests
{
    [Fact]
    public void The_shipped_game_boots_in_the_consent_scene_goes_on_to_the_main_scene_under_its_cover_and_the_cover_fades_away_over_template_0()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        GameServices.Consent = new ConfiguredConsentManager(ConsentAnswer.Accept);
        var loaded = new List<string>();
        // The handler is attached before Boot, because both scenes load during that call and a
        // later subscriber would miss them.
        SceneManager.SceneLoaded += (scene, _) => loaded.Add(scene.Name);
        host.Boot(GameContent.FirstScene);

        // Consent was given, so the boot scene hands over at once.
        Assert.Equal([ConsentScene.Name, MainScene.Name], loaded);
        Assert.Equal([MainScene.Name], SceneManager.LoadedScenes.Select(s => s.Name));
        var cover = SceneObject.FindFirst<ScreenFadeOut>()!;
        Assert.Equal(1f, cover.image.Color.A);

        // Thirty frames must suffice for the manager to load its level and for the cover's alpha
        // to go from 1 to exactly 0.
        host.Step(30);

        var manager = SceneObject.FindFirst<GameManager>()!;
        Assert.Same(cover, manager.screenFadeOut);
        Assert.Equal("Level 0 - Meadow(Clone)", manager.CurrentLevel!.Name);
        Assert.Equal(0f, cover.image.Color.A);
        Assert.Empty(host.LogSink.Of(LogLevel.Error));
        Assert.Empty(host.LogSink.Of(LogLevel.Warning));
    }
}
