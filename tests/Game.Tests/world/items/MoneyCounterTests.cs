/*
 * Drives GlobalMoneyCounter by writing its value and reading the text of its Label frame by frame.
 * The constructor boots a GameTestHost with stored money, attaches the label and calls Init, so a
 * test begins with 1500 on show. Writes go through the shared countReference, the counter animates
 * the figure over later frames, and game.Step supplies those frames. Storage and listeners are
 * checked at the end through SettingsStore and ValueChanged.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.items;

/// <summary>The money counter and its counting figure, stepped in frames of 0.125 s (exact in binary).</summary>
public sealed class MoneyCounterTests : IDisposable
{
    private readonly GameTestHost game;
    private readonly GlobalMoneyCounter counter;
    private readonly Label label;

    public MoneyCounterTests()
    {
        // The money is stored before the game boots, so that Init finds 1500 to load.
        game = new GameTestHost(frameDelta: 0.125f, beforeBoot: () => SettingsStore.SetFloat(GlobalMoneyCounter.SaveKey, 1500f));
        game.Step();
        counter = new SceneObject("Money").AddComponent<GlobalMoneyCounter>();
        // The label has to be in place before Init, which already writes the loaded value to it.
        label = counter.valueViewer = counter.SceneObject.AddComponent<Label>();
        counter.Init();
    }

    public void Dispose() => game.Dispose();

    private float Money
    {
        get => counter.countReference!.Value;
        set => counter.countReference!.Value = value;
    }

    /// <summary>The label's text now and after each of <paramref name="frames"/> frames.</summary>
    private string[] Figures(int frames)
    {
        // The text before the first step is recorded too, so the result has one entry more than
        // the number of frames.
        var seen = new List<string> { label.Text };
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            seen.Add(label.Text);
        }

        return [.. seen];
    }

    [Fact]
    public void Init_loads_the_stored_money_and_shows_it_abbreviated()
    {
        Assert.Same(counter, GlobalMoneyCounter.Instance);
        Assert.Equal(1500f, Money);
        Assert.Equal("1.5K", label.Text);
    }

    [Fact]
    public void A_change_of_a_tenth_or_less_leaves_the_figure_alone()
    {
        // Both values are measured against the 1500 still on show, and neither is more than 0.1
        // away from it, so no count starts.
        Money = 1500.05f;
        Money = 1500.1f;
        Assert.Equal(["1.5K", "1.5K"], Figures(1));
        Assert.Equal(1500f, counter.currentViewedValue);
    }

    [Fact]
    public void A_change_of_10_counts_for_half_a_second_and_ends_on_the_value()
    {
        Money = 0f;
        // Ten frames are 1.25 s, longer than the one-second count down from 1500, so the next
        // change starts from a figure at rest on 0.
        game.Step(10);
        Money = 10f;
        // 10 × t ÷ 0.5, halves to even: 0, 2.5 → 2, 5, 7.5 → 8, then the value itself.
        Assert.Equal(["0", "2", "5", "8", "10", "10"], Figures(5));
    }

    [Fact]
    public void Any_change_of_20_or_more_counts_for_one_second()
    {
        Money = 0f;
        game.Step(10);
        Money = 1000f;
        var figures = Figures(9);
        // A frame adds 1000 × 0.125 = 125, and the eighth reaches the value; the ninth shows that
        // it stays there.
        Assert.Equal(["0", "125", "250", "375", "500", "625", "750", "875", "1K", "1K"], figures);

        // The count ended on the value shown: a small change afterwards does not count again from 875.
        Assert.Equal(1000f, counter.currentViewedValue);
        Money = 1000.05f;
        Assert.Equal(["1K", "1K"], Figures(1));
    }

    [Fact]
    public void A_change_during_the_count_restarts_it_from_the_figure_last_shown()
    {
        Money = 0f;
        game.Step(10);
        Money = 40f;
        // Two frames are 0.25 s of a one-second count to 40, hence 10. The way back is then a
        // change of 10, not 40, and takes half a second.
        game.Step(2);
        Assert.Equal("10", label.Text);
        Money = 0f;
        // From 10 down to 0 in 0.5 s: 10 − 20 × t, halves to even.
        Assert.Equal(["10", "8", "5", "2", "0"], Figures(4));
    }

    [Theory]
    [InlineData(5f, 5f, true, 0f)]
    [InlineData(4.9f, 5f, false, 4.9f)]
    public void Money_is_taken_only_when_it_covers_the_amount(float money, float amount, bool taken, float left)
    {
        Money = money;
        // Asking must not take anything: with exactly 5 held, the withdrawal on the next line
        // would otherwise fail.
        Assert.Equal(taken, counter.MoneyEnough(amount));
        Assert.Equal(taken, counter.TryToDecreaseMoney(amount));
        Assert.Equal(left, Money);
    }

    [Fact]
    public void Save_writes_the_value_and_Wipe_drops_listeners_deletes_the_key_and_counts_to_0()
    {
        Money = 30f;
        counter.Save();
        Assert.Equal(30f, SettingsStore.GetFloat(GlobalMoneyCounter.SaveKey));
        var heard = 0;
        counter.countReference!.ValueChanged += () => heard++;

        GlobalMoneyCounter.ClearOnLevelPassed();
        Assert.Equal(0f, Money);
        Assert.False(SettingsStore.HasKey(GlobalMoneyCounter.SaveKey));
        Money = 5f;
        Assert.Equal(0, heard);
        // The outside listener heard neither the wipe nor the new value, yet the label still
        // follows the money to 5.
        game.Step(10);
        Assert.Equal("5", label.Text);

        counter.SendEvents();
        Assert.Equal(5f, Money);
    }
}
