/*
 * Follows the start-up from the manager's waking to the first loaded level: the version check and
 * wipe, the cover, the late identity and the analytics. The beforeLoad callbacks prepare the store
 * and services as an earlier run would have left them, since the first step already runs while the
 * scene loads. Tests then step frames and check what has happened by that point and what must
 * still wait.
 */
using System.Numerics;
using DefaultNamespace;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using UI;

namespace Hearthline.Game.Tests.world.manager;

public sealed class StartupTests
{
    /// <summary>
    /// A key used only to tell whether the store was wiped.
    /// </summary>
    private const string Marker = "marker_of_an_earlier_run";

    /// <summary>
    /// The rows are a first run, the same version, a newer one and an older one. Any difference
    /// wipes, a downgrade included, but only a missing version counts as a first run.
    /// </summary>
    [Theory]
    [InlineData(null, "1.0.0", true, true)]
    [InlineData("1.0.0", "1.0.0", false, false)]
    [InlineData("1.0.0", "1.1.0", false, true)]
    [InlineData("1.1.0", "1.0.0", false, true)]
    public void The_store_is_wiped_on_the_first_run_and_whenever_the_version_changes(string? storedVersion, string runningVersion, bool firstRun, bool wiped)
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2), applicationVersion: runningVersion, beforeLoad: () =>
        {
            // With null the key is left out altogether, which is what marks a first run.
            if (storedVersion is not null)
            {
                SettingsStore.SetString(GameManager.VersionKey, storedVersion);
            }

            SettingsStore.SetInt(GameManager.LevelKey, 3);
            SettingsStore.SetFloat(GlobalMoneyCounter.SaveKey, 50f);
            SettingsStore.SetInt(Marker, 1);
        });

        // The first step of the start-up ran as the manager woke.
        Assert.Equal(firstRun, game.Manager.settings.IsFirsRun);
        Assert.Equal(runningVersion, SettingsStore.GetString(GameManager.VersionKey));
        Assert.Equal(wiped, !SettingsStore.HasKey(Marker));
        // Consent is written after the wipe, so it survives it. Without a wipe nothing sets it
        // here and the read gives 0.
        Assert.Equal(wiped ? 1 : 0, SettingsStore.GetInt(GameManager.ConsentKey));
        if (wiped)
        {
            // The wipe reached the disk at once.
            Assert.Equal(1, StoredFile.Int(game.DataDirectory, GameManager.ConsentKey));
            Assert.False(StoredFile.Has(game.DataDirectory, Marker));
        }

        var level = game.StepUntilLevelLoaded();
        Assert.Equal(wiped ? 0 : 3, level.LevelID);
        // Level 3 with two templates plays template 1, as 3 % 2 = 1. After a wipe the game is back
        // at level 0 and template 0.
        Assert.Equal(wiped ? 0 : 1, TestLevels.IndexOf(level));
        Assert.Equal(wiped ? 0f : 50f, game.Manager.globalMoney.countReference!.Value);
    }

    [Fact]
    public void The_cover_is_up_from_the_start_and_gone_once_the_level_is_loaded()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2));
        var cover = SceneObject.FindFirst<ScreenFadeOut>()!;
        Assert.Equal(1f, cover.image.Color.A);
        // The audio listener stays off while the cover hides the scene and is on again by the time
        // it has gone.
        Assert.False(game.Manager.audioListener.ActiveSelf);

        game.StepUntilLevelLoaded();
        // The cover's fade needs about 15 frames, so 20 see it finished.
        game.Step(20);
        Assert.Equal(0f, cover.image.Color.A);
        Assert.True(game.Manager.audioListener.ActiveSelf);
        // The body rests on the ground: only the contact's tiny give may move it.
        Assert.True(Vector3.Distance(game.Manager.CurrentLevel!.PlayerSpawn!.Position, game.Manager.player.Transform.Position) < 1e-3f);
        Assert.Same(game.Manager.upgradesModel, game.Manager.upgradesController.model);
    }

    [Fact]
    public void The_level_loads_without_waiting_for_the_identity_and_the_services_start_when_it_comes()
    {
        // This provider keeps the requests without answering them, so the test decides when the
        // identity arrives.
        var provider = ScriptedIdentityProvider.Never();
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2), beforeLoad: () => GameServices.IdentityProvider = provider);
        game.StepUntilLevelLoaded();
        // Ten more frames show that the analytics really wait for the identity and are not merely
        // a little behind the level.
        game.Step(10);
        Assert.False(GameManager.AnalyticsInitialised);

        // Answers the first request by hand; the services then get three frames to start.
        provider.Requests[0].onSuccess("a1b2c3d4-0000-4000-8000-123456789abc");
        game.Step(3);
        Assert.True(GameManager.AnalyticsInitialised);
    }

    [Fact]
    public void A_main_scene_unloaded_during_the_start_up_loads_no_level_into_the_next_scene()
    {
        // An unanswered identity request is still pending when the scene is replaced.
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2), beforeLoad: () => GameServices.IdentityProvider = ScriptedIdentityProvider.Never());
        game.LoadSecondScene();
        // Gives any start-up work left over from the old scene time to load a level or log an
        // error.
        game.Step(30);

        Assert.Empty(SceneObject.FindAll<global::Level.GameLevel>());
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void The_structures_an_update_wiped_are_forgotten_by_the_analytics_too()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2), applicationVersion: "1.1.0", beforeLoad: () =>
        {
            // The stored version differs from the running 1.1.0, so the start-up wipes the store
            // and the structures saved next.
            SettingsStore.SetString(GameManager.VersionKey, "1.0.0");
            // The entry's key is 7, the same number that ZoneCleared is given below, so a
            // remembered entry would make that call a repeat.
            SettingsStore.SetString(LorvaneAnalytics.StructuresInfoKey, "{\"7\":{\"Item1\":0,\"Item2\":3}}");
        });
        game.StepUntilLevelLoaded();

        LorvaneAnalytics.ZoneCleared(0, 7, "resources_zone", LorvaneAnalytics.StructureCreateReason.Progress);

        Assert.DoesNotContain(game.LogSink.Of(LogLevel.Warning), e => e.Message.StartsWith("Zone_Cleared again?", StringComparison.Ordinal));
        // The zone is counted as new, and the count starts from nothing instead of from the wiped
        // record.
        Assert.Equal(1, LorvaneAnalytics.StructuresBought);
    }
}
