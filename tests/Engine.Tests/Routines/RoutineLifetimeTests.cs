/*
 * Drives routines through a headless host and checks what ends them, and what their end leaves in
 * the handle and the log. Most tests start an iterator on a Runner, step the host by whole frames
 * and compare the names the iterator wrote to the shared CallLog. The test framework builds a new
 * instance for each test, so the constructor boots a fresh host and Dispose shuts it down. The
 * host is told not to rethrow, so that a routine's failure can be read from its log sink while the
 * frame goes on.
 */
using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Routines;

/// <summary>When routines stop: by their handle, all at once, with their object, and when they throw.</summary>
public sealed class RoutineLifetimeTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { RethrowExceptions = false });
    private readonly CallLog log = new();

    public RoutineLifetimeTests() => host.Boot();

    public void Dispose() => host.Dispose();

    private sealed class Runner : Behaviour;

    /// <summary>
    /// The first yield comes before the first entry, so starting this routine logs nothing. Each
    /// later resume adds one name, which makes the number of entries the number of frames it has
    /// lived through.
    /// </summary>
    private IEnumerator Ticking(string name)
    {
        while (true)
        {
            yield return null;
            log.Add(name);
        }
    }

    private static Runner NewRunner(string name = "runner") => new SceneObject(name).AddComponent<Runner>();

    [Theory]
    [InlineData("deactivate the object", true)]
    [InlineData("deactivate the parent", true)]
    [InlineData("destroy the object", true)]
    [InlineData("destroy the behaviour", true)]
    [InlineData("disable the behaviour", false)]
    public void A_routine_stops_with_its_object_but_not_when_only_its_behaviour_is_disabled(string action, bool stops)
    {
        var parent = new SceneObject("parent");
        var runner = NewRunner();
        // The parent link is what lets the "deactivate the parent" case reach the runner, which
        // that case does not touch directly.
        runner.Transform.SetParent(parent.Transform);
        var handle = runner.StartRoutine(Ticking("tick"));
        host.Step();
        Assert.Equal(["tick"], log.Take());

        switch (action)
        {
            case "deactivate the object":
                runner.SceneObject.SetActive(false);
                break;
            case "deactivate the parent":
                parent.SetActive(false);
                break;
            case "destroy the object":
                EngineObject.Destroy(runner.SceneObject);
                break;
            case "destroy the behaviour":
                EngineObject.Destroy(runner);
                break;
            case "disable the behaviour":
                runner.Enabled = false;
                break;
        }

        // Stopped at the call, not at the end of the frame.
        Assert.Equal(stops, handle.IsDone);
        host.Step(2);
        // Only the disabled behaviour's routine is still running, so the two frames give two
        // ticks; in the other cases they give none.
        Assert.Equal(stops ? [] : ["tick", "tick"], log.Take());
    }

    [Fact]
    public void A_stopped_routine_does_not_come_back_when_its_object_is_activated_again()
    {
        var runner = NewRunner();
        runner.StartRoutine(Ticking("tick"));
        runner.SceneObject.SetActive(false);
        runner.SceneObject.SetActive(true);
        // Ticking logs nothing when it starts, so an entry here could only come from the routine
        // having resumed after the reactivation.
        host.Step(2);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void StopRoutine_ends_that_routine_only_and_StopAllRoutines_ends_every_routine_of_the_behaviour()
    {
        var runner = NewRunner();
        var other = NewRunner("other");
        var a = runner.StartRoutine(Ticking("a"));
        var b = runner.StartRoutine(Ticking("b"));
        var c = other.StartRoutine(Ticking("c"));

        runner.StopRoutine(a);
        Assert.True(a.IsDone);
        host.Step();
        Assert.Equal(["b", "c"], log.Take());

        // Routines belong to the behaviour that started them: b ends here, while c, started on the
        // other runner, keeps ticking.
        runner.StopAllRoutines();
        Assert.True(b.IsDone);
        host.Step();
        Assert.Equal(["c"], log.Take());
        Assert.False(c.IsDone);

        // A null handle and one that has already ended must both be accepted without an exception.
        runner.StopRoutine(null);
        runner.StopRoutine(a);
    }

    [Fact]
    public void A_behaviour_cannot_stop_a_routine_of_another_behaviour()
    {
        var runner = NewRunner();
        var other = NewRunner("other");
        var handle = other.StartRoutine(Ticking("tick"));

        runner.StopRoutine(handle);
        Assert.False(handle.IsDone);
        // The refusal is not an exception but a warning, and it names the routine's owner, not the
        // runner that made the call.
        Assert.Contains(host.LogSink.Of(LogLevel.Warning), e => e.Message.Contains("'other'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_can_stop_itself_from_inside()
    {
        var runner = NewRunner();
        // The local function captures the variable, not its value, so the handle assigned after
        // StartRoutine returns is visible once the routine resumes. Its first yield is needed for
        // that: the code before it runs inside StartRoutine, while self is still null.
        RoutineHandle? self = null;
        IEnumerator StopsItself()
        {
            yield return null;
            log.Add("before stop");
            // Stopping from inside does not cut the body short. It runs on to the next yield and
            // is then not resumed, so "after stop" is not logged.
            runner.StopRoutine(self);
            yield return null;
            log.Add("after stop");
        }

        self = runner.StartRoutine(StopsItself());
        host.Step(3);
        Assert.Equal(["before stop"], log.Entries);
        Assert.True(self.IsDone);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_with_the_objects_name_and_ends_only_that_routine()
    {
        var runner = NewRunner("faulty runner");
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        var faulty = runner.StartRoutine(Throws());
        var healthy = runner.StartRoutine(Ticking("healthy"));

        host.Step();
        Assert.True(faulty.IsDone);
        Assert.False(healthy.IsDone);
        var error = Assert.Single(host.LogSink.Of(LogLevel.Error));
        Assert.Contains("faulty runner", error.Message, StringComparison.Ordinal);
        Assert.Contains("routine broke", error.Message, StringComparison.Ordinal);
        // The message carries the object's name, but the context is the behaviour itself.
        Assert.Same(runner, error.Context);

        host.Step();
        // One entry for each of the two frames: the healthy routine ran even in the frame in which
        // the other one threw.
        Assert.Equal(["healthy", "healthy"], log.Entries);
    }

    /// <summary>
    /// Waits once and then throws: the ask made inside StartRoutine counts 1 and answers true, the
    /// ask in the first frame counts 2 and throws.
    /// </summary>
    private sealed class BrokenWait : WaitInstruction
    {
        public int Asks { get; private set; }

        public override bool KeepWaiting => ++Asks < 2 ? true : throw new InvalidOperationException("wait broke");
    }

    [Fact]
    public void An_exception_in_a_wait_instruction_is_logged_and_ends_that_routine()
    {
        var runner = NewRunner("waiting runner");
        var wait = new BrokenWait();
        IEnumerator Waits()
        {
            yield return wait;
            log.Add("never");
        }

        var handle = runner.StartRoutine(Waits());
        host.Step(3);
        Assert.True(handle.IsDone);
        // Three frames were stepped but only two asks counted, so the wait is not asked again
        // after it threw.
        Assert.Equal(2, wait.Asks);
        Assert.Empty(log.Entries);
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("'waiting runner'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exception_in_the_first_step_ends_the_routine_inside_StartRoutine()
    {
        var runner = NewRunner();
        IEnumerator ThrowsAtOnce()
        {
            throw new InvalidOperationException("at once");
#pragma warning disable CS0162 // The iterator needs a yield to be one.
            yield break;
#pragma warning restore CS0162
        }

        // Calling ThrowsAtOnce only creates the iterator; its body runs at the first MoveNext,
        // which StartRoutine makes. The exception is logged there, and the caller gets back a
        // handle that is already done.
        var handle = runner.StartRoutine(ThrowsAtOnce());
        Assert.True(handle.IsDone);
        Assert.Single(host.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void The_default_host_fails_the_step_in_which_a_routine_throws()
    {
        // The constructor's host makes way for one with default options. Dispose will run on it
        // again after the test, so disposing a host twice has to work.
        host.Dispose();
        using var strict = new HeadlessHost();
        strict.Boot();
        var runner = NewRunner();
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        runner.StartRoutine(Throws());
        // The routine's own exception comes out of Step wrapped in a BehaviourException, with the
        // original as its inner exception.
        var thrown = Assert.Throws<BehaviourException>(() => strict.Step());
        Assert.IsType<InvalidOperationException>(thrown.InnerException);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var runner = NewRunner();
        runner.SceneObject.SetActive(false);
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        // A refused start still returns a handle, already done, so callers need no null check. The
        // body's first step, which would otherwise run inside this call, is skipped.
        var handle = runner.StartRoutine(Body());
        Assert.True(handle.IsDone);
        Assert.False(ran);
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("inactive", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_can_start_on_a_disabled_behaviour_of_an_active_object()
    {
        var runner = NewRunner();
        runner.Enabled = false;
        runner.StartRoutine(Ticking("tick"));
        host.Step();
        Assert.Equal(["tick"], log.Entries);
    }

    /// <summary>
    /// The optional second argument of StartRoutine offers an old handle for reuse. It is taken
    /// only if it has ended, the scheduler has let go of it at the end of a frame, and it belongs
    /// to the same behaviour; otherwise a new handle is returned. The steps below break one
    /// condition at a time and then meet them all.
    /// </summary>
    [Fact]
    public void An_ended_handle_given_back_runs_the_next_routine_but_a_running_or_foreign_one_is_not_taken()
    {
        var runner = NewRunner();
        var first = runner.StartRoutine(Ticking("first"));
        Assert.NotSame(first, runner.StartRoutine(Ticking("second"), first));

        runner.StopRoutine(first);
        // Until the frame ends the scheduler still lists the stopped handle.
        Assert.NotSame(first, runner.StartRoutine(Ticking("third"), first));
        host.Step();
        // By now the handle is free, so the different owner is the only reason to refuse it. The
        // refusal leaves it usable for its own runner below.
        Assert.NotSame(first, NewRunner("other").StartRoutine(Ticking("foreign"), first));

        log.Clear();
        var again = runner.StartRoutine(Ticking("again"), first);
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        host.Step();
        // The second and third routines still tick on this runner, so the log is searched for the
        // entry and not compared as a whole.
        Assert.Contains("again", log.Entries);
        runner.StopRoutine(again);
        Assert.True(again.IsDone);
    }
}
