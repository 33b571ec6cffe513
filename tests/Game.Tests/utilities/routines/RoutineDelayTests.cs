/*
 * Checks the delay half of RoutineUtils: plain, data-passing, routine-starting, scaled and
 * physics-stepped delays, and delayed destruction. A test starts a routine, which runs its first
 * step inside the start call, and then advances the game host by hand. Elapsed time is therefore
 * just the number of frames stepped times 0.25 s. Callbacks write to captured locals, which the
 * assertions read between frames.
 */
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

/// <summary>
/// Stepped with 0.25 s frames, so waits fall on frame edges. Each test runs one frame before starting, so that the frame
/// time read by a routine's first step is a full frame.
/// </summary>
public sealed class RoutineDelayTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public RoutineDelayTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>Steps one frame at a time and returns after which step <paramref name="done"/> first held (0: at once).</summary>
    private int StepsUntil(Func<bool> done, int limit = 40)
    {
        // The condition is tested before the first step and again after each one, so 0 means it
        // held with no frame run. With the limit of 40 it is tested up to 41 times; the -1 then
        // fails the caller's comparison instead of looping for ever.
        for (var step = 0; step <= limit; step++)
        {
            if (done())
            {
                return step;
            }

            game.Step();
        }

        return -1;
    }

    /// <summary>
    /// No frame is stepped here, so the call has to come from within Start. NaN belongs with zero
    /// and negatives because it compares false with every number, including in a greater-than-zero
    /// check.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Delay_without_a_positive_time_calls_in_the_first_step(float time)
    {
        var calls = 0;
        RoutineUtils.Start(RoutineUtils.Delay(time, () => calls++));
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The delay ends in the first frame whose summed time reaches the target. For 1.1 s, four
    /// frames give 1.0, which is too short, and the fifth gives 1.25.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(1f, 4)]
    [InlineData(1.1f, 5)]
    public void Delay_calls_once_after_its_seconds_of_scaled_time(float time, int steps)
    {
        var calls = 0;
        RoutineUtils.Start(RoutineUtils.Delay(time, () => calls++));
        Assert.Equal(steps, StepsUntil(() => calls > 0));
        // Four further frames would expose a delay that fires repeatedly.
        game.Step(4);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Delay_with_a_bare_null_callback_only_waits()
    {
        var handle = RoutineUtils.Start(RoutineUtils.Delay(0.25f, null));
        game.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Delay_with_data_hands_the_data_over()
    {
        string? got = null;
        // At 0.25 s a frame the 0.5 s wait takes two frames, so the data must still be absent
        // after the first.
        RoutineUtils.Start(RoutineUtils.Delay<string>(0.5f, s => got = s, "crate"));
        game.Step();
        Assert.Null(got);
        game.Step();
        Assert.Equal("crate", got);
    }

    [Fact]
    public void Delay_with_a_routine_starts_it_on_the_runner_as_its_own_and_ends()
    {
        var ticks = 0;
        // The loop's first tick falls in the same frame in which the delay ends, hence 1 after two
        // frames. It keeps ticking after the delay is done, which shows that the delay does not
        // wait for the routine it started.
        var delay = RoutineUtils.Start(RoutineUtils.Delay(0.5f, RoutineUtils.LoopExecute(() => ticks++)));
        game.Step(2);
        Assert.True(delay.IsDone);
        Assert.Equal(1, ticks);
        game.Step(2);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Delay_on_a_routine_handle_calls_after_that_routine_ends()
    {
        var called = false;
        var target = RoutineUtils.Start(RoutineUtils.Delay(0.75f));
        // The cast to object selects the overload that waits on an arbitrary yielded value. The
        // target needs 0.75 / 0.25 = 3 frames, and the waiting routine calls in that same third
        // frame.
        RoutineUtils.Start(RoutineUtils.Delay((object)target, () => called = true));
        Assert.Equal(3, StepsUntil(() => called));
        Assert.True(target.IsDone);
    }

    [Fact]
    public void A_stopped_delay_never_calls()
    {
        var called = false;
        var handle = RoutineUtils.Start(RoutineUtils.Delay(0.5f, () => called = true));
        // One of the two needed frames passes before the stop; the four after it run well beyond
        // 0.5 s.
        game.Step();
        RoutineUtils.Stop(handle);
        game.Step(4);
        Assert.False(called);
    }

    [Fact]
    public void The_scaled_delay_runs_at_its_multiplier_and_calls_one_frame_after_reaching_its_time()
    {
        // Each step adds frame time times multiplier, here 0.25 × 2 = 0.5. The first addition
        // happens inside Start, before StepsUntil begins counting.
        var multiplier = new Reference<float>(2f);
        var called = false;
        RoutineUtils.Start(RoutineUtils.Delay(1f, multiplier, () => called = true, null));
        // The first step counts 0.5, the next reaches 1; the call comes in the frame after that.
        Assert.Equal(2, StepsUntil(() => called));
    }

    [Fact]
    public void The_scaled_delay_holds_while_its_multiplier_is_zero()
    {
        var multiplier = new Reference<float>(0f);
        var counts = new List<float>();
        var called = false;
        // The last argument receives the counted time and ends the delay early by returning true.
        // Returning false makes it a plain recorder here.
        RoutineUtils.Start(RoutineUtils.Delay(0.5f, multiplier, () => called = true, t =>
        {
            counts.Add(t);
            return false;
        }));
        game.Step(4);
        Assert.False(called);
        Assert.All(counts, t => Assert.Equal(0f, t));

        // The count resumes from zero: 0.25 in the first frame, 0.5 in the second, and the call in
        // the third.
        multiplier.Value = 1f;
        Assert.Equal(3, StepsUntil(() => called));
        // Zeros from the held frames are filtered out. The exact match also shows that the
        // recorder is not asked again in the frame that makes the call.
        Assert.Equal([0.25f, 0.5f], counts.Where(t => t > 0f));
    }

    [Fact]
    public void A_stop_action_that_holds_at_once_calls_in_the_first_step()
    {
        var called = false;
        // With 5 s to go and no frame stepped, only the stop action can have ended the wait, so
        // stopping early still runs the callback.
        RoutineUtils.Start(RoutineUtils.Delay(5f, new Reference<float>(1f), () => called = true, _ => true));
        Assert.True(called);
    }

    [Fact]
    public void The_scaled_delay_without_a_positive_time_calls_in_the_first_step()
    {
        var called = false;
        RoutineUtils.Start(RoutineUtils.Delay(0f, new Reference<float>(1f), () => called = true, null));
        Assert.True(called);
    }

    [Fact]
    public void FixedlyUpdatedDelay_counts_frame_time_then_physics_steps_and_calls_in_a_physics_step()
    {
        // Making the physics step as long as the frame gives one physics step per frame, so
        // StepsUntil's frame count can be read as physics steps.
        Time.FixedDeltaTime = 0.25f;
        // Null means not called yet, which keeps a missing call distinct from a call made outside
        // a physics step.
        bool? inFixedStep = null;
        RoutineUtils.Start(RoutineUtils.FixedlyUpdatedDelay(1f, () => inFixedStep = Time.InFixedStep));
        // 0.25 in the first step, then 0.25 per physics step: 1 is reached in the third, the call comes in the fourth.
        Assert.Equal(4, StepsUntil(() => inFixedStep is not null));
        Assert.True(inFixedStep);
    }

    [Fact]
    public void FixedlyUpdatedDelay_without_a_positive_delay_calls_in_the_first_step()
    {
        var called = false;
        RoutineUtils.Start(RoutineUtils.FixedlyUpdatedDelay(0f, () => called = true));
        Assert.True(called);
    }

    [Fact]
    public void DelayedDestroy_destroys_its_target_after_the_time()
    {
        var target = new SceneObject("target");
        // DelayedDestroy starts its own routine and returns the handle, so it is not wrapped in
        // Start. The target must outlive the first of the two frames.
        var handle = RoutineUtils.DelayedDestroy(target, 0.5f);
        game.Step();
        Assert.True(EngineObject.IsAlive(target));
        game.Step();
        Assert.False(EngineObject.IsAlive(target));
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void DelayedDestroy_with_no_time_asks_for_the_destruction_at_once()
    {
        var target = new SceneObject("target");
        RoutineUtils.DelayedDestroy(target, 0f);
        Assert.False(EngineObject.IsAlive(target));
    }

    [Fact]
    public void DelayedDestroy_of_an_object_destroyed_meanwhile_does_nothing()
    {
        // What boot logged (start-up hooks without their assets) is not this test's concern.
        game.Host.LogSink.Clear();
        var target = new SceneObject("target");
        RoutineUtils.DelayedDestroy(target, 0.5f);
        // The target dies before the delay is over. Three frames take the routine past 0.5 s, so
        // it does reach the dead object, and the empty log shows that it passes over it silently.
        EngineObject.Destroy(target);
        game.Step(3);
        Assert.False(EngineObject.IsAlive(target));
        Assert.Empty(game.Host.LogSink.Entries);
    }
}
