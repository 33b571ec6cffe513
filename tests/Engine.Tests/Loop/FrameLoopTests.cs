using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Fixtures;

namespace Hearthline.Engine.Tests.Loop;

/// <summary>What a frame does when a behaviour throws.</summary>
public sealed class FrameLoopTests
{
    private readonly CallLog log = new();

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("update broke");
    }

    private void ThreeBehavioursWithAThrowerInTheMiddle()
    {
        Probe.On("before", log);
        new SceneObject("faulty").AddComponent<Thrower>();
        Probe.On("after", log);
        log.Clear();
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
        var probe = Probe.On("probe", log, active: false);
        probe.DuringUpdate = _ => throw new InvalidOperationException("probe broke");
        probe.SceneObject.SetActive(true);

        host.Step(2);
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
        sleeping.SceneObject.SetActive(false);

        host.Focus(false);
        host.Pause(true);
        host.Pause(true);
        host.Pause(false);
        host.Quit();

        string[] expected = ["focus False", "pause True", "pause False", "quit"];
        Assert.Equal(expected, listener.Calls);
        Assert.Equal(expected, sleeping.Calls);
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
