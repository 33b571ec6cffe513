/*
 * Checks what destroying an engine object does and when. Destroy makes the object, its children
 * and their components read as dead at the call, while OnDisable and OnDestroy follow at the end
 * of the frame; DestroyImmediate runs them before it returns. With a delay the object stays alive
 * until scaled time reaches the due moment. Probes write their callbacks as "name.Callback" to a
 * shared CallLog, and tests clear what the setup logged, step the host and compare what remains.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Scenes;

public sealed class DestroyTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.25f });
    private readonly CallLog log = new();

    public DestroyTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a parent and a child that have both been through a full frame, then clears the log,
    /// so that later entries come from the teardown or from updates after it.
    /// </summary>
    private (Probe Parent, Probe Child) ParentWithChild()
    {
        var parent = Probe.On("parent", log);
        // Created inactive and activated only once it is attached, so the child first becomes
        // active under its parent.
        var child = Probe.On("child", log, active: false);
        child.Transform.SetParent(parent.Transform);
        child.SceneObject.SetActive(true);
        host.Step();
        log.Clear();
        return (parent, child);
    }

    [Fact]
    public void Destroying_a_parent_reads_its_children_dead_at_once_and_tears_the_whole_tree_down_at_the_end_of_the_frame()
    {
        var (parent, child) = ParentWithChild();

        EngineObject.Destroy(parent.SceneObject);
        Assert.False(EngineObject.IsAlive(parent.SceneObject));
        Assert.False(EngineObject.IsAlive(child.SceneObject));
        Assert.False(EngineObject.IsAlive(child));
        // Everything already reads as dead, but no callback has run yet.
        Assert.Empty(log.Entries);

        host.Step();
        // The tree is deactivated first, as SetActive(false) would, and then each behaviour is destroyed.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"], log.Take());
        Assert.DoesNotContain(parent.SceneObject, SceneManager.ActiveScene.RootObjects);

        // A second frame shows that the finished teardown is not repeated.
        host.Step();
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_destroyed_behaviour_gets_no_more_callbacks_in_the_frame_it_was_destroyed()
    {
        var killer = Probe.On("killer", log);
        var victim = Probe.On("victim", log);
        host.Step();
        log.Clear();

        // The killer was created first and updates first, so the victim dies before its own turn
        // in this frame and "victim.Update" must be missing.
        killer.DuringUpdate = _ => EngineObject.Destroy(victim.SceneObject);
        host.Step();
        Assert.Equal(["killer.Update", "victim.OnDisable", "victim.OnDestroy"], log.Take());
    }

    /// <summary>
    /// Each case is a small script of calls, split at the commas and run in order against the same
    /// tree, with no frame in between.
    /// </summary>
    [Theory]
    [InlineData("Destroy, Destroy")]
    [InlineData("Destroy, DestroyImmediate")]
    [InlineData("DestroyImmediate, Destroy")]
    [InlineData("DestroyImmediate, DestroyImmediate")]
    [InlineData("Destroy child, Destroy")]
    [InlineData("Destroy, Destroy child")]
    public void Destroy_is_idempotent_and_OnDestroy_runs_once(string calls)
    {
        var (parent, child) = ParentWithChild();
        foreach (var call in calls.Split(", "))
        {
            switch (call)
            {
                case "Destroy":
                    EngineObject.Destroy(parent.SceneObject);
                    break;
                case "DestroyImmediate":
                    EngineObject.DestroyImmediate(parent.SceneObject);
                    break;
                case "Destroy child":
                    EngineObject.Destroy(child.SceneObject);
                    break;
            }
        }

        // The first frame finishes pending teardowns and the second would show one that ran twice.
        // The entries are counted, not compared in order, because the order differs from case to
        // case.
        host.Step(2);
        Assert.Single(log.Entries, e => e == "parent.OnDestroy");
        Assert.Single(log.Entries, e => e == "child.OnDestroy");
        Assert.Single(log.Entries, e => e == "parent.OnDisable");
        Assert.Single(log.Entries, e => e == "child.OnDisable");
    }

    [Fact]
    public void DestroyImmediate_tears_down_before_it_returns()
    {
        var (parent, child) = ParentWithChild();

        EngineObject.DestroyImmediate(child.SceneObject);
        // No frame has been stepped since the call, so these entries were written inside
        // DestroyImmediate. The child has also left its parent's child count by then.
        Assert.Equal(["child.OnDisable", "child.OnDestroy"], log.Take());
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(EngineObject.IsAlive(parent));
    }

    [Fact]
    public void A_stale_reference_tests_dead_from_the_call_on_and_a_missing_one_tests_dead_too()
    {
        var probe = Probe.On("probe", log);
        EngineObject stale = probe;
        Assert.True(EngineObject.IsAlive(stale));

        EngineObject.Destroy(probe.SceneObject);
        Assert.False(EngineObject.IsAlive(stale));
        Assert.True(stale.IsDestroyed);
        // The reference reads as dead both before and after the teardown, so holders need not know
        // whether the frame has ended.
        host.Step();
        Assert.False(EngineObject.IsAlive(stale));
        Assert.False(EngineObject.IsAlive(null));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_much_scaled_time_and_the_object_lives_until_then()
    {
        var probe = Probe.On("probe", log);
        host.Step();
        log.Clear();

        // Frames are 0.25 s: asked at 0.25 s, due at 0.85 s, so torn down at the end of the frame that reaches 1.0 s.
        EngineObject.Destroy(probe.SceneObject, 0.6f);
        Assert.True(EngineObject.IsAlive(probe));
        host.Step(2);
        Assert.True(EngineObject.IsAlive(probe));
        Assert.Equal(["probe.Update", "probe.Update"], log.Take());

        host.Step();
        Assert.False(EngineObject.IsAlive(probe));
        // In the frame in which the delay runs out the probe still gets its Update, because the
        // teardown waits for the end of that frame.
        Assert.Equal(["probe.Update", "probe.OnDisable", "probe.OnDestroy"], log.Take());
    }

    [Fact]
    public void Destroy_with_a_delay_counts_scaled_time_so_a_stopped_clock_keeps_the_object()
    {
        var probe = Probe.On("probe", log);
        EngineObject.Destroy(probe.SceneObject, 0.5f);
        Time.TimeScale = 0f;
        host.Step(8);
        Assert.True(EngineObject.IsAlive(probe));

        Time.TimeScale = 1f;
        // The eight frames at scale 0 used up none of the delay, so two frames of 0.25 s are
        // needed to reach the full 0.5 s.
        host.Step(2);
        Assert.False(EngineObject.IsAlive(probe));
    }

    [Fact]
    public void GetComponent_skips_a_destroyed_component_while_the_object_lives_on()
    {
        var probe = Probe.On("probe", log);
        var obj = probe.SceneObject;
        log.Clear();

        // Only the component is destroyed here. The lookups must skip it at once, although its
        // callbacks wait for the end of the frame and its object stays active.
        EngineObject.Destroy(probe);
        Assert.Null(obj.GetComponent<Probe>());
        Assert.Null(obj.GetComponent(typeof(Probe)));
        Assert.Empty(obj.GetComponents<Probe>());
        Assert.Null(obj.GetComponentInChildren<Probe>());
        Assert.False(obj.TryGetComponent<Probe>(out _));
        Assert.True(EngineObject.IsAlive(obj));

        host.Step();
        Assert.Equal(["probe.OnDisable", "probe.OnDestroy"], log.Take());
        Assert.DoesNotContain(probe, obj.Components);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Fact]
    public void A_behaviour_that_never_woke_is_destroyed_without_callbacks()
    {
        var obj = new SceneObject("sleeper", active: false);
        // The object stays inactive, so the probe is never woken, and a behaviour that was never
        // woken gets neither OnDisable nor OnDestroy.
        Probe.On(obj, log, activate: false);

        EngineObject.Destroy(obj);
        host.Step();
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transform_cannot_be_destroyed_on_its_own(bool immediate)
    {
        var probe = Probe.On("probe", log);
        if (immediate)
        {
            EngineObject.DestroyImmediate(probe.Transform);
        }
        else
        {
            EngineObject.Destroy(probe.Transform);
        }

        host.Step();
        // Both ways of destroying are refused with a logged error and not an exception, and the
        // transform stays the first component of its object.
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.Contains("transform cannot be destroyed", StringComparison.Ordinal));
        Assert.True(EngineObject.IsAlive(probe.Transform));
        Assert.Same(probe.Transform, probe.SceneObject.Components[0]);
        // The first two entries were written before Start, when the probe was set up, and are
        // skipped. What remains shows the object running a normal frame with no teardown
        // callbacks.
        Assert.Equal(["probe.Start", "probe.Update"], log.Take()[2..]);
    }
}
