/*
 * Pins down the call rhythm of LoopExecute and DelayExecuteLoop. LoopExecute calls first and then
 * waits, while DelayExecuteLoop waits first and then calls. Most tests start a loop and pass its
 * counter to Record, which samples it before any frame and after each one, so an expected list
 * reads as a timeline whose first entry is the work done inside Start.
 */
using Hearthline.Engine.Routines;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

/// <summary>Stepped with 0.25 s frames after one frame, so the first step reads a full frame time.</summary>
public sealed class RoutineLoopTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public RoutineLoopTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>The call count after the start and after each of <paramref name="frames"/> frames.</summary>
    private List<int> Record(Func<int> calls, int frames)
    {
        // The sample taken before stepping makes the list one longer than the number of frames.
        var counts = new List<int> { calls() };
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            counts.Add(calls());
        }

        return counts;
    }

    [Fact]
    public void LoopExecute_calls_before_its_first_wait_and_then_after_every_wait()
    {
        var calls = 0;
        // A 0.5 s wait spans two frames, so the count rises at the start and then on every second
        // frame.
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++, 0.5f));
        Assert.Equal([1, 1, 2, 2, 3, 3, 4], Record(() => calls, 6));
    }

    [Fact]
    public void LoopExecute_without_a_wait_calls_every_frame_until_stopped()
    {
        var calls = 0;
        var handle = RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++));
        Assert.Equal([1, 2, 3, 4], Record(() => calls, 3));
        // Three frames after the stop must leave the count at the 4 already reached.
        RoutineUtils.Stop(handle);
        game.Step(3);
        Assert.Equal(4, calls);
    }

    [Fact]
    public void LoopExecute_with_a_bare_null_wait_calls_every_frame()
    {
        var calls = 0;
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++, null));
        Assert.Equal([1, 2, 3], Record(() => calls, 2));
    }

    [Fact]
    public void LoopExecute_reuses_the_one_wait_instruction_it_is_given()
    {
        var calls = 0;
        // One instruction object serves every pass, so its 0.75 s must begin afresh each time it
        // is yielded. The steady rise every third frame shows that it does.
        var wait = new WaitForSeconds(0.75f);
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++, (object)wait));
        Assert.Equal([1, 1, 1, 2, 2, 2, 3], Record(() => calls, 6));
    }

    [Fact]
    public void LoopExecute_with_an_observable_time_reads_it_anew_for_every_wait()
    {
        var calls = 0;
        var time = new Reference<float>(0.5f);
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++, time));
        // Start has already run up to the first wait, so this change comes too late for that one:
        // the second call still takes two frames, and those after it take one each.
        time.Value = 0.25f;
        // The first wait was made with 0.5 s; the later ones with 0.25 s.
        Assert.Equal([1, 1, 2, 3, 4], Record(() => calls, 4));
    }

    [Fact]
    public void A_stop_predicate_that_holds_at_once_ends_in_the_first_step_with_the_end_callback_and_no_call()
    {
        var calls = 0;
        var ended = 0;
        // Three overload shapes share the same end counter. Zero calls shows that the predicate is
        // asked before the first call, and three ends shows that stopping at once still runs the
        // end callback.
        var loops = new[]
        {
            RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++, null, () => true, () => ended++)),
            RoutineUtils.Start(RoutineUtils.LoopExecute(null, () => true, () => ended++)),
            RoutineUtils.Start(RoutineUtils.LoopExecute(() => true, () => ended++)),
        };
        Assert.Equal(0, calls);
        Assert.Equal(3, ended);
        Assert.All(loops, l => Assert.True(l.IsDone));
    }

    [Fact]
    public void LoopExecute_with_a_stop_predicate_calls_until_it_holds_and_then_calls_the_end_callback()
    {
        var calls = 0;
        var ended = false;
        // Calls come at the start and in the first two frames. By the third frame the count is 3
        // and the predicate holds, so the last entry repeats 3.
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => calls++, null, () => calls >= 3, () => ended = true));
        Assert.Equal([1, 2, 3, 3], Record(() => calls, 3));
        Assert.True(ended);
    }

    [Fact]
    public void LoopExecute_with_only_a_predicate_waits_a_frame_at_a_time()
    {
        var stop = false;
        var ended = false;
        RoutineUtils.Start(RoutineUtils.LoopExecute(() => stop, () => ended = true));
        game.Step(3);
        Assert.False(ended);
        // The flag changes between frames, and the loop notices it the next time it runs.
        stop = true;
        game.Step();
        Assert.True(ended);
    }

    [Fact]
    public void DelayExecuteLoop_with_a_count_calls_exactly_that_many_times_each_after_a_wait()
    {
        var calls = 0;
        // Calls fall in frames 2, 4 and 6. The last two frames confirm that nothing follows the
        // third call.
        var handle = RoutineUtils.Start(RoutineUtils.DelayExecuteLoop(() => calls++, 0.5f, 3));
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3, 3], Record(() => calls, 8));
        Assert.True(handle.IsDone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void DelayExecuteLoop_with_no_count_ends_at_once_without_calling(int maxIterations)
    {
        var calls = 0;
        // The handle is done before any frame, so not even the first 0.5 s wait is entered.
        var handle = RoutineUtils.Start(RoutineUtils.DelayExecuteLoop(() => calls++, 0.5f, maxIterations));
        Assert.True(handle.IsDone);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void DelayExecuteLoop_with_an_iterations_function_asks_it_before_every_wait()
    {
        var calls = 0;
        var left = 2;
        // The function gives the iterations still left, not a fixed total. The callback lowers it
        // from 2 to 0 over two frames, and the loop ends when it is next asked.
        var handle = RoutineUtils.Start(RoutineUtils.DelayExecuteLoop(() =>
        {
            calls++;
            left--;
        }, 0.25f, () => left));
        Assert.Equal([0, 1, 2, 2], Record(() => calls, 3));
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void DelayExecuteLoop_without_a_count_waits_then_calls_for_ever()
    {
        var calls = 0;
        // The leading zeros are the difference from LoopExecute, which would show 1 from the
        // start.
        RoutineUtils.Start(RoutineUtils.DelayExecuteLoop(() => calls++, 0.5f));
        Assert.Equal([0, 0, 1, 1, 2, 2, 3], Record(() => calls, 6));
    }
}
