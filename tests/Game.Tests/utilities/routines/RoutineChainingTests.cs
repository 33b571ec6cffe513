/*
 * Checks the RoutineUtils helpers that join routines, waits and callbacks, and the one that runs a
 * routine to its end without frames. The Subscribe tests start a joined routine, step the host in
 * 0.25 s frames and read the shared trace to see what ran in which frame; StartSubscribe does the
 * same for a routine already started. The RunRoutineWithoutYields tests need no steps, since that
 * method advances the routine itself and gives up when its budget is spent.
 */
using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

public sealed class RoutineChainingTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly List<string> trace = [];

    public RoutineChainingTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writes an entry at its start and at its end, with the given number of frames between; with 0
    /// it begins and ends in one advance.
    /// </summary>
    private IEnumerator Frames(string name, int frames)
    {
        trace.Add(name + " start");
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        trace.Add(name + " end");
    }

    [Fact]
    public void Subscribe_runs_the_target_then_the_routine()
    {
        var handle = RoutineUtils.Start(RoutineUtils.Subscribe(Frames("a", 1), Frames("b", 1)));
        Assert.Equal(["a start"], trace);
        game.Step();
        // No frame is lost at the joint: the second routine starts in the step in which the first
        // ends.
        Assert.Equal(["a start", "a end", "b start"], trace);
        game.Step();
        Assert.Equal(["a start", "a end", "b start", "b end"], trace);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Subscribe_with_a_function_calls_it_only_once_the_target_ended()
    {
        // Passing a function delays the making of the second routine; "made b" after "a end"
        // proves that it was not called earlier.
        RoutineUtils.Start(RoutineUtils.Subscribe(Frames("a", 2), () =>
        {
            trace.Add("made b");
            return Frames("b", 0);
        }));
        game.Step();
        Assert.Equal(["a start"], trace);
        game.Step();
        Assert.Equal(["a start", "a end", "made b", "b start", "b end"], trace);
    }

    [Fact]
    public void Subscribe_of_a_routine_and_a_callback_calls_it_after_the_routine()
    {
        RoutineUtils.Start(RoutineUtils.Subscribe(Frames("a", 1), () => trace.Add("callback")));
        game.Step();
        Assert.Equal(["a start", "a end", "callback"], trace);
    }

    [Fact]
    public void Subscribe_of_a_routine_and_an_empty_callback_runs_the_routine_and_ends()
    {
        // The cast picks the overload that takes a callback, since a bare null would not say which
        // one is meant.
        var handle = RoutineUtils.Start(RoutineUtils.Subscribe(Frames("a", 1), (Action?)null));
        game.Step();
        Assert.Equal(["a start", "a end"], trace);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Subscribe_with_a_function_returning_a_routine_runs_that_routine()
    {
        var handle = RoutineUtils.Start(RoutineUtils.Subscribe(Frames("a", 0), () => Frames("b", 1)));
        // The first routine takes no frame, so all of it and the start of the second happen inside
        // Start.
        Assert.Equal(["a start", "a end", "b start"], trace);
        game.Step();
        Assert.True(handle.IsDone);
        Assert.Equal(["a start", "a end", "b start", "b end"], trace);
    }

    [Fact]
    public void Subscribe_of_two_waits_ends_in_the_step_after_the_second()
    {
        // The cast to object chooses the overload with a plain instruction in second place. The
        // waits take one and two frames, three in all, and run one after the other, not side by
        // side.
        var handle = RoutineUtils.Start(RoutineUtils.Subscribe(new WaitForSeconds(0.25f), (object)new WaitForSeconds(0.5f)));
        game.Step(2);
        Assert.False(handle.IsDone);
        game.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Subscribe_of_a_wait_and_a_routine_waits_then_runs_it()
    {
        RoutineUtils.Start(RoutineUtils.Subscribe(new WaitForSeconds(0.5f), Frames("b", 0)));
        game.Step();
        // One frame covers 0.25 s of the 0.5 s wait, so the routine must not have begun yet.
        Assert.Empty(trace);
        game.Step();
        Assert.Equal(["b start", "b end"], trace);
    }

    [Fact]
    public void Subscribe_of_a_routine_and_a_wait_runs_it_then_waits()
    {
        // The routine ends inside Start, so the 0.5 s wait begins there and is over after two
        // steps.
        var handle = RoutineUtils.Start(RoutineUtils.Subscribe(Frames("a", 0), (object)new WaitForSeconds(0.5f)));
        Assert.Equal(["a start", "a end"], trace);
        game.Step();
        Assert.False(handle.IsDone);
        game.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Subscribe_with_actions_around_a_routine_calls_them_before_and_after()
    {
        RoutineUtils.Start(RoutineUtils.Subscribe(() => trace.Add("pre"), Frames("a", 1), () => trace.Add("post")));
        // The first action and the start of the routine both run within Start, before any game
        // step.
        Assert.Equal(["pre", "a start"], trace);
        game.Step();
        Assert.Equal(["pre", "a start", "a end", "post"], trace);
    }

    [Fact]
    public void StartSubscribe_calls_once_the_routine_of_the_handle_has_ended()
    {
        var target = RoutineUtils.Start(Frames("a", 2));
        // The target is already running here, so the subscription waits on its handle instead of
        // advancing it a second time. The callback still comes in the frame in which the target
        // ends.
        var handle = RoutineUtils.StartSubscribe(target, () => trace.Add("callback"));
        game.Step();
        Assert.Equal(["a start"], trace);
        game.Step();
        Assert.Equal(["a start", "a end", "callback"], trace);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_stopped_subscribe_skips_its_callback()
    {
        var handle = RoutineUtils.Start(RoutineUtils.Subscribe(Frames("a", 2), () => trace.Add("callback")));
        game.Step();
        RoutineUtils.Stop(handle);
        game.Step(3);
        // Stopping the joined routine also halts the one nested in it, so "a end" is missing along
        // with the callback.
        Assert.Equal(["a start"], trace);
    }

    [Fact]
    public void RunRoutineWithoutYields_passes_over_waits_at_once()
    {
        var flag = false;
        // The three waits are skipped rather than honoured; even the condition that stays false
        // does not hold the routine back, and 1000 leaves ample room for three yields.
        Assert.True(RoutineUtils.RunRoutineWithoutYields(WaitThenSet(() => flag = true), 1000));
        Assert.True(flag);
    }

    private static IEnumerator WaitThenSet(Action set)
    {
        yield return new WaitForSeconds(5f);
        yield return WaitForFixedStep.Instance;
        yield return new WaitUntil(() => false);
        set();
    }

    [Fact]
    public void RunRoutineWithoutYields_gives_up_an_endless_loop_after_its_budget()
    {
        var calls = 0;
        Assert.False(RoutineUtils.RunRoutineWithoutYields(RoutineUtils.LoopExecute(() => calls++), 1000));
        // Each advance of the loop makes one call, so the budget of 1000 shows up as exactly 1000
        // calls.
        Assert.Equal(1000, calls);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void RunRoutineWithoutYields_counts_every_advance_including_entering_a_nested_routine(int budget, bool finished)
    {
        // Outer yields inner (1), inner yields twice (2, 3), inner ends and outer ends without a further step.
        Assert.Equal(finished, RoutineUtils.RunRoutineWithoutYields(Outer(), budget));
        // With 3 the budget is spent while the inner routine stands at its second yield, so no end
        // entry is written; the fourth advance reaches both ends.
        Assert.Equal(finished ? ["inner start", "inner end", "outer end"] : ["inner start"], trace);
    }

    private IEnumerator Outer()
    {
        yield return Frames("inner", 2);
        trace.Add("outer end");
    }

    [Fact]
    public void RunRoutineWithoutYields_of_a_routine_that_ends_at_once_is_true_whatever_the_budget()
    {
        // A routine that ends on its first advance yields nothing to count, so even a budget of 0
        // is enough.
        Assert.True(RoutineUtils.RunRoutineWithoutYields(RoutineUtils.Break(), 0));
    }

    [Fact]
    public void RunRoutineWithoutYields_refuses_a_routine_that_waits_on_a_started_routine()
    {
        // A started routine is driven by the game's frames, which do not pass during this call, so
        // waiting on its handle is refused with an exception instead of being skipped like a timed
        // wait.
        var started = RoutineUtils.Start(RoutineUtils.Delay(1f));
        var error = Assert.Throws<NotSupportedException>(() => RoutineUtils.RunRoutineWithoutYields(RoutineUtils.Delay((object)started, null), 1000));
        Assert.Contains("starts other routines inside itself", error.Message);
    }
}
