/*
 * Covers the hooks that run while a host boots: their order, their failures and late registration.
 * Each test registers named hooks that write to a CallLog, calls host.Boot and compares the
 * entries; no frame is stepped, so all of this happens inside Boot or Register. The host is
 * created but not booted in the field, because hooks must be registered before the boot to run at
 * their stage.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Loop;

public sealed class StartupHooksTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CallLog log = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_four_stages_run_in_order_around_the_first_scenes_load()
    {
        // Registered out of order: the stage decides when a hook runs; within a stage, the order of registration.
        StartupHooks.Register(StartupStage.AfterFirstScene, "after scene", () => log.Add("4 after the first scene"));
        StartupHooks.Register(StartupStage.BeforeFirstScene, "before scene", () => log.Add("3 before the first scene"));
        StartupHooks.Register(StartupStage.CodeLoaded, "code", () => log.Add("2 code loaded"));
        StartupHooks.Register(StartupStage.ProcessStart, "process a", () => log.Add("1 process start a"));
        StartupHooks.Register(StartupStage.ProcessStart, "process b", () => log.Add("1 process start b"));
        SceneManager.Register("first", _ =>
        {
            log.Add("scene builds");
            Probe.On(new SceneObject("resident"), log);
        });

        // Boot loads the named scene before it returns, so the scene's builder and the Awake and
        // OnEnable of its resident appear between the last two stages.
        host.Boot("first");
        Assert.Equal(
            [
                "1 process start a",
                "1 process start b",
                "2 code loaded",
                "3 before the first scene",
                "scene builds",
                "resident.Awake",
                "resident.OnEnable",
                "4 after the first scene",
            ],
            log.Entries);
    }

    [Fact]
    public void A_failing_hook_is_logged_by_name_and_the_other_hooks_and_the_boot_go_on()
    {
        StartupHooks.Register(StartupStage.ProcessStart, "first", () => log.Add("first"));
        StartupHooks.Register(StartupStage.ProcessStart, "broken", () => throw new InvalidOperationException("hook broke"));
        StartupHooks.Register(StartupStage.ProcessStart, "third", () => log.Add("third"));
        StartupHooks.Register(StartupStage.AfterFirstScene, "last", () => log.Add("last"));

        // No scene is named here, yet the AfterFirstScene hook still runs. The broken hook costs
        // only itself: the third hook of the same stage and the later stage go on.
        host.Boot();
        Assert.Equal(["first", "third", "last"], log.Entries);
        var errors = host.LogSink.Of(LogLevel.Error).ToArray();
        Assert.Contains(errors, e => e.Message.Contains("hook broke", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Message.Contains("'broken'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hook_registered_after_its_stage_ran_runs_at_once_with_a_warning()
    {
        host.Boot();
        // The code-loaded stage is already over, so Register calls the hook itself before
        // returning. The warning names the hook to help find the late registration.
        StartupHooks.Register(StartupStage.CodeLoaded, "late", () => log.Add("late"));
        Assert.Equal(["late"], log.Entries);
        Assert.Contains(host.LogSink.Of(LogLevel.Warning), e => e.Message.Contains("'late'", StringComparison.Ordinal));
    }

    [Fact]
    public void Booting_twice_is_refused()
    {
        host.Boot();
        // The second boot throws instead of being ignored, so a caller must boot a host just once.
        Assert.Throws<InvalidOperationException>(() => host.Boot());
    }
}
