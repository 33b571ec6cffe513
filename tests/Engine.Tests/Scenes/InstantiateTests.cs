/*
 * Checks what EngineObject.Instantiate copies, shares or resets when it clones an object or a
 * component, where the clone is placed and when its callbacks run. A typical test builds a
 * template, changes fields on it, clones it and compares the two by identity or by value. xUnit
 * makes a new instance of the class for each test, so the constructor boots a fresh headless host,
 * Dispose ends it, and the call log starts out unused. Holder carries fields that fall under
 * different copy rules, and Template wires two of them into a small tree whose references point
 * both into the tree and out of it.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Scenes;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CallLog log = new();

    public InstantiateTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>A plain serializable class: copied member by member into the clone.</summary>
    [Serializable]
    public sealed class Tuning
    {
        public int Level;
        public List<int> Steps = [];
        /// <summary>
        /// A scene reference inside plain data: remapping has to reach below the component's own
        /// fields to turn this into the cloned child.
        /// </summary>
        public SceneObject? Link;
    }

    /// <summary>A serializable node that can point back at itself.</summary>
    [Serializable]
    public sealed class Node
    {
        public string Name = "";
        public Node? Next;
        public List<Node> Children = [];
    }

    private sealed class GraphHolder : Behaviour
    {
        public Node? Head;
        /// <summary>
        /// The test puts one list into both First and Second, to see whether two fields that share
        /// an object still share one after the copy.
        /// </summary>
        public List<int> First = [];
        public List<int> Second = [];
    }

    /// <summary>A component with one field of every kind the copy treats differently.</summary>
    private sealed class Holder : Behaviour
    {
        public int Count;
        public string Label = "";
        public Vector3 Offset;
        public SceneObject? Target;
        public Transform? Anchor;
        public Holder? Peer;
        public List<SceneObject> Items = [];
        public Holder[] Peers = [];
        public Tuning Tuning = new();
        /// <summary>
        /// The clone is expected to hold this very instance, in contrast to Tuning, which is
        /// duplicated.
        /// </summary>
        public CallLog? Shared;

        /// <summary>
        /// The attribute makes a private field travel with the clone: 11 on the template reads 11
        /// on the copy.
        /// </summary>
        [SerializeField]
        private int stored;

        /// <summary>
        /// Private and unmarked, so the copy skips it: the clone shows the 7 of its own initializer
        /// even when the template holds 12.
        /// </summary>
        private int notStored = 7;

        /// <summary>
        /// Public, yet excluded by the attribute: the clone shows 3 from its initializer although
        /// the template was set to 13.
        /// </summary>
        [NonSerialized]
        public int Transient = 3;

        public int Stored { get => stored; set => stored = value; }

        public int NotStored { get => notStored; set => notStored = value; }
    }

    /// <summary>A template "root" with a child "child"; each has a holder; the root's holder points inside and outside the tree.</summary>
    private (SceneObject Root, Holder RootHolder, Holder ChildHolder, SceneObject Outside) Template()
    {
        // A live object, not a template and not under the root, so references to it must come
        // through cloning unchanged.
        var outside = new SceneObject("outside");
        var root = SceneObject.CreateTemplate("root");
        var child = SceneObject.CreateTemplate("child");
        child.Transform.SetParent(root.Transform);
        var rootHolder = root.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();

        rootHolder.Target = child;
        rootHolder.Anchor = child.Transform;
        rootHolder.Peer = childHolder;
        // The outside object sits between two inner ones, so the clone's list must replace the
        // first and last entry, keep the middle one and preserve the order.
        rootHolder.Items = [child, outside, root];
        rootHolder.Peers = [childHolder, rootHolder];
        rootHolder.Tuning = new Tuning { Level = 2, Steps = [1, 2], Link = child };
        // The child's holder points up at the root's holder while that one points down at it.
        // Whichever is filled first therefore refers to one that is filled later, and remapping
        // can't rely on a parent-first order.
        childHolder.Target = outside;
        childHolder.Peer = rootHolder;
        return (root, rootHolder, childHolder, outside);
    }

    [Fact]
    public void A_template_never_gets_callbacks_and_tells_itself_from_a_live_object()
    {
        var template = SceneObject.CreateTemplate("template");
        Probe.On(template, log);
        // Three frames would be enough for Awake, OnEnable, Start and Update to show up in the log
        // if the template took part in them.
        host.Step(3);

        Assert.Empty(log.Entries);
        Assert.True(template.IsTemplate);
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        // The template's own flag stays on even though it is inactive in the hierarchy, which is
        // why its clone comes up active without a SetActive call.
        Assert.True(template.ActiveSelf);
        Assert.False(new SceneObject("live").IsTemplate);
    }

    [Fact]
    public void The_clone_wakes_inside_Instantiate_and_starts_in_the_next_frame()
    {
        var template = SceneObject.CreateTemplate("thing");
        var child = SceneObject.CreateTemplate("part");
        child.Transform.SetParent(template.Transform);
        Probe.On(template, log);
        Probe.On(child, log);

        var clone = EngineObject.Instantiate(template);
        // Awake and OnEnable run as a pair for each object, parent before child. Only the root of
        // the copy gets the "(Clone)" suffix.
        Assert.Equal(["thing(Clone).Awake", "thing(Clone).OnEnable", "part.Awake", "part.OnEnable"], log.Take());
        Assert.False(clone.IsTemplate);
        Assert.Same(SceneManager.ActiveScene, clone.Scene);
        Assert.True(clone.Transform.GetChild(0).SceneObject.ActiveInHierarchy);

        host.Step();
        // Both Start calls come before the first Update, so an Update can count on the Start of
        // every behaviour that woke with it.
        Assert.Equal(["thing(Clone).Start", "part.Start", "thing(Clone).Update", "part.Update"], log.Take());
    }

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copies_and_references_outside_are_kept()
    {
        var (root, rootHolder, childHolder, outside) = Template();

        var clone = EngineObject.Instantiate(root);
        var cloneChild = clone.Transform.GetChild(0).SceneObject;
        var cloneHolder = clone.GetComponent<Holder>()!;
        var cloneChildHolder = cloneChild.GetComponent<Holder>()!;

        Assert.NotSame(rootHolder, cloneHolder);
        // Target named the template's child, so the clone must name its own child. Had the
        // reference been copied as it was, the clone would reach back into the template.
        Assert.Same(cloneChild, cloneHolder.Target);
        Assert.Same(cloneChild.Transform, cloneHolder.Anchor);
        Assert.Same(cloneChildHolder, cloneHolder.Peer);
        Assert.Equal([cloneChild, outside, clone], cloneHolder.Items);
        Assert.Equal([cloneChildHolder, cloneHolder], cloneHolder.Peers);
        Assert.Same(cloneChild, cloneHolder.Tuning.Link);
        // Outside the tree there is no copy to point at, so the original reference is kept.
        Assert.Same(outside, cloneChildHolder.Target);
        Assert.Same(cloneHolder, cloneChildHolder.Peer);

        // The template is untouched.
        Assert.Same(root.Transform.GetChild(0).SceneObject, rootHolder.Target);
        Assert.Same(rootHolder, childHolder.Peer);
    }

    [Fact]
    public void Lists_arrays_and_serializable_classes_are_copied_deeply_and_other_objects_are_shared()
    {
        var (root, rootHolder, _, _) = Template();
        rootHolder.Count = 5;
        rootHolder.Label = "five";
        rootHolder.Offset = new Vector3(1, 2, 3);
        rootHolder.Shared = log;

        var cloneHolder = EngineObject.Instantiate(root).GetComponent<Holder>()!;
        // The template is changed only after the clone exists, so whatever the two still shared
        // would show below: Items would count 0 instead of 3, Level would be 9 instead of 2 and
        // Steps would have a third entry.
        rootHolder.Items.Clear();
        rootHolder.Peers[0] = rootHolder;
        rootHolder.Tuning.Level = 9;
        rootHolder.Tuning.Steps.Add(3);

        Assert.Equal(5, cloneHolder.Count);
        Assert.Equal("five", cloneHolder.Label);
        Assert.Equal(new Vector3(1, 2, 3), cloneHolder.Offset);
        Assert.Equal(3, cloneHolder.Items.Count);
        Assert.NotSame(rootHolder.Peers, cloneHolder.Peers);
        Assert.NotSame(cloneHolder, cloneHolder.Peers[0]);
        Assert.NotSame(rootHolder.Tuning, cloneHolder.Tuning);
        Assert.Equal(2, cloneHolder.Tuning.Level);
        Assert.Equal([1, 2], cloneHolder.Tuning.Steps);
        Assert.Same(log, cloneHolder.Shared);
    }

    [Fact]
    public void A_serializable_graph_with_cycles_and_shared_parts_is_copied_once_per_object()
    {
        var template = SceneObject.CreateTemplate("graph");
        var holder = template.AddComponent<GraphHolder>();
        var head = new Node { Name = "head" };
        // Head leads to tail, tail leads back to head, and head is also its own child. A copy that
        // didn't remember the nodes it had already made would never finish on this graph.
        head.Next = new Node { Name = "tail", Next = head };
        head.Children.Add(head);
        holder.Head = head;
        // The chained assignment stores a single list in both fields, not two equal ones.
        holder.First = holder.Second = [1, 2];

        var copy = EngineObject.Instantiate(holder);
        Assert.NotSame(head, copy.Head);
        Assert.Equal("tail", copy.Head!.Next!.Name);
        // Two steps along Next return to the copied head, so the cycle is closed among the copies
        // and doesn't lead back to the template's nodes.
        Assert.Same(copy.Head, copy.Head.Next.Next);
        Assert.Same(copy.Head, copy.Head.Children[0]);
        Assert.NotSame(holder.First, copy.First);
        Assert.Same(copy.First, copy.Second);
    }

    [Fact]
    public void Fields_that_are_not_stored_keep_the_clone_types_own_defaults()
    {
        var template = SceneObject.CreateTemplate("template");
        var holder = template.AddComponent<Holder>();
        // All three values are moved off their defaults, so a 7 or a 3 on the clone can only come
        // from its own initializers.
        holder.Stored = 11;
        holder.NotStored = 12;
        holder.Transient = 13;

        var clone = EngineObject.Instantiate(holder);
        Assert.Equal(11, clone.Stored);
        Assert.Equal(7, clone.NotStored);
        Assert.Equal(3, clone.Transient);
    }

    [Fact]
    public void Cloning_a_component_clones_its_object_and_returns_the_clones_component()
    {
        var (root, rootHolder, childHolder, _) = Template();

        var cloneHolder = EngineObject.Instantiate(rootHolder);
        Assert.Equal("root(Clone)", cloneHolder.SceneObject.Name);
        Assert.Same(cloneHolder, cloneHolder.SceneObject.GetComponent<Holder>());
        // The root has one child, so a count of 1 shows that cloning through a component brings
        // the object's children along too.
        Assert.Equal(1, cloneHolder.Transform.ChildCount);

        // A child's component clones the child's object alone; the reference to its old parent is outside the copy.
        var cloneChildHolder = EngineObject.Instantiate(childHolder);
        Assert.Equal("child(Clone)", cloneChildHolder.SceneObject.Name);
        // No parent was passed, so the clone has none, although the object it was made from sits
        // under the root.
        Assert.Null(cloneChildHolder.Transform.Parent);
        Assert.Same(rootHolder, cloneChildHolder.Peer);
        Assert.NotSame(root, cloneChildHolder.SceneObject);
    }

    [Fact]
    public void An_inactive_object_and_a_disabled_behaviour_of_the_template_stay_so_in_the_clone()
    {
        var template = SceneObject.CreateTemplate("template");
        var sleeper = SceneObject.CreateTemplate("sleeper");
        sleeper.Transform.SetParent(template.Transform);
        sleeper.SetActive(false);
        // With activate: false the sleeper stays switched off, which the clone must then repeat.
        Probe.On(sleeper, log, activate: false);
        var disabled = Probe.On(template, log);
        disabled.Enabled = false;

        var clone = EngineObject.Instantiate(template);
        // A disabled behaviour on an active object still gets Awake but no OnEnable. The sleeper's
        // probe gets neither, because its object is inactive.
        Assert.Equal(["template(Clone).Awake"], log.Take());
        Assert.False(clone.GetComponent<Probe>()!.Enabled);
        Assert.False(clone.Transform.GetChild(0).SceneObject.ActiveSelf);

        host.Step();
        Assert.Empty(log.Take());
    }

    [Fact]
    public void The_engines_own_components_keep_their_settings_in_a_clone()
    {
        var template = SceneObject.CreateTemplate("template");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.SharedMaterial = new Material(Color.Red);
        // The enabled flag is set away from its default as well, to show that it travels with the
        // other settings.
        renderer.Enabled = false;
        var camera = template.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        var label = template.AddComponent<ScreenLabel>();
        label.Text = "score";
        label.FontSize = 30;
        var light = template.AddComponent<Light>();
        light.Intensity = 0.5f;

        var clone = EngineObject.Instantiate(template);
        var cloneRenderer = clone.GetComponent<MeshRenderer>()!;
        Assert.Equal(PrimitiveShape.Sphere, cloneRenderer.Shape);
        // The shared material is passed on by reference; the clone doesn't get a copy of it at
        // this point.
        Assert.Same(renderer.SharedMaterial, cloneRenderer.SharedMaterial);
        Assert.False(cloneRenderer.Enabled);
        Assert.Equal(40f, clone.GetComponent<Camera>()!.FieldOfView);
        Assert.Equal("score", clone.GetComponent<ScreenLabel>()!.Text);
        Assert.Equal(30, clone.GetComponent<ScreenLabel>()!.FontSize);
        Assert.Equal(0.5f, clone.GetComponent<Light>()!.Intensity);

        // The clone's own material is copied on first use, so colouring it leaves the template alone.
        cloneRenderer.Color = Color.Blue;
        Assert.Equal(Color.Red, renderer.Color);
    }

    [Fact]
    public void A_live_object_can_be_cloned_and_its_clone_is_a_separate_live_object()
    {
        var original = Probe.On("live", log);
        original.Transform.Position = new Vector3(4, 5, 6);
        // Drops the original's own Awake and OnEnable, so the next check sees the clone's calls
        // alone.
        log.Clear();

        var clone = EngineObject.Instantiate(original);
        Assert.Equal(["live(Clone).Awake", "live(Clone).OnEnable"], log.Take());
        Assert.Equal(new Vector3(4, 5, 6), clone.Transform.Position);

        EngineObject.Destroy(original.SceneObject);
        // Teardown of a destroyed object waits for the end of the frame, so a frame has to pass
        // before the clone's survival means anything.
        host.Step();
        Assert.True(EngineObject.IsAlive(clone));
    }

    /// <summary>
    /// Each row gives the form, the expected world position, the expected yaw in degrees and
    /// whether the clone has a parent. With the local pose kept, (1, 0, 0) is scaled by 2 to (2, 0,
    /// 0), turned 90° about y to (0, 0, -2) and moved by the parent's (10, 0, 0) to (10, 0, -2).
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Placements => new()
    {
        // The template sits at (1, 0, 0), unturned; the parent at (10, 0, 0), turned 90° about y, scaled 2.
        { "as the template", new Vector3(1, 0, 0), 0f, false },
        { "at a position and rotation", new Vector3(5, 0, 5), 45f, false },
        { "under a parent, local pose kept", new Vector3(10, 0, -2), 90f, true },
        { "under a parent, world pose kept", new Vector3(1, 0, 0), 0f, true },
        { "at a position and rotation under a parent", new Vector3(5, 0, 5), 45f, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_placement_form_puts_the_clone_where_it_says(string form, Vector3 worldPosition, float worldYaw, bool parented)
    {
        var template = SceneObject.CreateTemplate("template");
        template.Transform.Position = new Vector3(1, 0, 0);
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var position = new Vector3(5, 0, 5);
        var rotation = Rotation.Euler(0, 45, 0);

        // The row's text selects the overload. The last arm serves the row with a position, a
        // rotation and a parent, so a new row needs its own arm or it will land there.
        var clone = form switch
        {
            "as the template" => EngineObject.Instantiate(template),
            "at a position and rotation" => EngineObject.Instantiate(template, position, rotation),
            "under a parent, local pose kept" => EngineObject.Instantiate(template, parent),
            "under a parent, world pose kept" => EngineObject.Instantiate(template, parent, worldPositionStays: true),
            _ => EngineObject.Instantiate(template, position, rotation, parent),
        };

        // Poses under a turned parent go through floating-point trigonometry, so they are compared
        // approximately.
        Approx.Equal(worldPosition, clone.Transform.Position);
        Approx.SameRotation(Rotation.Euler(0, worldYaw, 0), clone.Transform.Rotation);
        Assert.Equal(parented ? parent : null, clone.Transform.Parent);
        Assert.True(clone.ActiveInHierarchy);
        if (form == "under a parent, world pose kept")
        {
            // Under a parent scaled by 2, keeping the world size takes a local scale of 0.5, since
            // 0.5 × 2 = 1.
            Approx.Equal(Vector3.One, clone.Transform.LossyScale);
        }
    }

    [Fact]
    public void Cloning_a_destroyed_object_is_refused()
    {
        var obj = new SceneObject("gone");
        // No frame is stepped here: a destroyed object counts as dead at once, so Instantiate must
        // refuse it before its teardown has run.
        EngineObject.Destroy(obj);
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(obj));
    }
}
