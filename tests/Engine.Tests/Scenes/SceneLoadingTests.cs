/*
 * Covers loading scenes by name or index, alone or additively, at once or asynchronously, and what
 * happens to the objects of the scenes involved. The constructor registers three small scenes
 * before booting the host, and each puts one probe into the log when it is built. Outside a frame
 * a load is complete when LoadScene returns; inside an update it waits for the end of the frame.
 * The tests tell the cases apart by the loaded scene names, by which probes are alive and by the
 * order of log entries.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CallLog log = new();

    public SceneLoadingTests()
    {
        // Each scene holds one probe named after it.
        foreach (var name in new[] { "A", "B", "C" })
        {
            // Registration order fixes the build index, so A, B and C become 0, 1 and 2. The
            // builder runs at each load, not here.
            SceneManager.Register(name, _ => Probe.On(new SceneObject($"{name} resident"), log, activate: false));
        }

        host.Boot();
    }

    public void Dispose() => host.Dispose();

    private static string[] LoadedNames() => [.. SceneManager.LoadedScenes.Select(s => s.Name)];

    [Fact]
    public void Scenes_get_build_indices_in_the_order_they_were_registered_and_load_by_either()
    {
        Assert.Equal([0, 1, 2], SceneManager.Definitions.Select(d => d.BuildIndex));

        SceneManager.LoadScene(1);
        Assert.Equal(["B"], LoadedNames());
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);

        SceneManager.LoadScene("C");
        Assert.Equal(["C"], LoadedNames());
    }

    [Fact]
    public void A_single_load_destroys_the_objects_of_every_scene_it_replaces()
    {
        SceneManager.LoadScene("A");
        SceneManager.LoadScene("B", LoadSceneMode.Additive);
        // The references are taken before the load, so the destroyed probes can still be examined
        // after it.
        var residents = SceneObject.FindAll<Probe>();
        Assert.Equal(2, residents.Length);
        host.Step();
        log.Clear();

        SceneManager.LoadScene("C");
        Assert.Equal(["C"], LoadedNames());
        Assert.All(residents, r => Assert.False(EngineObject.IsAlive(r)));
        // All teardown happens inside the LoadScene call and is finished, scene by scene, before
        // the new resident wakes.
        Assert.Equal(
            ["A resident.OnDisable", "A resident.OnDestroy", "B resident.OnDisable", "B resident.OnDestroy", "C resident.Awake", "C resident.OnEnable"],
            log.Take());
        // A destroyed object may have no scene any more; that counts as not loaded.
        Assert.All(residents, r => Assert.False(r.SceneObject.Scene?.IsLoaded ?? false));
    }

    [Fact]
    public void An_additive_load_joins_the_loaded_scenes_and_leaves_the_active_one()
    {
        SceneManager.LoadScene("A");
        var active = SceneManager.ActiveScene;

        SceneManager.LoadScene("B", LoadSceneMode.Additive);
        Assert.Equal(["A", "B"], LoadedNames());
        Assert.Same(active, SceneManager.ActiveScene);
        Assert.Equal(2, SceneObject.FindAll<Probe>().Length);

        // New objects go into the active scene, which can be changed to another loaded one.
        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneAt(1)));
        Assert.Equal("B", new SceneObject("newcomer").Scene!.Name);
    }

    [Fact]
    public void An_object_kept_across_scene_loads_survives_a_single_load_without_waking_again()
    {
        SceneManager.LoadScene("A");
        var kept = Probe.On("kept", log);
        var child = new SceneObject("kept child");
        child.Transform.SetParent(kept.Transform);
        // Passing a component keeps its whole object, and the child survives along with it.
        EngineObject.KeepAcrossSceneLoads(kept);
        host.Step();
        log.Clear();

        SceneManager.LoadScene("B");
        Assert.True(EngineObject.IsAlive(kept));
        Assert.True(EngineObject.IsAlive(child));
        Assert.True(kept.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(log.Entries, e => e.StartsWith("kept", StringComparison.Ordinal));
        // The kept object belongs to none of the listed scenes, which is why replacing them leaves
        // it alone, yet FindAll still finds it.
        Assert.DoesNotContain(kept.SceneObject.Scene, SceneManager.LoadedScenes);
        Assert.Contains(kept, SceneObject.FindAll<Probe>());

        host.Step();
        Assert.Contains("kept.Update", log.Entries);
    }

    [Fact]
    public void SceneLoaded_is_raised_after_the_scenes_objects_woke_with_the_mode_of_the_load()
    {
        var seen = new List<string>();
        SceneManager.SceneLoaded += (scene, mode) =>
        {
            seen.Add($"{scene.Name} {mode} loaded={scene.IsLoaded}");
            // Emptying the log in the handler puts the calls made before the event right after
            // that event's header. Awake and OnEnable following "A Single" therefore ran before it
            // was raised.
            seen.AddRange(log.Take());
        };

        SceneManager.LoadScene("A");
        SceneManager.LoadScene("B", LoadSceneMode.Additive);
        Assert.Equal(
            ["A Single loaded=True", "A resident.Awake", "A resident.OnEnable", "B Additive loaded=True", "B resident.Awake", "B resident.OnEnable"],
            seen);
    }

    [Fact]
    public void Objects_made_while_a_scene_builds_wait_to_wake_until_the_build_is_done()
    {
        // Starts as true, so the test fails if the builder never runs.
        var awakeDuringBuild = true;
        SceneManager.Register("checked", _ =>
        {
            var probe = Probe.On(new SceneObject("early"), log, activate: false);
            new SceneObject("later");
            // Read inside the builder, after a second object was made, to show that this doesn't
            // wake the first one either.
            awakeDuringBuild = probe.SceneObject.ActiveInHierarchy || log.Entries.Count > 0;
        });

        SceneManager.LoadScene("checked");
        Assert.False(awakeDuringBuild);
        Assert.Equal(["early.Awake", "early.OnEnable"], log.Take());
    }

    [Fact]
    public void A_load_asked_during_update_happens_at_the_end_of_the_frame()
    {
        SceneManager.LoadScene("A");
        var resident = SceneObject.FindFirst<Probe>()!;
        resident.DuringUpdate = self =>
        {
            SceneManager.LoadScene("B");
            // The request is only queued at this point, so the rest of the update still sees the
            // old scene and a living resident.
            Assert.Equal(["A"], LoadedNames());
            Assert.True(EngineObject.IsAlive(self));
        };
        host.Step();

        Assert.Equal(["B"], LoadedNames());
        Assert.False(EngineObject.IsAlive(resident));
        var entries = log.Take();
        Assert.True(Array.IndexOf(entries, "A resident.Update") < Array.IndexOf(entries, "A resident.OnDestroy"));
        Assert.Equal(["B resident.Awake", "B resident.OnEnable"], entries[^2..]);
    }

    [Fact]
    public void An_asynchronous_load_held_back_waits_at_ninety_percent_until_activation_is_allowed()
    {
        SceneManager.LoadScene("A");
        var operation = SceneManager.LoadSceneAsync("B");
        // Set before any frame runs, as the operation would otherwise finish on its own.
        operation.AllowActivation = false;
        SceneLoadOperation? completed = null;
        operation.Completed += op => completed = op;
        Assert.False(operation.IsDone);

        host.Step(3);
        Assert.False(operation.IsDone);
        // Progress stops at 0.9 while activation is held back, so code that waits for 1 before
        // allowing it would wait for ever.
        Assert.Equal(0.9f, operation.Progress);
        Assert.Equal(["A"], LoadedNames());
        Assert.Null(completed);

        operation.AllowActivation = true;
        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Same(operation, completed);
        Assert.Equal("B", operation.Scene!.Name);
        Assert.Equal(["B"], LoadedNames());
    }

    [Fact]
    public void An_asynchronous_load_asked_in_a_frame_activates_at_the_end_of_a_later_frame()
    {
        SceneManager.LoadScene("A");
        SceneLoadOperation? operation = null;
        var resident = SceneObject.FindFirst<Probe>()!;
        resident.DuringUpdate = self =>
        {
            // One request is enough; a hook left in place would ask for another load in the next
            // frame.
            self.DuringUpdate = null;
            operation = SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive);
        };

        // The frame that makes the request never completes it. Scene 2, which is "C", joins at the
        // end of the following one.
        host.Step();
        Assert.False(operation!.IsDone);
        Assert.Equal(["A"], LoadedNames());

        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(["A", "C"], LoadedNames());
    }

    [Fact]
    public void Loading_a_scene_that_is_not_registered_is_refused()
    {
        // Three separate refusals: an unknown name, an index beyond the registered 0 to 2, and a
        // second registration of a name already taken.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
        Assert.Throws<InvalidOperationException>(() => SceneManager.Register("A", _ => { }));
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_loads_outside_a_frame_runs_once_that_load_is_done()
    {
        SceneManager.Register("Boot", _ => new SceneObject("Boot resident").AddComponent<LoadsOnAwake>());
        var order = new List<string>();
        SceneManager.SceneLoaded += (scene, _) => order.Add(scene.Name);

        SceneManager.LoadScene("Boot");

        // "Boot" is announced before "A", so the nested request waited for the outer load to
        // finish. Being a single load, it then replaced Boot.
        Assert.Equal(["Boot", "A"], order);
        Assert.Equal(["A"], LoadedNames());
        Assert.Equal("A", SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Asks for another scene while its own is still being loaded, which creates the nested
    /// request.
    /// </summary>
    private sealed class LoadsOnAwake : Behaviour
    {
        protected internal override void Awake() => SceneManager.LoadScene("A");
    }
}
