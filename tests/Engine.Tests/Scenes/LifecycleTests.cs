/*
 * Pins down which lifecycle callbacks a behaviour receives, in what order, and whether they run
 * inside the triggering call or in a later frame. Tests act on an object by activating, disabling
 * or destroying it, read the recorded calls, then step the headless host and read them again. Most
 * recordings go through Probe into the shared log as "name.Callback" entries; Recorder keeps its
 * own list and covers more callbacks. Emptying the log between steps matters, because the checks
 * compare the whole list of calls made since then.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CallLog log = new();

    public LifecycleTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Notes each callback by name in call order, including FixedUpdate, LateUpdate and OnDestroy.
    /// The list belongs to the instance, so it stays readable after the behaviour is destroyed.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Creation_runs_awake_and_enable_at_once_and_start_before_the_first_update()
    {
        var recorder = new SceneObject("probe").AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        // A frame of 0.02 seconds brings exactly one FixedUpdate here. It falls between Start and
        // Update, so Start has run before any kind of update.
        host.StepFrame(0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], recorder.Calls);
    }

    [Fact]
    public void Destroy_reads_dead_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        var recorder = new SceneObject("probe").AddComponent<Recorder>();
        host.Step();
        recorder.Calls.Clear();

        EngineObject.Destroy(recorder.SceneObject);
        // The object was destroyed, yet its component reads dead too, while neither OnDisable nor
        // OnDestroy has run so far.
        Assert.False(EngineObject.IsAlive(recorder));
        Assert.Empty(recorder.Calls);

        host.Step();
        Assert.Equal(["OnDisable", "OnDestroy"], recorder.Calls);
    }

    [Fact]
    public void SetActive_runs_disable_and_enable_of_the_object_and_its_children_inside_the_call()
    {
        var parent = Probe.On("parent", log);
        // The child is made inactive, parented and only then activated, so it wakes once, already
        // in its place under the parent.
        var child = Probe.On("child", log, active: false);
        child.Transform.SetParent(parent.Transform);
        child.SceneObject.SetActive(true);
        host.Step();
        log.Clear();

        parent.SceneObject.SetActive(false);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], log.Take());
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // Only the parent was switched off. The child keeps its own flag, and that is what brings
        // it back when the parent returns.
        Assert.True(child.SceneObject.ActiveSelf);

        host.Step();
        Assert.Empty(log.Take());

        parent.SceneObject.SetActive(true);
        Assert.Equal(["parent.OnEnable", "child.OnEnable"], log.Take());

        // Awake and Start ran once already: only the updates follow.
        host.Step();
        Assert.Equal(["parent.Update", "child.Update"], log.Take());
    }

    /// <summary>Turns its object back on from its own disable callback, once.</summary>
    private sealed class Reviver : Behaviour
    {
        public CallLog? Log;
        /// <summary>
        /// Limits the revival to one time. Without it the object would switch itself back on at
        /// every attempt and could never be turned off.
        /// </summary>
        private bool revived;

        protected internal override void OnEnable() => Log?.Add("reviver.OnEnable");

        protected internal override void OnDisable()
        {
            Log?.Add("reviver.OnDisable");
            if (!revived)
            {
                revived = true;
                // Runs while the outer SetActive(false) is still telling the behaviours, so one
                // activation change is nested inside another.
                SceneObject.SetActive(true);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_turned_back_on_by_a_disable_callback_stays_consistently_on(bool withChild)
    {
        var obj = new SceneObject("obj", active: false);
        // The object is still inactive, so the log is in place before the first OnEnable can use
        // it.
        obj.AddComponent<Reviver>().Log = log;
        var other = Probe.On(obj, log, activate: false);
        Probe? child = null;
        if (withChild)
        {
            child = Probe.On("child", log, active: false);
            child.Transform.SetParent(obj.Transform);
            child.SceneObject.SetActive(true);
        }

        obj.SetActive(true);
        host.Step();
        log.Clear();

        obj.SetActive(false);
        // The reviver was added first and hears of the change first. Its revival ends the
        // switch-off there, so the probe beside it and the child get neither OnDisable nor a
        // second OnEnable.
        Assert.Equal(["reviver.OnDisable", "reviver.OnEnable"], log.Take());
        Assert.True(obj.ActiveInHierarchy);
        Assert.True(other.IsActiveAndEnabled);
        // Without a child there is nothing to check, and the missing value counts as true.
        Assert.True(child?.IsActiveAndEnabled ?? true);

        // Everything that is on was told so, and is told once when it goes off for good.
        obj.SetActive(false);
        Assert.Equal(withChild ? ["reviver.OnDisable", "obj.OnDisable", "child.OnDisable"] : ["reviver.OnDisable", "obj.OnDisable"], log.Take());
    }

    [Fact]
    public void A_child_deactivated_on_its_own_stays_inactive_when_its_parent_comes_back()
    {
        var parent = Probe.On("parent", log);
        var child = Probe.On("child", log, active: false);
        child.Transform.SetParent(parent.Transform);
        child.SceneObject.SetActive(true);
        log.Clear();

        child.SceneObject.SetActive(false);
        parent.SceneObject.SetActive(false);
        // The child's only entry comes from its own SetActive(false). The parent's later
        // switch-off doesn't tell it again, because it was off already.
        Assert.Equal(["child.OnDisable", "parent.OnDisable"], log.Take());

        parent.SceneObject.SetActive(true);
        Assert.Equal(["parent.OnEnable"], log.Take());
        Assert.False(child.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_gets_no_callbacks_until_the_object_is_activated()
    {
        var obj = new SceneObject("sleeper", active: false);
        var probe = obj.AddComponent<Probe>();
        // Setting the log after AddComponent is early enough only because the object is inactive;
        // on an active one, Awake would already have run.
        probe.Log = log;
        host.Step(3);
        Assert.Empty(log.Entries);
        Assert.False(probe.IsActiveAndEnabled);

        obj.SetActive(true);
        Assert.Equal(["sleeper.Awake", "sleeper.OnEnable"], log.Take());

        host.Step();
        Assert.Equal(["sleeper.Start", "sleeper.Update"], log.Take());
    }

    [Fact]
    public void A_behaviour_under_an_inactive_parent_wakes_when_the_parent_is_activated()
    {
        var parent = new SceneObject("parent", active: false);
        var child = new SceneObject("child");
        // The child's own flag is on, so it is the parent that holds it back. Parenting comes
        // before the probe is added, or the probe would wake at once.
        child.Transform.SetParent(parent.Transform);
        Probe.On(child, log, activate: false);
        host.Step();
        Assert.Empty(log.Entries);

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], log.Take());
    }

    [Fact]
    public void Disabling_a_behaviour_runs_OnDisable_at_once_and_skips_its_updates_until_enabled_again()
    {
        var probe = Probe.On("probe", log);
        host.Step();
        log.Clear();

        probe.Enabled = false;
        Assert.Equal(["probe.OnDisable"], log.Take());
        Assert.False(probe.IsActiveAndEnabled);
        host.Step(2);
        Assert.Empty(log.Take());

        // Setting the value it already has is no change, so there is no second OnDisable.
        probe.Enabled = false;
        Assert.Empty(log.Take());

        probe.Enabled = true;
        Assert.Equal(["probe.OnEnable"], log.Take());
        host.Step();
        Assert.Equal(["probe.Update"], log.Take());
    }

    [Fact]
    public void A_behaviour_disabled_before_it_woke_wakes_without_enable_and_starts_only_once_enabled()
    {
        var obj = new SceneObject("late", active: false);
        var probe = obj.AddComponent<Probe>();
        probe.Log = log;
        probe.Enabled = false;

        obj.SetActive(true);
        // Awake depends on the object being active, while OnEnable and Start also need the
        // behaviour to be enabled.
        Assert.Equal(["late.Awake"], log.Take());
        host.Step(2);
        Assert.Empty(log.Take());

        probe.Enabled = true;
        Assert.Equal(["late.OnEnable"], log.Take());
        host.Step();
        Assert.Equal(["late.Start", "late.Update"], log.Take());
    }

    [Fact]
    public void Start_runs_once_however_often_the_behaviour_is_disabled_and_enabled()
    {
        var probe = Probe.On("probe", log);
        host.Step();
        // The log is never cleared here, so the counts below cover the behaviour's whole life,
        // including its creation and all three rounds.
        for (var i = 0; i < 3; i++)
        {
            probe.Enabled = false;
            probe.SceneObject.SetActive(false);
            probe.SceneObject.SetActive(true);
            probe.Enabled = true;
            host.Step();
        }

        Assert.Single(log.Entries, e => e == "probe.Start");
        Assert.Single(log.Entries, e => e == "probe.Awake");
    }

    [Fact]
    public void An_object_created_during_update_wakes_at_once_and_starts_in_the_next_frame()
    {
        var maker = Probe.On("maker", log);
        log.Clear();
        maker.DuringUpdate = self =>
        {
            // Removes the hook on its first run, otherwise every frame would make another object.
            self.DuringUpdate = null;
            Probe.On("made", log);
        };
        host.Step();
        Assert.Equal(["maker.Start", "maker.Update", "made.Awake", "made.OnEnable"], log.Take());

        host.Step();
        // The Start of the new object comes even before the older maker's Update, as starts are
        // run ahead of the frame's updates.
        Assert.Equal(["made.Start", "maker.Update", "made.Update"], log.Take());
    }

    [Fact]
    public void Updates_run_in_the_order_the_behaviours_woke_not_the_order_they_were_made()
    {
        // Made first but activated last, so creation order and wake order differ and the test can
        // tell them apart.
        var first = new SceneObject("woke last", active: false);
        Probe.On(first, log, activate: false);
        Probe.On("woke first", log);
        Probe.On("woke second", log);
        first.SetActive(true);
        host.Step();
        log.Clear();

        host.Step();
        Assert.Equal(["woke first.Update", "woke second.Update", "woke last.Update"], log.Take());
    }

    [Fact]
    public void A_behaviour_keeps_its_place_in_the_update_order_across_deactivation()
    {
        var a = Probe.On("a", log);
        Probe.On("b", log);
        host.Step();
        // Switching off and on brings a new OnEnable but no new Awake. The order follows the first
        // waking, so "a" stays ahead of "b".
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        log.Clear();

        host.Step();
        Assert.Equal(["a.Update", "b.Update"], log.Take());
    }

    [Fact]
    public void Adding_a_behaviour_to_an_active_object_runs_awake_and_enable_inside_AddComponent()
    {
        var obj = new SceneObject("host object");
        var recorder = obj.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);
        Assert.True(recorder.IsActiveAndEnabled);
    }
}
