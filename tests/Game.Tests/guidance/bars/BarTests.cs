/*
 * Checks the Bar value with its clamping and event order, and the extensions that display it:
 * fill, scale, number, ticks and hiding. Most tests put a Bar and an extension on one object, set
 * Value and inspect the extension's target, either at once or after stepping the host. Init gives
 * the extensions their first update, and tests that care about later events clear the recorder
 * after it. The recorder keeps its callbacks in one list, so their order can be compared as a
 * string.
 */
using BarsPack;
using BarsPack.Extensions;
using BarsPack.Factories;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Game.Tests.guidance.bars;

public sealed class BarTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = Frame });

    /// <summary>
    /// The host is booted before the test body runs, because the tests create scene objects
    /// straight away.
    /// </summary>
    public BarTests() => host.Boot();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1.7f, 1f, "change max")]
    [InlineData(-0.2f, 0f, "change min")]
    [InlineData(0.5f, 0.5f, "change")]
    public void Setting_the_value_clamps_it_and_raises_the_change_before_the_end_it_reached(float set, float stored, string events)
    {
        var bar = new SceneObject("bar").AddComponent<Bar>();
        var recorder = bar.SceneObject.AddComponent<RecordingExtension>();
        bar.Init();
        // Drops whatever Init reported, so that only the events of the assignment below are
        // compared.
        recorder.Events.Clear();

        bar.Value = set;

        Assert.Equal(stored, bar.Value);
        Assert.Equal(events, string.Join(' ', recorder.Events));
    }

    [Fact]
    public void A_listener_that_empties_the_bar_on_its_change_is_followed_by_the_minimum_not_the_maximum()
    {
        var bar = new SceneObject("bar").AddComponent<Bar>();
        var recorder = bar.SceneObject.AddComponent<RecordingExtension>();
        bar.Init();
        // The inner set runs while the outer one is still raising its events. It stores 0, which
        // fails the condition, so the handler does not recurse further.
        bar.ValueChanged += b => { if (b.Value >= 1f) b.Value = 0f; };
        recorder.Events.Clear();

        // The recorded order also shows that extensions hear a change before ValueChanged
        // subscribers do; otherwise the inner min would come before the second change.
        bar.Value = 1f;

        // The inner set reports change and min; the outer one then reads the value again and finds no maximum.
        Assert.Equal("change change min min", string.Join(' ', recorder.Events));
    }

    [Fact]
    public void A_fill_jumps_to_its_first_value_rises_at_once_and_drains_over_its_change_time()
    {
        var (bar, image) = FillBar(changeTime: 1f);
        bar.Value = 0.6f;
        host.Step();
        Assert.Equal(0.6f, image.FillAmount, 3);

        // The run takes its first step at once, so four frames later it is half-way.
        bar.Value = 0.2f;
        // The drain covers 0.4 in 1 s. The immediate step plus four frames make 0.5 s, so the fill
        // is at 0.6 - 0.2 = 0.4.
        host.Step(4);
        Assert.Equal(0.4f, image.FillAmount, 3);
        host.Step(5);
        Assert.Equal(0.2f, image.FillAmount, 3);

        bar.Value = 0.9f;
        // A rise needs no step, so it is checked before the host advances.
        Assert.Equal(0.9f, image.FillAmount, 3);

        // Reaching 0 ends on 0 at once: the minimum follows the change.
        bar.Value = 0f;
        Assert.Equal(0f, image.FillAmount);
        // Further frames must not bring back a drain that the change to 0 had started.
        host.Step(3);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void The_first_update_of_an_animated_extension_is_instant_even_when_it_would_take_time()
    {
        var bar = new SceneObject("bar").AddComponent<Bar>();
        var scale = bar.SceneObject.AddComponent<ScaleChanger>();
        scale.targetTransform = bar.Transform;
        scale.changeTime = 5f;
        scale.lockAxisY = true;
        scale.lockAxisZ = true;
        scale.minMaxAxisX = new System.Numerics.Vector2(0f, 2f);
        bar.Value = 0.25f;

        bar.Init();

        // A value of 0.25 within the range 0 to 2 gives 0.5 on x, while the locked axes keep their
        // scale of 1. No frame has run, so the 5 s change time had no part in it.
        Assert.Equal(new System.Numerics.Vector3(0.5f, 1f, 1f), bar.Transform.LocalScale);
    }

    [Fact]
    public void A_number_shows_the_value_within_the_bars_range()
    {
        var bar = new SceneObject("bar").AddComponent<Bar>();
        var text = bar.SceneObject.AddComponent<RichTextChanger>();
        text.targetText = bar.SceneObject.AddComponent<Label>();
        // The range only affects the shown number: Value stays a fraction, and 0.5 of 0 to 250
        // reads 125.
        bar.UpdateMinMaxRange(0f, 250f);
        bar.Value = 0.5f;
        bar.Init();
        Assert.Equal("125", text.targetText.Text);
    }

    /// <summary>
    /// The multiplier is 0.0125 times the maximum divided by the chosen start. For 300 with starts
    /// 100 and 500 the last start below is 100, giving a factor of 3. For 50 no start lies below,
    /// so the ticks are hidden and the divisor is 1.
    /// </summary>
    [Theory]
    [InlineData(300f, new[] { 100f, 500f }, true, 0.0125f * 3f)]
    [InlineData(50f, new[] { 100f, 500f }, false, 0.0125f * 50f)]
    // A range starting at 0 would divide by nothing: it counts as starting at 1.
    [InlineData(300f, new[] { 0f }, true, 0.0125f * 300f)]
    public void Ticks_take_the_density_of_the_last_range_below_the_maximum(float maxHp, float[] starts, bool shown, float multiplier)
    {
        var ticks = new SceneObject("ticks").AddComponent<BarSticksExt>();
        ticks.targetImage = ticks.SceneObject.AddComponent<Image>();
        ticks.targetImage.Type = ImageType.Tiled;
        ticks.diapasons.AddRange(starts.Select(s => new EveryNMultiplyBy { diapasonStartValue = s }));

        ticks.RefreshSticksAmount(maxHp);

        Assert.Equal(shown, ticks.targetImage.Enabled);
        Assert.Equal(multiplier, ticks.targetImage.PixelsPerUnitMultiplier, 4);
    }

    [Fact]
    public void A_factory_bar_is_a_named_initialised_copy_whose_extensions_hear_it_once()
    {
        var template = new SceneObject("Health bar");
        template.SetActive(false);
        var bar = template.AddComponent<Bar>();
        template.AddComponent<RecordingExtension>();
        var factory = new SceneObject("factory").AddComponent<BarFactory>();
        factory.template = bar;

        var copy = factory.CreateBar(null);
        var recorder = copy.GetComponent<RecordingExtension>()!;
        // Creation may already have reported to the copy's recorder. After clearing, a single
        // "change" proves that the extension was registered once, as a double registration would
        // record two.
        recorder.Events.Clear();
        copy.Value = 0.5f;

        // The copy carries the template's exact name, with nothing appended.
        Assert.Equal("Health bar", copy.SceneObject.Name);
        Assert.Same(copy, Assert.Single(factory.bars));
        Assert.Equal("change", string.Join(' ', recorder.Events));
    }

    [Fact]
    public void The_default_hider_hides_the_bar_at_zero_and_does_not_show_it_again()
    {
        var bar = new SceneObject("bar").AddComponent<Bar>();
        bar.SceneObject.AddComponent<OnSetMinDisabler>();
        bar.Value = 0.5f;
        bar.Init();

        bar.Value = 0f;
        Assert.False(bar.SceneObject.ActiveSelf);
        // Value can still be set on the inactive bar, but raising it does not reactivate the
        // object; whoever wants the bar back must do that.
        bar.Value = 1f;
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    private static (Bar Bar, Image Image) FillBar(float changeTime)
    {
        var bar = new SceneObject("bar").AddComponent<Bar>();
        var fill = bar.SceneObject.AddComponent<ImageFillChanger>();
        fill.targetImage = bar.SceneObject.AddComponent<Image>();
        fill.targetImage.FillMethod = ImageFillMethod.Horizontal;
        fill.changeTime = changeTime;
        return (bar, fill.targetImage);
    }

    /// <summary>
    /// The words written here have to match the expected strings of the tests, which join them with
    /// spaces in the order of the calls.
    /// </summary>
    private sealed class RecordingExtension : BarExtension
    {
        public List<string> Events { get; } = [];

        public override void OnValueChanged(Bar bar) => Events.Add("change");

        public override void OnValueSetAsMax(Bar bar) => Events.Add("max");

        public override void OnValueSetAsMin(Bar bar) => Events.Add("min");
    }
}
