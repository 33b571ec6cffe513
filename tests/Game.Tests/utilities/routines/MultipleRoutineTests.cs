/*
 * Checks MultipleRoutine, which runs a list of routine-making functions in turn, once or looped,
 * and can itself be waited on. Tests add steps built with Frames, call StartRoutines and step the
 * host in 0.25 s frames. Both helpers write to the shared trace, so its entries show when a step
 * began, whether it reached its end and when a waiter went on.
 */
using System.Collections;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

public sealed class MultipleRoutineTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly List<string> trace = [];

    public MultipleRoutineTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writes a start and an end entry, so a step that was cut off shows as a start without its
    /// end; with 0 frames both come at once.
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

    private IEnumerator WaitOn(object instruction)
    {
        yield return instruction;
        trace.Add("waiter resumed");
    }

    /// <summary>
    /// Holds factories rather than sequences, so that each one is made inside the test, after the
    /// constructor has set up the host.
    /// </summary>
    public static TheoryData<Func<MultipleRoutine>> BothNames => new()
    {
        () => new MultipleRoutine(null),
        () => new MultipleIEnumerator(null),
    };

    [Theory]
    [MemberData(nameof(BothNames))]
    public void A_sequence_runs_its_steps_in_turn_passing_over_one_that_returns_nothing(Func<MultipleRoutine> make)
    {
        var sequence = make();
        sequence.Add(() => Frames("one", 1));
        sequence.Add(() => null);
        sequence.Add(() => Frames("three", 1));
        sequence.StartRoutines(false);
        RoutineUtils.Start(WaitOn(sequence));
        Assert.Equal(["one start"], trace);

        game.Step();
        // The null step costs no frame: "three start" falls in the same step as "one end".
        Assert.Equal(["one start", "one end", "three start"], trace);
        Assert.True(sequence.IsRunning);
        game.Step();
        Assert.False(sequence.IsRunning);
        Assert.Equal(["one start", "one end", "three start", "three end"], trace);

        // A waiter asks once a frame, so it resumes in the frame after the sequence ended.
        game.Step();
        Assert.Equal(["one start", "one end", "three start", "three end", "waiter resumed"], trace);
    }

    [Fact]
    public void Dispose_stops_the_running_step_and_the_sequence_and_clears_running()
    {
        var sequence = new MultipleRoutine(null);
        sequence.Add(() => Frames("one", 3));
        sequence.Add(() => Frames("two", 0));
        sequence.StartRoutines(false);
        game.Step();
        sequence.Dispose();
        Assert.False(sequence.IsRunning);
        game.Step(5);
        // The missing "one end" shows that the running step was stopped too, not just the sequence
        // around it.
        Assert.Equal(["one start"], trace);
    }

    [Fact]
    public void A_looped_sequence_starts_again_and_keeps_running()
    {
        var sequence = new MultipleRoutine(null);
        sequence.Add(() => Frames("one", 1));
        sequence.StartRoutines(true);
        // Each sequence ends in its step's last frame; the loop starts the next one in the frame after.
        game.Step(4);
        // Start gives the first entry, then the steps alternate end, start, end, start, which
        // makes five.
        Assert.Equal(["one start", "one end", "one start", "one end", "one start"], trace);
        Assert.True(sequence.IsRunning);
        sequence.StopAllRoutines();
        game.Step(2);
        Assert.Equal(5, trace.Count);
    }

    [Fact]
    public void A_sequence_of_steps_that_return_nothing_ends_inside_the_start()
    {
        var sequence = new MultipleRoutine(null);
        sequence.Add(() => null);
        sequence.StartRoutines(false);
        // With nothing to wait on, the sequence is over before StartRoutines returns, without a
        // game step.
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_second_start_runs_a_second_sequence_beside_the_first()
    {
        var sequence = new MultipleRoutine(null);
        sequence.Add(() => Frames("one", 1));
        sequence.StartRoutines(false);
        // Unlike a ChainRoutine, which begins again, a second start leaves the first run going, so
        // each step is run by both.
        sequence.StartRoutines(false);
        Assert.Equal(["one start", "one start"], trace);
        game.Step();
        Assert.Equal(["one start", "one start", "one end", "one end"], trace);
    }

    [Fact]
    public void The_sequence_lists_its_step_functions_in_order()
    {
        Func<IEnumerator?> first = () => null;
        var sequence = new MultipleRoutine(null) { first };
        Assert.Equal([first], sequence);
    }
}
