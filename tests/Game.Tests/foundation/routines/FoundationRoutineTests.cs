/*
 * Tests the routine helpers for delays, value ramps and repeated calls, and the scene objects that
 * host them. A routine runs up to its first wait inside Start, so several tests assert before any
 * frame has been stepped. After that each step moves it on by one frame, and the expected values
 * are counted in those frames.
 */
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.EngineRoutine.Utils;

namespace Hearthline.Game.Tests.foundation.routines;

/// <summary>Stepped with 0.25 s frames, so the waits fall on frame edges.</summary>
public sealed class FoundationRoutineTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// NaN is a case of its own because it compares false with every number, so a test for "zero or
    /// less" alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Delay_without_a_positive_time_calls_at_once(float time)
    {
        var called = false;
        RoutineUtils.Start(RoutineUtils.Delay(time, () => called = true));
        Assert.True(called);
    }

    [Fact]
    public void Delay_waits_its_seconds_of_scaled_time()
    {
        var called = false;
        RoutineUtils.Start(RoutineUtils.Delay(1f, () => called = true));
        // One second is four frames of 0.25 s, so three steps must not be enough.
        for (var frame = 1; frame <= 3; frame++)
        {
            game.Step();
            Assert.False(called, $"called after frame {frame}");
        }

        game.Step();
        Assert.True(called);
    }

    [Fact]
    public void Delay_in_real_time_goes_on_while_the_time_scale_is_zero()
    {
        // Scaled time stands still at this setting, so only the real-time flag lets the delay end,
        // after 2 / 0.25 = 8 frames.
        Time.TimeScale = 0f;
        var called = false;
        RoutineUtils.Start(RoutineUtils.Delay(2f, true, () => called = true));
        game.Step(7);
        Assert.False(called);
        game.Step();
        Assert.True(called);
    }

    [Fact]
    public void LerpFloat_without_a_positive_time_reports_the_end_once_and_calls_back_at_once()
    {
        var values = new List<float>();
        var done = false;
        // With a duration of 0 the start value is never reported: the list holds only the end
        // value 10.
        RoutineUtils.Start(RoutineUtils.LerpFloat(0f, 10f, 0f, false, null, values.Add, () => done = true));
        Assert.Equal([10f], values);
        Assert.True(done);
    }

    [Fact]
    public void LerpFloat10_falls_to_exactly_zero_and_calls_back_one_frame_later()
    {
        var values = new List<float>();
        var done = false;
        game.Step();
        RoutineUtils.Start(RoutineUtils.LerpFloat10(1f, null, values.Add, () => done = true));
        // Started after a 0.25 s frame: the first report is already one frame time along.
        Assert.Equal([0.75f], values);

        // Each row is the whole list after one more step. The value drops by 0.25 a frame and must
        // land on exactly 0, so no tolerance is used.
        float[][] expected = [[0.75f, 0.5f], [0.75f, 0.5f, 0.25f], [0.75f, 0.5f, 0.25f, 0f]];
        foreach (var step in expected)
        {
            game.Step();
            Assert.Equal(step, values);
            Assert.False(done);
        }

        // The callback takes a frame of its own, and that frame reports no further value.
        game.Step();
        Assert.True(done);
        Assert.Equal(4, values.Count);
    }

    [Fact]
    public void LoopExecute_runs_at_start_and_then_every_update_rate_until_stopped()
    {
        var calls = 0;
        var handle = RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++, 0.5f));
        Assert.Equal(1, calls);
        // An interval of 0.5 s is two frames, so the count rises on the second and fourth steps,
        // on top of the call made at the start.
        int[] expected = [1, 2, 2, 3];
        foreach (var count in expected)
        {
            game.Step();
            Assert.Equal(count, calls);
        }

        RoutineUtils.Stop(handle);
        // Four more frames would have brought two more calls if the routine were still running.
        game.Step(4);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void LoopExecute_without_a_wait_runs_every_frame()
    {
        var calls = 0;
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++));
        game.Step(3);
        // One call at the start and one for each of the three frames.
        Assert.Equal(4, calls);
    }

    [Fact]
    public void ExecuteAfter_calls_one_frame_after_the_start()
    {
        var called = false;
        RoutineUtils.Start(RoutineUtils.ExecuteAfter(() => called = true));
        Assert.False(called);
        game.Step();
        Assert.True(called);
    }

    [Fact]
    public void Destroying_the_host_ends_its_routines_and_the_next_start_makes_a_new_host()
    {
        var calls = 0;
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++));
        var first = RoutineUtils.RoutineHandler;
        EngineObject.Destroy(first.SceneObject);
        game.Step(2);
        // Only the call made at the start counts, as the routine ended with its host.
        Assert.Equal(1, calls);

        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++));
        Assert.NotSame(first, RoutineUtils.RoutineHandler);
        Assert.Equal(RoutineHandler.ObjectName, RoutineUtils.RoutineHandler.SceneObject.Name);
        // Both loops share the counter: one call from the dead host's routine and one from the
        // start on the new host.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Each_runner_class_has_its_own_host()
    {
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => { }));
        // This is a different class with the same short name, so it is written with its namespace.
        // The routine itself comes from the first class, which shows that the starting class
        // decides the host.
        Utilities.RoutineUtils.Start(RoutineUtils.LoopExecute(() => { }));
        Assert.NotSame(RoutineUtils.RoutineHandler.SceneObject, Utilities.RoutineUtils.RoutineHandler.SceneObject);
        Assert.Single(SceneObject.FindAll<RoutineHandler>());
        Assert.Single(SceneObject.FindAll<Utilities.RoutineHandler>());
        // After another scene has loaded there is still one host of each kind, so none was lost or
        // doubled.
        game.LoadSecondScene();
        Assert.Single(SceneObject.FindAll<RoutineHandler>());
        Assert.Single(SceneObject.FindAll<Utilities.RoutineHandler>());
    }
}
