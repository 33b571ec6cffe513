/*
 * Checks ChainRoutine, a list of step functions that run one after another as a single routine
 * which other routines can wait on. Tests fill a chain with waits, callbacks and nested routines,
 * start it once or looped, and step the host in 0.25 s frames. The helper routines and callbacks
 * write to the shared trace, whose order and length show what ran and in which frame. Further
 * tests cover who owns the running chain, restarting, stopping and loops that cannot wait.
 */
using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

public sealed class ChainRoutineTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly List<string> trace = [];

    /// <summary>
    /// Takes one frame before each test, so that later waits are measured in full frames of 0.25 s.
    /// </summary>
    public ChainRoutineTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writes its name on the first advance, then yields for the given number of frames; with 1 it
    /// ends in the frame after it began.
    /// </summary>
    private IEnumerator Frames(string name, int frames)
    {
        trace.Add(name);
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
    }

    private IEnumerator WaitOn(object instruction)
    {
        yield return instruction;
        trace.Add("waiter resumed");
    }

    [Fact]
    public void A_chain_runs_a_wait_a_callback_and_a_routine_in_turn_and_a_waiter_resumes_after_it()
    {
        // The 1 s wait takes four frames. The callback and the start of the routine then share the
        // fourth frame, and the routine ends in the fifth, where the waiter resumes too.
        var chain = new ChainRoutine(null)
        {
            () => new WaitForSeconds(1f),
            () => trace.Add("callback"),
            () => Frames("routine", 1),
        };
        chain.Start();
        RoutineUtils.Start(WaitOn(chain));
        Assert.True(chain.IsRunning);

        game.Step(3);
        Assert.Empty(trace);
        game.Step();
        Assert.Equal(["callback", "routine"], trace);
        Assert.True(chain.IsRunning);
        game.Step();
        Assert.False(chain.IsRunning);
        Assert.Equal(["callback", "routine", "waiter resumed"], trace);
    }

    [Fact]
    public void A_chain_runs_on_the_given_behaviour_and_ends_with_it()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var chain = new ChainRoutine(owner) { () => new WaitForSeconds(0.25f), () => trace.Add("after the wait") };
        chain.Start();
        // The chain runs as a routine of its owner, so it dies with the owner before its 0.25 s
        // wait is over.
        EngineObject.Destroy(owner.SceneObject);
        game.Step(2);
        Assert.Empty(trace);
        // With a live owner given, the shared runner must not have been created.
        Assert.Empty(SceneObject.FindAll<RoutineHandler>());
    }

    [Fact]
    public void A_chain_given_a_destroyed_behaviour_runs_on_the_shared_runner()
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        EngineObject.Destroy(owner.SceneObject);
        var chain = new ChainRoutine(owner) { () => new WaitForSeconds(0.25f), () => trace.Add("after the wait") };
        chain.Start();
        game.Step();
        Assert.Equal(["after the wait"], trace);
        // An owner that is already destroyed is treated like none, so the chain brings up the
        // shared RoutineHandler and completes there.
        Assert.Single(SceneObject.FindAll<RoutineHandler>());
    }

    [Fact]
    public void Starting_a_running_chain_begins_again_from_the_first_step()
    {
        var chain = new ChainRoutine(null)
        {
            () => trace.Add("first"),
            () => new WaitForSeconds(0.5f),
            () => trace.Add("last"),
        };
        chain.Start();
        game.Step();
        // Half of the 0.5 s wait has passed here. The restart drops that progress, so "last" comes
        // two frames after this call, not one.
        chain.Start();
        game.Step();
        Assert.Equal(["first", "first"], trace);
        game.Step();
        Assert.Equal(["first", "first", "last"], trace);
    }

    [Fact]
    public void A_step_that_returns_nothing_is_passed_over_within_the_same_step()
    {
        var chain = new ChainRoutine(null);
        // The cast fixes the lambda's return type, so that Add takes it as a step giving a
        // routine, here a null one.
        chain.Add(() => (IEnumerator?)null);
        chain.Add(() => trace.Add("next"));
        chain.Start();
        Assert.Equal(["next"], trace);
        Assert.False(chain.IsRunning);
    }

    [Fact]
    public void A_chain_whose_steps_never_wait_has_ended_when_start_returns()
    {
        var chain = new ChainRoutine(null) { () => trace.Add("only") };
        chain.Start();
        Assert.False(chain.IsRunning);
        Assert.False(chain.KeepWaiting);
    }

    [Fact]
    public void A_looped_chain_runs_its_steps_over_and_over_until_stopped()
    {
        var chain = new ChainRoutine(null)
        {
            () => Frames("one", 1),
            () => Frames("two", 1),
        };
        chain.StartLooped();
        game.Step(3);
        // The start writes "one", and each of the three steps ends one routine and begins the
        // next, across the loop's seam as well: 1 + 3 = 4 entries.
        Assert.Equal(["one", "two", "one", "two"], trace);
        chain.StopRoutine();
        Assert.False(chain.IsRunning);
        game.Step(3);
        Assert.Equal(4, trace.Count);
    }

    [Fact]
    public void Steps_added_while_the_chain_runs_are_taken_when_reached()
    {
        var chain = new ChainRoutine(null) { () => Frames("one", 1) };
        chain.Start();
        // The chain looks up its next step when it gets there, so a step added during the first
        // one still runs.
        chain.Add(() => trace.Add("added"));
        game.Step();
        Assert.Equal(["one", "added"], trace);
    }

    [Fact]
    public void Dispose_stops_the_chain()
    {
        var chain = new ChainRoutine(null) { () => new WaitForSeconds(0.25f), () => trace.Add("never") };
        chain.Start();
        chain.Dispose();
        game.Step(2);
        Assert.Empty(trace);
        Assert.False(chain.IsRunning);
    }

    [Fact]
    public void A_looped_chain_needs_a_step()
    {
        // An empty loop would have nothing to wait on, so it is refused with an exception at the
        // start call.
        Assert.Throws<InvalidOperationException>(() => new ChainRoutine(null).StartLooped());
    }

    [Fact]
    public void A_looped_chain_whose_steps_all_return_nothing_ends_with_an_error_instead_of_spinning()
    {
        var chain = new ChainRoutine(null) { () => trace.Add("step"), () => trace.Add("step") };
        chain.StartLooped();
        Assert.False(chain.IsRunning);
        // Two entries mean one full pass: the loop ends itself when a whole pass gave it nothing
        // to wait on.
        Assert.Equal(["step", "step"], trace);
        // The failure does not come out of StartLooped; the next step throws it, wrapped in a
        // BehaviourException.
        var error = Assert.Throws<BehaviourException>(() => game.Step());
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }

    [Fact]
    public void The_chain_lists_its_step_functions_in_order()
    {
        Func<IEnumerator?> first = () => null;
        Func<IEnumerator?> second = () => null;
        Assert.Equal([first, second], new ChainRoutine(null) { first, second });
    }

    private sealed class Probe : Behaviour;
}
