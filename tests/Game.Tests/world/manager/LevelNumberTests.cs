/*
 * Pins down how an ever-growing level number is mapped to a limited list of templates, including
 * negative numbers, a single template and none at all. The first tests read the numbers without
 * starting a game, while the later ones run the main scene to see which template is really loaded.
 * Level 0 is special twice over: it alone plays template 0 when there are several, and it alone
 * disables ads.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.manager;

public sealed class LevelNumberTests
{
    /// <summary>
    /// Indexed by absolute level. The remainder by 5 gives the template, except that a 0 after
    /// level 0 becomes 1: level 5 gives 0, hence 1, and level 6 gives 1 as well.
    /// </summary>
    private static readonly int[] FiveTemplates = [0, 1, 2, 3, 4, 1, 1, 2, 3, 4, 1, 1, 2];
    /// <summary>
    /// With two templates the remainder is 0 or 1 and the 0 becomes 1, so every level after the
    /// first plays template 1.
    /// </summary>
    private static readonly int[] TwoTemplates = [0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1];

    public static TheoryData<int, int, int> Table
    {
        get
        {
            var table = new TheoryData<int, int, int>();
            // The bound must match the two arrays, which hold 13 entries each, for levels 0 to 12.
            for (var level = 0; level <= 12; level++)
            {
                table.Add(5, level, FiveTemplates[level]);
                table.Add(2, level, TwoTemplates[level]);
            }

            return table;
        }
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Template_0_plays_only_at_level_0_and_template_1_twice_at_every_wrap(int templates, int absoluteLevel, int expectedTemplate)
    {
        using var host = new GameTestHost();
        // An inactive object: the manager does not wake, so only its level numbers are read.
        var manager = new SceneObject("Game Manager", active: false).AddComponent<GameManager>();
        manager.levelTemplates.AddRange(TestLevels.Make(templates));
        // The manager takes its level from the store, so the number is written before the
        // properties are read.
        SettingsStore.SetInt(GameManager.LevelKey, absoluteLevel);

        Assert.Equal(absoluteLevel, manager.AbsoluteLevelID);
        Assert.Equal(expectedTemplate, manager.LevelID);
        Assert.Equal(expectedTemplate, manager.DebugCurrentLevel);
    }

    /// <summary>
    /// The remainder must be brought into range, as C# keeps the sign: -1 % 5 is -1, which becomes
    /// 4, and -7 % 5 is -2, which becomes 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(-7, 3)]
    public void A_damaged_negative_level_still_names_a_template(int absoluteLevel, int expectedTemplate)
        => Assert.Equal(expectedTemplate, GameManager.TemplateIndex(absoluteLevel, 5));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void With_a_single_template_every_level_loads_it(int absoluteLevel)
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(1), beforeLoad: () =>
        {
            // Without a matching version the start-up would wipe the store, and the level number
            // set next would be lost.
            GameTestHost.StoreSameVersion();
            SettingsStore.SetInt(GameManager.LevelKey, absoluteLevel);
        });
        var level = game.StepUntilLevelLoaded();

        Assert.Equal(0, TestLevels.IndexOf(level));
        // LevelID on the level is the absolute number, unlike LevelID on the manager, which is the
        // template index.
        Assert.Equal(absoluteLevel, level.LevelID);
        game.Manager.OnLevelEnd();
        game.Step();
        Assert.Equal(0, TestLevels.IndexOf(game.Manager.CurrentLevel!));
        Assert.Equal(absoluteLevel + 1, game.Manager.AbsoluteLevelID);
    }

    [Fact]
    public void Without_templates_the_manager_logs_an_error_loads_nothing_and_the_game_goes_on()
    {
        using var game = GameTestHost.WithMainScene(() => []);
        var saves = 0;
        GameManager.SaveTrigger += () => saves++;
        // Enough frames for the start-up to reach the missing level, and to get past the first
        // frames, in which a pause does not save.
        game.Step(30);

        Assert.Null(game.Manager.CurrentLevel);
        Assert.Contains(game.LogSink.Of(LogLevel.Error), e => e.Message.Contains("no level template", StringComparison.Ordinal));
        game.Pause();
        game.Manager.DebugRestartLevel(3);
        Assert.Null(game.Manager.CurrentLevel);
        // One save comes from the pause and one from the restart, which stores level 3 although it
        // has nothing to load.
        Assert.Equal(2, saves);
        Assert.Equal(3, game.Manager.AbsoluteLevelID);
    }

    [Fact]
    public void Ads_are_disabled_at_level_0_only()
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2));
        game.StepUntilLevelLoaded();
        Assert.True(GameManager.DisableAllAds);

        // This moves from level 0 to level 1, where the flag must drop without a further frame.
        game.Manager.OnLevelEnd();
        Assert.False(GameManager.DisableAllAds);
    }
}
