/*
 * Checks when each thing a routine can yield lets it go on, down to the frame and the place within
 * that frame. Runner logs its own callbacks, and Yielding logs its begin and its resume with
 * Time.FrameCount, into the same CallLog, so the order of the entries is the order of events. A
 * routine's code up to its first yield runs inside StartRoutine, before the host steps, which is
 * why many tests take or clear the log between the two. Tests of scaled time set Time.TimeScale
 * before they start their routines.
 */
using System.Collections;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Routines;

/// <summary>Each kind of wait, stepped frame by frame. Frames are 0.25 s unless a test says otherwise.</summary>
public sealed class RoutineWaitTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.25f });
    private readonly CallLog log = new();
    private readonly Runner runner;

    public RoutineWaitTests()
    {
        host.Boot();
        runner = new SceneObject("runner").AddComponent<Runner>();
        runner.Log = log;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Records its frame moments, so a routine's entries show where in the frame it resumed.</summary>
    private sealed class Runner : Behaviour
    {
        /// <summary>
        /// Assigned by the test class once AddComponent has returned; while it is null the
        /// callbacks log nothing.
        /// </summary>
        public CallLog? Log;

        protected internal override void FixedUpdate() => Log?.Add("FixedUpdate");

        protected internal override void Update() => Log?.Add("Update");

        protected internal override void LateUpdate() => Log?.Add("LateUpdate");
    }

    /// <summary>Keeps waiting for a number of asks, counting them.</summary>
    private sealed class CountedWait(int asksBeforeDone) : WaitInstruction
    {
        public int Asks { get; private set; }

        /// <summary>
        /// The count rises before the comparison, so the ask that lets go is counted too. With 3,
        /// the first two asks answer true (1 &lt; 3, 2 &lt; 3) and the third answers false.
        /// </summary>
        public override bool KeepWaiting => ++Asks < asksBeforeDone;
    }

    /// <summary>
    /// Takes a plain object so that null, wait instructions, routine handles and meaningless values
    /// can all go through the same body. The name tells two routines apart when a test runs them
    /// side by side.
    /// </summary>
    private IEnumerator Yielding(object? wait, string name = "routine")
    {
        log.Add($"{name} begins in frame {Time.FrameCount}");
        yield return wait;
        log.Add($"{name} resumes in frame {Time.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_StartRoutine()
    {
        var handle = runner.StartRoutine(Yielding(null));
        // The host has booted but not stepped, so the frame count is still 0.
        Assert.Equal(["routine begins in frame 0"], log.Take());
        Assert.False(handle.IsDone);
        Assert.Same(runner, handle.Owner);
    }

    [Fact]
    public void Yield_null_resumes_in_the_next_frame_after_the_updates_and_before_the_late_updates()
    {
        host.Step();
        log.Clear();
        var handle = runner.StartRoutine(Yielding(null));
        Assert.Equal(["routine begins in frame 1"], log.Take());

        host.Step();
        // A 0.25 s frame holds several fixed steps; their entries are dropped because only the
        // order of the rest matters here.
        Assert.Equal(["Update", "routine resumes in frame 2", "LateUpdate"], log.Take().Where(e => e != "FixedUpdate"));
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_routine_started_during_update_waits_for_the_next_frame_not_the_same_one()
    {
        var probe = new SceneObject("starter").AddComponent<Probe>();
        probe.DuringUpdate = self =>
        {
            // Clearing the callback first makes the probe start a single routine; otherwise the
            // second frame would start another.
            self.DuringUpdate = null;
            self.StartRoutine(Yielding(null));
        };
        host.Step();
        Assert.Contains("routine begins in frame 1", log.Entries);
        // Routines resume after the updates, so one started during Update could still be caught by
        // the same frame's pass. It must not be, or yielding null would wait for no frame at all.
        Assert.DoesNotContain("routine resumes in frame 1", log.Entries);

        host.Step();
        Assert.Contains("routine resumes in frame 2", log.Entries);
    }

    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.6f, 4)]
    [InlineData(0f, 2)]
    [InlineData(-1f, 2)]
    public void WaitForSeconds_resumes_in_the_first_frame_that_reaches_the_time_and_zero_or_less_waits_one_frame(float seconds, int frame)
    {
        // Moves the clock to 0.25 s in frame 1 before the wait starts. A wait of 0.5 s is then due
        // at 0.75 s, which is frame 3, and one of 0.6 s at 0.85 s, first reached at 1.0 s in frame
        // 4.
        host.Step();
        var handle = runner.StartRoutine(Yielding(new WaitForSeconds(seconds)));
        log.Clear();

        for (var f = 2; f <= 5; f++)
        {
            host.Step();
            var resumed = log.Take().Contains($"routine resumes in frame {f}");
            Assert.Equal(f == frame, resumed);
            // The body ends right after it resumes, so the handle is done from that frame on and
            // stays done.
            Assert.Equal(f >= frame, handle.IsDone);
        }
    }

    [Fact]
    public void WaitForSeconds_counts_scaled_time()
    {
        Time.TimeScale = 0.5f;
        var handle = runner.StartRoutine(Yielding(new WaitForSeconds(0.5f)));

        // 0.125 s of scaled time per frame: 0.5 s is reached in frame 4.
        host.Step(3);
        Assert.False(handle.IsDone);
        host.Step();
        Assert.Contains("routine resumes in frame 4", log.Entries);
    }

    [Fact]
    public void WaitForSecondsRealtime_resumes_while_the_time_scale_is_zero_and_WaitForSeconds_does_not()
    {
        Time.TimeScale = 0f;
        var real = runner.StartRoutine(Yielding(new WaitForSecondsRealtime(0.5f), "real"));
        var scaled = runner.StartRoutine(Yielding(new WaitForSeconds(0.5f), "scaled"));

        host.Step();
        Assert.False(real.IsDone);
        // Real time still moves 0.25 s a frame, so the 0.5 s are up in the second frame although
        // scaled time has not moved.
        host.Step();
        Assert.True(real.IsDone);
        Assert.Contains("real resumes in frame 2", log.Entries);

        host.Step(10);
        Assert.False(scaled.IsDone);
        // After twelve frames TimeSinceStart is still 0: it counts scaled time, which is why the
        // scaled wait is still pending.
        Assert.Equal(0f, Time.TimeSinceStart);
    }

    [Fact]
    public void WaitForFixedStep_resumes_in_each_fixed_step_after_the_fixed_updates_with_the_fixed_delta()
    {
        var deltas = new List<float>();
        IEnumerator EveryFixedStep()
        {
            while (true)
            {
                yield return WaitForFixedStep.Instance;
                log.Add("routine");
                // Read inside the routine, since what matters is the value seen while a fixed step
                // is running, not the length of the frame around it.
                deltas.Add(Time.DeltaTime);
            }
        }

        runner.StartRoutine(EveryFixedStep());

        // 0.01 s frames with a 0.02 s fixed step: the first fixed step comes in the second frame.
        host.StepFrame(0.01f);
        Assert.DoesNotContain("routine", log.Take());
        host.StepFrame(0.01f);
        Assert.Equal(["FixedUpdate", "routine", "Update", "LateUpdate"], log.Take());

        // Two fixed steps in one frame: the routine resumes in each.
        host.StepFrame(0.04f);
        Assert.Equal(["FixedUpdate", "routine", "FixedUpdate", "routine", "Update", "LateUpdate"], log.Take());
        Assert.All(deltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_late_updates_of_the_same_frame()
    {
        var probe = new SceneObject("starter").AddComponent<Probe>();
        probe.DuringUpdate = self =>
        {
            self.DuringUpdate = null;
            self.StartRoutine(Yielding(WaitForEndOfFrame.Instance));
        };

        host.Step();
        // The routine begins in Update and resumes after LateUpdate with the frame number
        // unchanged, whereas yielding null would have carried it into frame 2.
        Assert.Equal(["Update", "routine begins in frame 1", "LateUpdate", "routine resumes in frame 1"], log.Take().Where(e => e != "FixedUpdate"));
    }

    [Fact]
    public void WaitForEndOfFrame_yielded_between_frames_resumes_at_the_end_of_the_next_frame()
    {
        // Started in frame 0, outside any frame, so the first end of frame to come is that of
        // frame 1.
        var handle = runner.StartRoutine(Yielding(WaitForEndOfFrame.Instance));
        log.Clear();
        host.Step();
        Assert.Equal(["Update", "LateUpdate", "routine resumes in frame 1"], log.Take().Where(e => e != "FixedUpdate"));
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_and_then_its_parent_resumes_in_the_same_pass()
    {
        IEnumerator Child()
        {
            log.Add("child begins");
            yield return null;
            log.Add($"child step in frame {Time.FrameCount}");
            yield return null;
            log.Add($"child ends in frame {Time.FrameCount}");
        }

        IEnumerator Parent()
        {
            log.Add("parent begins");
            // Yielding an enumerator runs it as a nested routine whose first step is taken at
            // once, so "child begins" is logged before StartRoutine returns.
            yield return Child();
            log.Add($"parent resumes in frame {Time.FrameCount}");
        }

        var handle = runner.StartRoutine(Parent());
        Assert.Equal(["parent begins", "child begins"], log.Take());

        host.Step();
        Assert.Contains("child step in frame 1", log.Take());
        Assert.False(handle.IsDone);

        host.Step();
        // Runner's entries start with a capital and the routines' with a small letter, so this
        // keeps the routines' alone. The parent resumes in the frame in which the child ends,
        // without losing one in between.
        Assert.Equal(["child ends in frame 2", "parent resumes in frame 2"], log.Take().Where(e => !char.IsUpper(e[0])));
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Yielding_a_routine_handle_resumes_in_the_frame_that_routine_ends()
    {
        IEnumerator TwoFrames()
        {
            yield return null;
            yield return null;
            log.Add($"worker ends in frame {Time.FrameCount}");
        }

        // The first yield is reached inside StartRoutine and the second in frame 1, so the worker
        // ends in frame 2. It is started before the waiter, and the waiter still gets its turn
        // after it in that frame.
        var worker = runner.StartRoutine(TwoFrames());
        var waiter = runner.StartRoutine(Yielding(worker, "waiter"));

        host.Step();
        Assert.False(waiter.IsDone);
        host.Step();
        Assert.True(worker.IsDone);
        Assert.True(waiter.IsDone);
        Assert.Equal(["worker ends in frame 2", "waiter resumes in frame 2"], log.Take().Where(e => e.Contains("frame 2", StringComparison.Ordinal)));
    }

    [Fact]
    public void Yielding_the_handle_of_a_stopped_routine_resumes_once_it_is_stopped()
    {
        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }

        var worker = runner.StartRoutine(Forever());
        var waiter = runner.StartRoutine(Yielding(worker, "waiter"));
        host.Step(2);
        Assert.False(waiter.IsDone);

        // Forever has no end of its own, so only the stop can release the waiter: a stopped
        // routine counts as ended for those waiting on it.
        runner.StopRoutine(worker);
        host.Step();
        Assert.True(waiter.IsDone);
    }

    [Fact]
    public void A_wait_instruction_is_asked_when_yielded_and_then_once_a_frame_until_it_lets_go()
    {
        var wait = new CountedWait(asksBeforeDone: 3);
        var handle = runner.StartRoutine(Yielding(wait));
        Assert.Equal(1, wait.Asks);

        host.Step();
        Assert.Equal(2, wait.Asks);
        Assert.False(handle.IsDone);

        host.Step();
        Assert.Equal(3, wait.Asks);
        Assert.True(handle.IsDone);
        Assert.Contains("routine resumes in frame 2", log.Entries);

        host.Step();
        // A further frame adds no ask, so an instruction is left alone once it has let its routine
        // go.
        Assert.Equal(3, wait.Asks);
    }

    [Fact]
    public void A_wait_instruction_that_is_done_when_yielded_lets_the_routine_go_on_at_once()
    {
        var handle = runner.StartRoutine(Yielding(new WaitUntil(() => true)));
        // The condition already holds at the first ask, so the whole body runs inside StartRoutine
        // and both entries carry frame 0.
        Assert.True(handle.IsDone);
        Assert.Equal(["routine begins in frame 0", "routine resumes in frame 0"], log.Take());
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_follow_their_condition()
    {
        // Both conditions capture this variable, so the change made below is seen the next time
        // they are asked. WaitWhile gets the negated condition, so the two must let go together.
        var open = false;
        var until = runner.StartRoutine(Yielding(new WaitUntil(() => open), "until"));
        var whilst = runner.StartRoutine(Yielding(new WaitWhile(() => !open), "while"));
        host.Step(3);
        Assert.False(until.IsDone);
        Assert.False(whilst.IsDone);

        open = true;
        host.Step();
        Assert.True(until.IsDone);
        Assert.True(whilst.IsDone);
    }

    [Fact]
    public void A_value_with_no_meaning_as_a_wait_waits_one_frame()
    {
        // The number is neither null, a wait instruction, an enumerator nor a handle; it neither
        // fails nor goes on at once, but acts as a yielded null does.
        var handle = runner.StartRoutine(Yielding(42));
        Assert.False(handle.IsDone);
        host.Step();
        Assert.True(handle.IsDone);
    }
}
