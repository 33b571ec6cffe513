using System.Globalization;
using Hearthline.Content.Levels;
using Hearthline.Engine.Diagnostics;
using Hearthline.Game.Tests.Support;
using Xunit.Abstractions;

namespace Hearthline.Game.Tests.bot;

/// <summary>The whole game played by input alone: the bot leaves the first level, the run is killed and resumed, and it leaves the next one too.</summary>
public sealed class PlayerBotTests(ITestOutputHelper output)
{
    /// <summary>Game minutes a level may take before the bot is judged stuck.</summary>
    private const double MinutesPerLevel = 25;

    [Fact]
    public void A_player_by_input_alone_leaves_the_meadow_resumes_on_the_next_level_after_a_kill_and_leaves_it_too()
    {
        using var game = GameTestHost.WithMainScene();
        game.StepUntilLevelLoaded();

        PlayLevel(game, level: 0);

        // The run ends as a kill does; the next one starts where the player arrived.
        game.Restart();
        var resumed = game.StepUntilLevelLoaded();
        Assert.Equal(1, game.Manager.AbsoluteLevelID);
        Assert.Equal(LevelTemplates.QuarryName + "(Clone)", resumed.Name);

        PlayLevel(game, level: 1);
        Assert.Equal(LevelTemplates.QuarryName + "(Clone)", game.Manager.CurrentLevel!.Name);
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
    }

    private void PlayLevel(GameTestHost game, int level)
    {
        var bot = new PlayerBot(game);
        var left = bot.PlayUntil(() => game.Manager.AbsoluteLevelID > level, MinutesPerLevel * 60);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level} took {bot.Now / 60:0.0} game minutes"));
        output.WriteLine(bot.JournalTail(400));
        Assert.True(left, $"The bot did not leave level {level} within {MinutesPerLevel} game minutes; its last errands:{Environment.NewLine}{bot.JournalTail()}");
    }
}
