/*
 * Checks the Timer component: its countdown, its label and image, its Elapsed event and the record
 * it keeps in SettingsStore. Most tests build a timer with TimerWithDisplay, start it, add
 * listeners and then step frames, each taking 0.25 s off at normal speed. Listeners are added
 * after StartTimer because a start clears the earlier ones. The record is stored under "Timer"
 * followed by the id, with its dates in Unix milliseconds from the fake wall clock.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Timer = Utilities.Timer;

namespace Hearthline.Game.Tests.utilities.timers;

/// <summary>Stepped with 0.25 s frames and a fake wall clock.</summary>
public sealed class TimerTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly FakeTimeProvider clock = new(Start);
    private readonly GameTestHost game;

    /// <summary>
    /// The host gets both time sources: the frame length drives the countdown, and the wall clock
    /// supplies the dates written to the record.
    /// </summary>
    public TimerTests() => game = new GameTestHost(frameDelta: 0.25f, wallClock: clock);

    public void Dispose() => game.Dispose();

    private static ulong StartMilliseconds => (ulong)Start.ToUnixTimeMilliseconds();

    /// <summary>A timer object with a label and an image as direct children, as a scene would hold it.</summary>
    private static (Timer Timer, Label Label, Image Image) TimerWithDisplay(string id = "chest")
    {
        // The object stays inactive until its id is set and its children are attached, because the
        // timer looks for its label and image when it becomes active. Activated earlier, it would
        // find neither.
        var root = new SceneObject("timer", active: false);
        var timer = root.AddComponent<Timer>();
        timer.id = id;
        var label = new SceneObject("text").AddComponent<Label>();
        label.Transform.SetParent(root.Transform);
        var image = new SceneObject("fill").AddComponent<Image>();
        image.Transform.SetParent(root.Transform);
        root.SetActive(true);
        return (timer, label, image);
    }

    [Fact]
    public void Creation_takes_the_label_and_image_of_its_children_and_hides_the_label()
    {
        var (timer, label, image) = TimerWithDisplay();
        Assert.Same(label, timer.timerText);
        Assert.Same(image, timer.timerImage);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.False(timer.IsActivated);
    }

    [Fact]
    public void A_grandchild_label_and_image_are_not_taken()
    {
        var root = new SceneObject("timer", active: false);
        var timer = root.AddComponent<Timer>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        // Both displays sit two levels below the timer, and the search covers direct children
        // only, so both fields stay null.
        new SceneObject("text").AddComponent<Label>().Transform.SetParent(child.Transform);
        new SceneObject("fill").AddComponent<Image>().Transform.SetParent(child.Transform);
        root.SetActive(true);

        Assert.Null(timer.timerText);
        Assert.Null(timer.timerImage);
    }

    [Fact]
    public void A_three_second_countdown_shows_its_time_and_fill_then_ends_once_deleting_its_record()
    {
        var (timer, label, image) = TimerWithDisplay();
        var elapsed = 0;
        timer.StartTimer(3f, Timer.OutputType.All);
        timer.Elapsed += () => elapsed++;
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.True(SettingsStore.HasKey("Timerchest"));

        // One frame leaves 2.75 s. The label rounds that up to 3, while the fill uses the exact
        // value.
        game.Step();
        Assert.Equal("00:03", label.Text);
        Assert.Equal(2.75f, timer.CurrentTime);
        Assert.Equal(2.75f / 3f, image.FillAmount, 5);

        // Eleven frames in all leave 0.25 s, which still shows as one second.
        game.Step(10);
        Assert.Equal("00:01", label.Text);
        Assert.True(timer.IsActivated);
        Assert.Equal(0, elapsed);

        // The twelfth frame uses up the 3 s, and the end does everything at once: it raises
        // Elapsed, empties the fill, hides the timer's own label and deletes the record.
        game.Step();
        Assert.Equal(0f, timer.CurrentTime);
        Assert.False(timer.IsActivated);
        Assert.Equal(1, elapsed);
        Assert.Equal(0f, image.FillAmount);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.False(SettingsStore.HasKey("Timerchest"));

        // Further frames show that a finished timer does not raise Elapsed again.
        game.Step(4);
        Assert.Equal(1, elapsed);
    }

    [Fact]
    public void A_start_writes_the_record_with_its_four_members_in_order_and_whole_milliseconds()
    {
        var (timer, _, _) = TimerWithDisplay();
        timer.StartTimer(2.5f, Timer.OutputType.Seconds);

        // The exact text is compared, so renaming or reordering the members of the record breaks
        // this test. The 2.5 s are stored as 2500 ms added to the start date.
        Assert.Equal(
            $$"""{"Id":"chest","StartDate":{{StartMilliseconds}},"ElapseDate":{{StartMilliseconds + 2500}},"IsStarted":true}""",
            SettingsStore.GetString("Timerchest"));
        Assert.Equal(StartMilliseconds, Timer.Now);
    }

    [Fact]
    public void The_static_start_stores_a_record_that_reads_back_and_a_missing_one_reads_as_a_new_record()
    {
        // This overload needs no component: it takes milliseconds and an id and only writes the
        // record.
        Timer.StartTimer(90_000UL, "daily");
        var data = Timer.GetTimerData("daily");
        Assert.Equal(("daily", StartMilliseconds, StartMilliseconds + 90_000UL, true), (data.Id, data.StartDate, data.ElapseDate, data.IsStarted));

        // An id without a record gives a record carrying that id, zero dates and IsStarted false,
        // not null.
        var missing = Timer.GetTimerData("none");
        Assert.Equal(("none", 0UL, 0UL, false), (missing.Id, missing.StartDate, missing.ElapseDate, missing.IsStarted));
    }

    [Fact]
    public void The_millisecond_start_counts_milliseconds_not_seconds()
    {
        var (timer, _, _) = TimerWithDisplay();
        var image = new SceneObject("other fill").AddComponent<Image>();
        var elapsed = 0;
        // The UL suffix selects the overload that counts milliseconds, so 1500 means 1.5 s, or six
        // frames. The image passed in takes the place of the one found among the children.
        timer.StartTimer(1500UL, image, Timer.OutputType.All);
        timer.Elapsed += () => elapsed++;

        Assert.Equal(1.5f, timer.CurrentTime);
        Assert.Same(image, timer.timerImage);
        game.Step();
        Assert.Equal(1.25f / 1.5f, image.FillAmount, 5);
        game.Step(5);
        Assert.Equal(1, elapsed);

        timer.StartTimer(750UL, Timer.OutputType.Seconds);
        Assert.Equal(0.75f, timer.CurrentTime);
    }

    /// <summary>
    /// After one frame, 0.5 s has half left, which looks the same in both directions. For 2 s, 1.75
    /// / 2 = 0.875 is left, and the reversed fill shows 1 - 0.875 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(2f, true, 0.125f)]
    public void The_fill_is_the_part_left_of_the_duration_also_under_a_second(float seconds, bool reversed, float expected)
    {
        var (timer, _, image) = TimerWithDisplay();
        timer.reversedFill = reversed;
        timer.StartTimer(seconds, Timer.OutputType.All);
        game.Step();
        Assert.Equal(expected, image.FillAmount, 5);
    }

    [Fact]
    public void A_countdown_of_nothing_ends_in_the_first_frame_with_an_empty_fill()
    {
        var (timer, _, image) = TimerWithDisplay();
        var elapsed = 0;
        // With no duration the share left would be 0 / 0, which is NaN for floats, so the fill has
        // to be set to 0 for this case. The end comes with the first frame and not inside
        // StartTimer, which leaves time to add the listener.
        timer.StartTimer(0f, Timer.OutputType.All);
        timer.Elapsed += () => elapsed++;
        game.Step();
        Assert.Equal(1, elapsed);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void The_speed_ignores_negative_values_and_zero_freezes_the_countdown()
    {
        var (timer, _, _) = TimerWithDisplay();
        timer.StartTimer(3f, Timer.OutputType.All);
        timer.SetMultiplier(-1f);
        Assert.Equal(1f, timer.currentMultiplier);
        timer.IncreaseMultiplier(-2f);
        Assert.Equal(1f, timer.currentMultiplier);
        // The increase is added to the current speed, 1 + 1 = 2, so one 0.25 s frame takes 0.5 s
        // off the 3 s.
        timer.IncreaseMultiplier(1f);
        game.Step();
        Assert.Equal(2.5f, timer.CurrentTime);

        // Zero is accepted, unlike a negative value: the timer stays activated but no time passes,
        // even over eight frames.
        timer.SetMultiplier(0f);
        game.Step(8);
        Assert.Equal(2.5f, timer.CurrentTime);
        Assert.True(timer.IsActivated);
    }

    [Fact]
    public void A_start_drops_the_listeners_added_before_it()
    {
        var (timer, _, _) = TimerWithDisplay();
        var calls = new List<string>();
        timer.Elapsed += () => calls.Add("before");
        // The start clears Elapsed, so code that wants the end of this countdown must subscribe
        // after this call.
        timer.StartTimer(0.25f, Timer.OutputType.All);
        timer.Elapsed += () => calls.Add("after");
        game.Step();
        Assert.Equal(["after"], calls);
    }

    [Fact]
    public void A_label_handed_to_the_start_stays_showing_zero_and_is_forgotten()
    {
        var (timer, ownLabel, _) = TimerWithDisplay();
        var handed = new SceneObject("handed").AddComponent<Label>();
        // A label passed in replaces the timer's own for this countdown. At the end it is left
        // visible with its last text, and the timer drops its reference to it, so timerText is
        // null until another label is assigned.
        timer.StartTimer(0.5f, handed, Timer.OutputType.All);
        game.Step(2);

        Assert.True(handed.SceneObject.ActiveSelf);
        Assert.Equal("00:00", handed.Text);
        Assert.Null(timer.timerText);
        Assert.False(timer.timerTextAdddedFromFunc);
        Assert.False(ownLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_suffix_follows_every_displayed_time()
    {
        var (timer, label, _) = TimerWithDisplay();
        // After one frame 124.75 s are left, which round up to 125 and show as 2m. The suffix is
        // appended as given, including its leading space.
        timer.StartTimer(125f, " left", Timer.OutputType.Adaptive);
        game.Step();
        Assert.Equal("2m left", label.Text);
    }

    [Fact]
    public void Stopping_keeps_the_record_and_the_time_left_and_drops_the_listeners()
    {
        var (timer, _, _) = TimerWithDisplay();
        var elapsed = 0;
        timer.StartTimer(1f, Timer.OutputType.All);
        timer.Elapsed += () => elapsed++;
        game.Step();
        // Stopping differs from reaching the end: the record stays in the store and CurrentTime
        // keeps the 0.75 s left after one frame.
        timer.StopTimer();
        game.Step(8);

        Assert.Equal(0.75f, timer.CurrentTime);
        Assert.False(timer.IsActivated);
        Assert.True(SettingsStore.HasKey("Timerchest"));

        // Running a new countdown to its end shows that the old listener is really gone, and was
        // not just silent because the first countdown never finished.
        timer.StartTimer(0.25f, Timer.OutputType.All);
        game.Step();
        Assert.Equal(0, elapsed);
    }
}
