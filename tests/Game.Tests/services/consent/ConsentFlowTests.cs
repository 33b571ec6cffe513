/*
 * Boots the game from its first scene on a temporary data folder and checks when the user is asked
 * for consent and what is remembered. Boot builds one run; disposing its host and calling Boot
 * again on the same folder plays the next launch, so the answer file on disk is the state that
 * links the runs. The tests read the outcome from the loaded scene names, the consent service and
 * that file.
 */
using Hearthline.Content;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using UI;

namespace Hearthline.Game.Tests.services.consent;

/// <summary>The shipped game's start through the consent scene with the desktop's consent manager, run after run on one data folder.</summary>
public sealed class ConsentFlowTests
{
    /// <summary>
    /// A given consent manager is put in place before the first scene boots, so that scene already
    /// decides with it; null leaves GameServices.Consent untouched. The caller disposes the
    /// returned host.
    /// </summary>
    private static HeadlessHost Boot(TempFolder folder, IConsentManager? consent = null)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder.Path });
        GameContent.Register();
        if (consent is not null)
        {
            GameServices.Consent = consent;
        }

        host.Boot(GameContent.FirstScene);
        return host;
    }

    private static string[] LoadedNames() => [.. SceneManager.LoadedScenes.Select(s => s.Name)];

    [Theory]
    [InlineData(ConsentAnswer.Accept, "accept")]
    [InlineData(ConsentAnswer.Decline, "decline")]
    public void The_first_run_asks_in_the_window_keeps_the_answer_and_later_runs_go_straight_to_the_game(ConsentAnswer answer, string stored)
    {
        using var folder = new TempFolder();
        using (var host = Boot(folder))
        {
            host.Step(5);
            var dialog = SceneObject.FindFirst<ConsentDialog>()!;
            Assert.Equal([ConsentScene.Name], LoadedNames());
            // The fade image is still fully opaque five frames in: the game waits behind the
            // question and the main scene is not loaded yet.
            Assert.Equal(1f, SceneObject.FindFirst<ScreenFadeOut>()!.image.Color.A);

            PointerTap.Tap(host, answer == ConsentAnswer.Accept ? dialog.accept! : dialog.decline!);

            Assert.Equal([MainScene.Name], LoadedNames());
            Assert.False(EngineObject.IsAlive(dialog));
            Assert.Equal(stored + "\n", File.ReadAllText(folder.File(LocalConsentManager.FileName)));
            host.Step(10);
            // The ad service is told the answer when the game manager starts it.
            Assert.Equal(answer == ConsentAnswer.Accept, ((OverlayAdService)GameServices.AdMediation).HasUserConsent);
            Assert.Empty(host.LogSink.Of(LogLevel.Error));
        }

        using (var host = Boot(folder))
        {
            // Looked for before the first step and among inactive objects too, so a dialog that
            // was created and merely hidden would fail here.
            Assert.Null(SceneObject.FindFirst<ConsentDialog>(includeInactive: true));
            host.Step();

            Assert.Equal([MainScene.Name], LoadedNames());
            Assert.Equal(answer == ConsentAnswer.Accept, GameServices.Consent.HasUserConsent);
        }
    }

    [Fact]
    public void An_answer_given_for_the_run_replaces_the_stored_one_without_asking()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(LocalConsentManager.FileName), "accept\n");

        using var host = Boot(folder, new LocalConsentManager(folder.Path, ConsentAnswer.Decline));
        host.Step();

        Assert.Equal([MainScene.Name], LoadedNames());
        Assert.False(GameServices.Consent.HasUserConsent);
        // The answer given for the run is also written over the stored one, so it outlasts this
        // run.
        Assert.Equal("decline\n", File.ReadAllText(folder.File(LocalConsentManager.FileName)));
    }

    [Fact]
    public void A_stored_file_that_is_no_answer_is_set_aside_and_the_user_is_asked_again()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(LocalConsentManager.FileName), "maybe\n");

        using var host = Boot(folder);
        host.Step();

        Assert.NotNull(SceneObject.FindFirst<ConsentDialog>());
        // Exactly one file with the .corrupt ending must exist, and it must hold the rejected text
        // unchanged; the real name is free again for the next answer.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(folder.File(LocalConsentManager.FileName))!, LocalConsentManager.FileName + ".*.corrupt"));
        Assert.Equal("maybe\n", File.ReadAllText(aside));
        Assert.False(File.Exists(folder.File(LocalConsentManager.FileName)));
        Assert.Single(host.LogSink.Of(LogLevel.Error));
    }
}
