/*
 * Checks the lerp routines of RoutineUtils, which report a moving float once a frame through a
 * setter callback or write it into a Reference<float>. Each test starts a lerp, steps the host and
 * compares the collected values and the callback count with the expected ones. The first advance
 * happens inside Start, so a value is already there before the first game step. The overshooting
 * curve tells the clamped forms from the unclamped ones.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

/// <summary>Stepped with 0.25 s frames after one frame, so the first step reads a full frame time.</summary>
public sealed class FloatLerpTests : IDisposable
{
    // A straight line up to 1.2: its slope is its tangent, so it is the same line with any key interpolation.
    private static readonly AnimationCurve overshoot = new(new Keyframe(0f, 0f, 1.2f, 1.2f), new Keyframe(1f, 1.2f, 1.2f, 1.2f));

    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly List<float> values = [];
    private int callbacks;

    public FloatLerpTests() => game.Step();

    public void Dispose() => game.Dispose();

    private void Callback() => callbacks++;

    [Fact]
    public void LerpFloat10_reports_once_a_frame_down_to_exactly_zero_and_calls_back_in_the_next_step()
    {
        RoutineUtils.Start(RoutineUtils.LerpFloat10(1f, values.Add, Callback));
        // Start already moves the lerp by one frame: 1 - 0.25 = 0.75.
        Assert.Equal([0.75f], values);
        float[][] expected = [[0.75f, 0.5f], [0.75f, 0.5f, 0.25f], [0.75f, 0.5f, 0.25f, 0f]];
        foreach (var reported in expected)
        {
            game.Step();
            Assert.Equal(reported, values);
            // The end value and the callback fall in different steps: 0 is reported in the third
            // step and the callback comes in the fourth.
            Assert.Equal(0, callbacks);
        }

        game.Step();
        Assert.Equal(1, callbacks);
        Assert.Equal(4, values.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Without_a_positive_time_every_lerp_reports_its_end_and_calls_back_in_the_first_step(float time)
    {
        RoutineUtils.Start(RoutineUtils.LerpFloat01(time, values.Add, Callback));
        RoutineUtils.Start(RoutineUtils.LerpFloat(2f, 5f, time, overshoot, values.Add, Callback));
        RoutineUtils.Start(RoutineUtils.LerpUnclampedFloat(2f, 5f, time, overshoot, values.Add, Callback));
        RoutineUtils.Start(RoutineUtils.LerpUnclampedFloat10(time, values.Add, Callback));
        // NaN counts as no positive time. The end is reported without the curve: the unclamped
        // form gives 5, not 2 + 3 x 1.2 = 5.6.
        Assert.Equal([1f, 5f, 5f, 0f], values);
        Assert.Equal(4, callbacks);
    }

    [Fact]
    public void LerpFloat_runs_from_a_to_b()
    {
        RoutineUtils.Start(RoutineUtils.LerpFloat(10f, 20f, 0.5f, values.Add));
        game.Step(2);
        // Half a second holds two values, the first from Start, so the second of the two steps
        // reports nothing more.
        Assert.Equal([15f, 20f], values);
    }

    [Fact]
    public void A_clamped_lerp_with_an_overshooting_curve_stops_at_its_end()
    {
        RoutineUtils.Start(RoutineUtils.LerpFloat(0f, 10f, 1f, overshoot, values.Add));
        game.Step(4);
        // The curve gives 0.3, 0.6, 0.9 and 1.2 at the four quarters; the last is cut to 1, hence
        // 10 rather than 12.
        Assert.Equal([3f, 6f, 9f, 10f], values, Near);
    }

    [Fact]
    public void An_unclamped_lerp_with_an_overshooting_curve_passes_its_end()
    {
        RoutineUtils.Start(RoutineUtils.LerpUnclampedFloat(0f, 10f, 1f, overshoot, values.Add));
        game.Step(4);
        Assert.Equal([3f, 6f, 9f, 12f], values, Near);
    }

    [Fact]
    public void The_zero_to_one_and_one_to_zero_forms_take_a_curve_too()
    {
        RoutineUtils.Start(RoutineUtils.LerpUnclampedFloat01(0.5f, overshoot, values.Add));
        RoutineUtils.Start(RoutineUtils.LerpFloat10(0.5f, overshoot, values.Add));
        game.Step();
        // The two lerps take turns in each frame. Start gives 0.6 and 1 - 0.6 = 0.4; the step
        // gives 1.2 unclamped and 0 clamped, where 1 - 1.2 would be -0.2.
        Assert.Equal([0.6f, 0.4f, 1.2f, 0f], values, Near);
    }

    [Fact]
    public void A_stopped_lerp_leaves_its_last_value_and_skips_the_callback()
    {
        var handle = RoutineUtils.Start(RoutineUtils.LerpFloat01(1f, values.Add, Callback));
        game.Step();
        RoutineUtils.Stop(handle);
        game.Step(4);
        Assert.Equal([0.25f, 0.5f], values);
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void The_observable_lerp_writes_through_the_setter_once_a_frame_ending_on_the_full_fraction()
    {
        var value = new Reference<float>(4f);
        var changes = 0;
        value.ValueChanged += () => changes++;
        value.ValueChangedFromTo += (_, now) => values.Add(now);
        var handle = RoutineUtils.Start(RoutineUtils.LerpFloat(value, 8f, 1f));
        game.Step(3);
        // From 4 to 8 in four frames adds 1 a frame. The step after that ends the routine without
        // another write, so listeners are not told twice of the end value.
        Assert.Equal([5f, 6f, 7f, 8f], values);
        Assert.Equal(4, changes);
        game.Step();
        Assert.True(handle.IsDone);
        Assert.Equal(4, changes);
    }

    [Fact]
    public void The_observable_lerp_starts_from_the_value_held_at_its_first_step()
    {
        var value = new Reference<float>(0f);
        var lerp = RoutineUtils.LerpFloat(value, 1f, 0.5f);
        // The lerp exists but has not been advanced, so this value becomes its origin: 0.5 + (1 -
        // 0.5) x 0.5 = 0.75 in the first step.
        value.Value = 0.5f;
        RoutineUtils.Start(lerp);
        Assert.Equal(0.75f, value.Value);
    }

    [Fact]
    public void The_observable_lerp_without_a_positive_time_writes_its_end_at_once()
    {
        var value = new Reference<float>(3f);
        var handle = RoutineUtils.Start(RoutineUtils.LerpFloat(value, 9f, 0f));
        Assert.Equal(9f, value.Value);
        Assert.True(handle.IsDone);
    }

    /// <summary>
    /// Allows for rounding in the curve and lerp arithmetic. The hash is constant because two
    /// values that count as equal must not differ in their hash.
    /// </summary>
    private static readonly IEqualityComparer<float> Near = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-4f, v => 0);
}
