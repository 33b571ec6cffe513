/*
 * Drives a PlayerWeaponPing and a WorldUiTimerIndicator frame by frame in a GameTestHost and reads
 * the results off outline widths, fill amounts and flags. The ping tests get their object from the
 * Ping helper, call PingAxe or PingPickaxe, and step the host so that the pulse and its cool-down
 * can run. The timer test starts DoByTime as a routine and samples it after each step. Time passes
 * only through game.Step, so durations are counted in frames: ten steps are one second.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.guidance.cues;

/// <summary>Frames of 0.1 s. A tool pulse lasts 0.8 s and is followed by a 3 s cool-down; the timer fills over its time.</summary>
public sealed class OutlinePingTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly GameTestHost game = new(frameDelta: Frame);

    public OutlinePingTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pulse and cool-down together block for 0.8 + 3 = 3.8 s. So a ping at 3 s is used up while
    /// one at 4 s pulses, and of pings at 0, 2 and 5 s only the middle one is lost.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, new[] { 0f })]
    [InlineData(new[] { 0f, 1f }, new[] { 0f })]
    [InlineData(new[] { 0f, 3f }, new[] { 0f })]
    [InlineData(new[] { 0f, 4f }, new[] { 0f, 4f })]
    [InlineData(new[] { 0f, 2f, 5f }, new[] { 0f, 5f })]
    public void A_ping_pulses_the_tool_once_and_pings_within_the_pulse_and_its_cool_down_are_used_up(float[] pingsAt, float[] pulsesAt)
    {
        var (ping, axe, _) = Ping();
        var starts = new List<float>();
        var wasWide = false;
        var frame = 0;
        // The 100 frames make 10 s, so a pulse begun at 5 s is long over when the width is checked
        // for zero after the loop.
        for (; frame < 100; frame++)
        {
            var now = frame * Frame;
            // frame * Frame is not exact in floating point, so a ping time matches the frame
            // within half a frame of it; an equality test could miss it.
            if (pingsAt.Any(t => MathF.Abs(t - now) < Frame / 2f))
            {
                ping.PingAxe();
            }

            game.Step();
            var wide = ping.axeOutline!.Width > 0f;
            // Only the change from zero to a positive width counts as a start; counting wide
            // frames would count one pulse many times.
            if (wide && !wasWide)
            {
                starts.Add(now);
            }

            wasWide = wide;
        }

        Assert.Equal(pulsesAt.Length, starts.Count);
        for (var i = 0; i < pulsesAt.Length; i++)
        {
            // A pulse begins within the frame after the ping, or a frame after the cool-down of the one before.
            Assert.InRange(starts[i], pulsesAt[i], pulsesAt[i] + (2 * Frame) + 0.001f);
        }

        Assert.Equal(0f, ping.axeOutline!.Width);
        Assert.Equal(Hearthline.Engine.Rendering.OutlineMode.OutlineAndSilhouette, ping.axeOutline.Mode);
        Assert.True(axe.ActiveSelf);
    }

    [Fact]
    public void A_hidden_tool_gets_no_pulse_but_its_ping_starts_the_cool_down()
    {
        var (ping, _, pickaxe) = Ping();
        pickaxe.SetActive(false);
        ping.PingPickaxe();
        // Ten frames are 1 s, longer than a 0.8 s pulse, yet still inside the cool-down that the
        // ping on the hidden tool began.
        game.Step(10);
        Assert.Equal(0f, ping.pickaxeOutline!.Width);
        pickaxe.SetActive(true);
        ping.PingPickaxe();
        game.Step(10);
        Assert.Equal(0f, ping.pickaxeOutline.Width);
        // With the twenty frames before, this puts the next ping 5 s after the first, past the 3.8
        // s of pulse and cool-down.
        game.Step(30);
        ping.PingPickaxe();
        game.Step(2);
        Assert.True(ping.pickaxeOutline.Width > 0f, "after the cool-down a ping pulses again");
    }

    [Fact]
    public void The_timer_fills_from_empty_to_full_over_its_time_then_empties_and_calls_its_end_once()
    {
        var root = new SceneObject("Timer");
        var fill = new SceneObject("Fill").AddComponent<Hearthline.Engine.UI.Image>();
        var text = new SceneObject("Text");
        var timer = root.AddComponent<WorldUiTimerIndicator>();
        timer.indicationImages.Add(fill);
        // A null entry must be skipped by the timer, both in Hide and while it fills.
        timer.indicationImages.Add(null);
        timer._timerTextRoot = text;
        timer.Hide();
        Assert.False(text.ActiveSelf);
        var ends = 0;
        var fills = new List<float>();
        var running = new List<bool>();
        RoutineUtils.Start(timer.DoByTime(2f, () => ends++));
        // 22 frames are 2.2 s, a little more than the 2 s duration, so the samples include both
        // the full fill and the emptying after it.
        for (var i = 0; i < 22; i++)
        {
            game.Step();
            fills.Add(fill.FillAmount);
            running.Add(timer.IsRuningTime);
            if (fill.FillAmount > 0f)
            {
                Assert.True(text.ActiveSelf);
            }
        }

        Assert.Equal(1, ends);
        Assert.Equal(0f, fill.FillAmount);
        Assert.False(text.ActiveSelf);
        Assert.False(timer.IsRuningTime);
        Assert.Contains(1f, fills);
        // Sorting the samples taken before the first full one must change nothing, which means the
        // fill never drops on its way up.
        Assert.Equal(fills.TakeWhile(f => f < 1f).Order(), fills.TakeWhile(f => f < 1f));
        // Index 19 is the twentieth step, at 2.0 s; one frame either way is allowed.
        Assert.InRange(fills.IndexOf(1f), 18, 20);
        Assert.True(running[5]);

        // No step follows, so a zero duration has to leave the timer empty and idle within the
        // Start call itself.
        RoutineUtils.Start(timer.DoByTime(0f));
        Assert.Equal(0f, fill.FillAmount);
        Assert.False(timer.IsRuningTime);
    }

    private (PlayerWeaponPing Ping, SceneObject Axe, SceneObject Pickaxe) Ping()
    {
        var ping = new SceneObject("Ping").AddComponent<PlayerWeaponPing>();
        // A constant curve of 1 keeps the width above zero for the whole pulse. A curve touching
        // zero midway would make the pulse test count a second start.
        ping.pingWidthCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
        var axe = new SceneObject("Axe");
        var pickaxe = new SceneObject("Pickaxe");
        ping.Init(axe, pickaxe);
        game.Step();
        return (ping, axe, pickaxe);
    }
}
