/*
 * Covers the end-of-level panel, which keeps the time spent in a level, and the pad that offers
 * the next level at a price. The time is the stored seconds plus the game clock since Load, so
 * Load has to come before reading, and Save writes the sum back under SaveKey.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.level;

public sealed class LevelTimerTests : IDisposable
{
    private readonly GameTestHost host = new(frameDelta: 0.25f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_level_time_adds_the_game_clock_since_loading_to_the_stored_seconds()
    {
        SettingsStore.SetFloat(EndLevelUI.SaveKey, 30f);
        var timer = new SceneObject("Level end panel").AddComponent<EndLevelUI>();
        // This second passes before Load and must not count.
        host.Step(4);

        timer.Load();
        Assert.Equal(30f, timer.TimeFromInit());
        // Eight frames of 0.25 s add 2 s to the stored 30.
        host.Step(8);
        Assert.Equal(32f, timer.TimeFromInit());

        timer.Save();
        Assert.Equal(32f, SettingsStore.GetFloat(EndLevelUI.SaveKey));
        timer.Wipe();
        Assert.False(SettingsStore.HasKey(EndLevelUI.SaveKey));
        // Wipe also restarts the count: two frames later the time is 0.5 s, not 32.5.
        host.Step(2);
        Assert.Equal(0.5f, timer.TimeFromInit());
    }

    [Fact]
    public void Init_takes_the_reload_action_and_the_live_money_counter_and_hides_the_panel()
    {
        var money = new SceneObject("Money").AddComponent<GlobalMoneyCounter>();
        money.Init();
        var timer = new SceneObject("Level end panel").AddComponent<EndLevelUI>();
        var reloads = 0;

        timer.Init(new SceneObject("Pad").AddComponent<NextLevelButton>(), () => reloads++);
        timer.ReloadLevelAction!();

        Assert.Equal(1, reloads);
        Assert.Same(money, timer.moneyCounter);
        Assert.False(timer.SceneObject.ActiveSelf);
        timer.View(true, 12f);
        Assert.True(timer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_next_level_pad_shows_its_abbreviated_price()
    {
        // Kept inactive until its label is assigned, since the pad writes its price when it is
        // switched on.
        var pad = new SceneObject("Next level pad", active: false);
        var button = pad.AddComponent<NextLevelButton>();
        button.view = new SceneObject("Label").AddComponent<Label>();
        pad.SetActive(true);

        Assert.Equal("Next\nLevel\n1.6K", button.view.Text);
        Assert.Equal(1600f, button.Cost);
    }
}
