using System.Globalization;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Content.Levels;
using Hearthline.Content.World;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Level;
using Xunit.Abstractions;

namespace Hearthline.Game.Tests.bot;

/// <summary>
/// The game played by input alone: the bot follows the meadow's tips and tutor to their ends and leaves the level,
/// the run is killed and resumed, and it leaves the next one too.
/// </summary>
public sealed class PlayerBotTests(ITestOutputHelper output)
{
    /// <summary>Game minutes a level may take before the bot is judged stuck.</summary>
    private const double MinutesPerLevel = 25;

    [Fact]
    public void A_player_by_input_alone_follows_the_tutorial_out_of_the_meadow_resumes_on_the_next_level_after_a_kill_and_leaves_it_too()
    {
        var analytics = new MemoryAnalyticsService();
        using var game = GameTestHost.WithMainScene(beforeLoad: () => GameServices.Analytics = analytics);
        game.StepUntilLevelLoaded();
        var tutor = SceneObject.FindFirst<TutorController>()!;
        var goals = tutor.stages.Count;

        PlayLevel(game, level: 0);

        // Every tip and every goal of the tutor was done on the way, each goal reported as it was met.
        Assert.Equal(Tips.StageCount, SettingsStore.GetInt(FinishedTips.ProgressKey));
        Assert.Equal(11, goals);
        Assert.Equal(goals, SettingsStore.GetInt(TutorController.stageAccessKey));
        Assert.Equal(
            Enumerable.Range(0, goals),
            analytics.Events.Where(e => e.Name == "tutor_stage_complete").Select(e => (int)e.Parameters!["stage_number"]));

        // The run ends as a kill does; the next one starts where the player arrived.
        game.Restart();
        var resumed = game.StepUntilLevelLoaded();
        Assert.Equal(1, game.Manager.AbsoluteLevelID);
        Assert.Equal(LevelTemplates.QuarryName + "(Clone)", resumed.Name);

        PlayLevel(game, level: 1);
        Assert.Equal(LevelTemplates.QuarryName + "(Clone)", game.Manager.CurrentLevel!.Name);
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void With_no_forest_workers_the_bot_feeds_the_sawmill_the_logs_it_gathers_for_the_planks_of_the_last_stage()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            // A run that has done the tutorial: only the road out is left.
            FinishedTips.Store();
            SettingsStore.SetInt(TutorController.stageAccessKey, 11);
            SaveUtils.Save(string.Format(CultureInfo.InvariantCulture, RoadFromLevel.SaveKeyFormat, 0), new RoadFromLevelData { currentStage = 2 });
        });
        var meadow = game.StepUntilLevelLoaded();
        // The sawmill's logs come only from the player now.
        meadow.extractionPoints.Single(p => p.Name == "Forest").SceneObject.SetActive(false);

        var bot = PlayLevel(game, level: 0);
        Assert.Contains(bot.Journal, line => line.Contains("feed Sawmill", StringComparison.Ordinal));
    }

    private PlayerBot PlayLevel(GameTestHost game, int level)
    {
        var bot = new PlayerBot(game);
        var left = bot.PlayUntil(() => game.Manager.AbsoluteLevelID > level, MinutesPerLevel * 60);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level} took {bot.Now / 60:0.0} game minutes"));
        output.WriteLine(bot.JournalTail(400));
        Assert.True(left, $"The bot did not leave level {level} within {MinutesPerLevel} game minutes; its last errands:{Environment.NewLine}{bot.JournalTail()}");
        return bot;
    }
}
