/*
 * Pins down the order of work inside a frame and how exceptions from game code are contained.
 * Probes and small private behaviours write to one shared CallLog, and each test boots a host,
 * steps it and compares the log with an exact sequence. Setup also writes to that log, so it is
 * cleared before the part under test. With RethrowExceptions off, errors are read from the host's
 * log sink; with the default options the step itself throws.
 */
using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Loop;

/// <summary>The passes of a frame and what a frame does when a behaviour throws.</summary>
public sealed class FrameLoopTests
{
    private readonly CallLog log = new();

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("update broke");
    }

    /// <summary>
    /// The thrower sits between two probes, so an entry from "after" proves that the loop went on
    /// past the exception. Clearing the log drops what creating the probes wrote, leaving only
    /// frame callbacks to compare. The host must be booted first.
    /// </summary>
    private void ThreeBehavioursWithAThrowerInTheMiddle()
    {
        Probe.On("before", log);
        new SceneObject("faulty").AddComponent<Thrower>();
        Probe.On("after", log);
        log.Clear();
    }

    /// <summary>Records every frame moment, and runs <see cref="DuringUpdate"/> in its update.</summary>
    private sealed class Full : Behaviour
    {
        /// <summary>
        /// Null until the test sets it, since AddComponent creates the behaviour before a log can
        /// be assigned; the callbacks therefore use null-conditional calls.
        /// </summary>
        public CallLog? Log;
        public Action? DuringUpdate;

        protected internal override void Start() => Log?.Add("Start");

        protected internal override void FixedUpdate() => Log?.Add("FixedUpdate");

        protected internal override void Update()
        {
            Log?.Add("Update");
            DuringUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => Log?.Add("LateUpdate");
    }

    /// <summary>
    /// Waits once on the given object and then logs, so the position of the entry shows in which
    /// pass that kind of wait resumes.
    /// </summary>
    private IEnumerator Resumes(object wait, string name)
    {
        yield return wait;
        log.Add(name);
    }

    [Fact]
    public void One_frame_runs_its_passes_in_the_documented_order()
    {
        // One frame is exactly as long as the fixed step, so a stepped frame runs one FixedUpdate
        // and the expected list stays short.
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = 0.02f });
        SceneManager.Register("extra", _ => log.Add("scene loads"));
        host.Boot();
        var full = new SceneObject("full").AddComponent<Full>();
        full.Log = log;
        var victim = Probe.On("victim", log);
        // This first frame gets the Start calls of "full" and "victim" out of the way; only
        // "fresh", added later, still has its Start to run in the measured frame.
        host.Step();
        log.Clear();

        host.Runtime.SynchronizationContext.Post(_ => log.Add("posted continuation"), null);
        full.StartRoutine(Resumes(WaitForFixedStep.Instance, "fixed-step routine"));
        full.StartRoutine(Resumes(WaitForEndOfFrame.Instance, "end-of-frame routine"));
        full.StartRoutine(Resumes(new WaitForSeconds(0f), "frame routine"));
        full.DuringUpdate = () =>
        {
            // Clears itself first so the destroy and the load are requested only once.
            full.DuringUpdate = null;
            EngineObject.Destroy(victim.SceneObject);
            // Both requests are deferred: the log shows the victim's teardown and then the scene
            // load after the end-of-frame routine, although they were made in the middle of
            // Update.
            SceneManager.LoadScene("extra", LoadSceneMode.Additive);
        };
        Probe.On("fresh", log);
        log.Clear();

        // The victim, destroyed in an update before its own, gets no update of that frame.
        host.Step();
        Assert.Equal(
            [
                "posted continuation",
                "fresh.Start",
                "FixedUpdate",
                "fixed-step routine",
                "Update",
                "fresh.Update",
                "frame routine",
                "LateUpdate",
                "end-of-frame routine",
                "victim.OnDisable",
                "victim.OnDestroy",
                "scene loads",
            ],
            log.Entries);
    }

    [Fact]
    public void An_exception_in_a_posted_continuation_is_logged_and_the_others_still_run()
    {
        // With rethrowing off, Step returns normally and the failure can be looked up in the log
        // sink.
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowExceptions = false });
        host.Boot();
        var context = host.Runtime.SynchronizationContext;
        context.Post(_ => throw new InvalidOperationException("continuation broke"), null);
        context.Post(_ => log.Add("second"), null);

        host.Step();
        Assert.Equal(["second"], log.Entries);
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("continuation broke", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exception_in_update_is_logged_with_the_objects_name_and_the_others_still_update()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowExceptions = false });
        host.Boot();
        ThreeBehavioursWithAThrowerInTheMiddle();

        host.Step();
        Assert.Equal(["before.Start", "after.Start", "before.Update", "after.Update"], log.Take());
        var error = Assert.Single(host.LogSink.Of(LogLevel.Error));
        Assert.Contains("'faulty'", error.Message, StringComparison.Ordinal);
        Assert.Contains("update broke", error.Message, StringComparison.Ordinal);
        // The log entry carries the exception object as thrown, not a wrapper. Compare the default
        // options, where the step throws a BehaviourException that holds it as its inner
        // exception.
        Assert.IsType<InvalidOperationException>(error.Exception);

        // The thrower is not dropped: it throws again next frame and the others go on.
        host.Step();
        Assert.Equal(["before.Update", "after.Update"], log.Take());
        Assert.Equal(2, host.LogSink.Of(LogLevel.Error).Count());
    }

    [Fact]
    public void With_the_default_options_the_step_throws_after_the_frame_ran_for_the_others()
    {
        using var host = new HeadlessHost();
        host.Boot();
        ThreeBehavioursWithAThrowerInTheMiddle();

        // The exception surfaces only once the frame is done: the probe after the thrower has
        // updated and the frame counter has advanced to 1.
        var thrown = Assert.Throws<BehaviourException>(() => host.Step());
        Assert.IsType<InvalidOperationException>(thrown.InnerException);
        Assert.Equal(["before.Start", "after.Start", "before.Update", "after.Update"], log.Take());
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void An_exception_in_a_lifecycle_callback_is_logged_and_the_next_callbacks_still_run()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowExceptions = false });
        host.Boot();
        // Created inactive, so the probe gets Awake and OnEnable only when SetActive turns it on,
        // and both land in the log after the update handler is in place.
        var probe = Probe.On("probe", log, active: false);
        probe.DuringUpdate = _ => throw new InvalidOperationException("probe broke");
        probe.SceneObject.SetActive(true);

        host.Step(2);
        // The probe logs its update before calling the handler that throws, so both frames leave
        // an entry. The second one shows that a failing behaviour stays in the loop.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.Update"], log.Take());
        Assert.All(host.LogSink.Of(LogLevel.Error), e => Assert.Same(probe, e.Context));
    }

    [Fact]
    public void Pause_focus_and_quit_reach_every_awake_behaviour()
    {
        using var host = new HeadlessHost();
        host.Boot();
        var listener = new SceneObject("listener").AddComponent<AppListener>();
        var sleeping = new SceneObject("sleeping").AddComponent<AppListener>();
        // The component was added to an active object and so is already awake when it is switched
        // off. Being inactive does not keep it from hearing application events.
        sleeping.SceneObject.SetActive(false);

        host.Focus(false);
        host.Pause(true);
        // Repeating the current pause state sends nothing, so the expected list holds "pause True"
        // once.
        host.Pause(true);
        host.Pause(false);
        host.Quit();

        string[] expected = ["focus False", "pause True", "pause False", "quit"];
        Assert.Equal(expected, listener.Calls);
        Assert.Equal(expected, sleeping.Calls);
        // Quitting also destroys the scene objects, after they have received the quit call.
        Assert.False(EngineObject.IsAlive(listener));
    }

    private sealed class AppListener : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected internal override void OnApplicationFocus(bool focused) => Calls.Add($"focus {focused}");

        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");

        protected internal override void OnApplicationQuit() => Calls.Add("quit");
    }
}
