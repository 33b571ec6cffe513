/*
 * Checks how components are found from an object, through its children, through its parents and
 * across the whole scene, and what an object refuses or adds when a component is put on it. The
 * look-up tests share the small hierarchy that Tree builds, and a Marker's label tells which
 * object a result came from, so an expected search order can be written as a list of strings.
 * xUnit makes a new instance of the class for each test case, so the constructor boots a fresh
 * headless host before the test and Dispose ends it after.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Scenes;

/// <summary>Component look-ups on an object, its children and its parents, and scene-wide finds.</summary>
public sealed class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneObjectTests() => host.Boot();

    public void Dispose() => host.Dispose();

    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Set by Tree to the object's own name, so that a result shows both what was found and in
        /// which order.
        /// </summary>
        public string Label = "";
    }

    /// <summary>
    /// Tree never adds this type, so a search for it in the tree must run to the end and come back
    /// empty.
    /// </summary>
    private sealed class Needy : Behaviour;

    /// <summary>
    /// Adding this component to an object without a Marker makes the engine add one there.
    /// </summary>
    [RequireComponent(typeof(Marker))]
    private sealed class NeedsMarker : Behaviour;

    /// <summary>root (marker "root") → active child (marker "a") and inactive child (marker "b") → grandchild of b (marker "c").</summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("root");
        root.AddComponent<Marker>().Label = "root";
        var a = new SceneObject("a");
        a.Transform.SetParent(root.Transform);
        a.AddComponent<Marker>().Label = "a";
        var b = new SceneObject("b");
        b.Transform.SetParent(root.Transform);
        b.AddComponent<Marker>().Label = "b";
        var c = new SceneObject("c");
        c.Transform.SetParent(b.Transform);
        c.AddComponent<Marker>().Label = "c";
        // Only b's own switch is turned off. Its child c becomes inactive through b, which is what
        // the searches below rely on.
        b.SetActive(false);
        return root;
    }

    [Fact]
    public void Looking_in_children_goes_depth_first_and_skips_inactive_objects_unless_asked()
    {
        var root = Tree();
        // Passing over b drops the whole branch: c is missing too, although its own switch was
        // never touched.
        Assert.Equal(["root", "a"], root.GetComponentsInChildren<Marker>().Select(m => m.Label));
        Assert.Equal(["root", "a", "b", "c"], root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Label));

        var b = root.Transform.Find("b")!.SceneObject;
        // The starting object gets no exception: b is inactive itself, so the search yields null
        // and not its own marker.
        Assert.Null(b.GetComponentInChildren<Marker>());
        Assert.Equal("b", b.GetComponentInChildren<Marker>(includeInactive: true)!.Label);
    }

    [Fact]
    public void Looking_in_parents_starts_at_the_object_itself_and_passes_over_inactive_ones_unless_asked()
    {
        var root = Tree();
        var c = root.Transform.Find("b/c")!.SceneObject;
        // The walk goes c, b, root. The first two are inactive, so the first marker that counts is
        // the root's.
        Assert.Equal("root", c.GetComponentInParent<Marker>()!.Label);
        // With inactive objects let in, the walk stops at once on the starting object.
        Assert.Equal("c", c.GetComponentInParent<Marker>(includeInactive: true)!.Label);
        Assert.Null(c.GetComponentInParent<Needy>(includeInactive: true));

        var a = root.Transform.Find("a")!.SceneObject;
        // No frame runs between the destroy and the next look-up, so a destroyed component must
        // drop out of searches immediately.
        EngineObject.Destroy(a.GetComponent<Marker>());
        Assert.Equal("root", a.GetComponentInParent<Marker>()!.Label);
    }

    [Fact]
    public void Scene_wide_finds_return_live_active_instances_only_unless_asked()
    {
        var root = Tree();
        Assert.Equal("root", SceneObject.FindFirst<Marker>()!.Label);
        Assert.Equal(["root", "a"], SceneObject.FindAll<Marker>().Select(m => m.Label));
        Assert.Equal(4, SceneObject.FindAll<Marker>(includeInactive: true).Length);

        // Only the component goes, not its object. The root stays active, and so does a, which is
        // now the first match.
        EngineObject.Destroy(root.GetComponent<Marker>());
        Assert.Equal("a", SceneObject.FindFirst<Marker>()!.Label);

        // Templates are in no scene, so finds never see them.
        SceneObject.CreateTemplate("template").AddComponent<Needy>();
        // Even with inactive objects asked for, the Needy on the template stays out of reach.
        Assert.Null(SceneObject.FindFirst<Needy>(includeInactive: true));
    }

    [Fact]
    public void FindWithTag_finds_the_first_active_live_object_with_the_tag()
    {
        // Three objects carry the tag in creation order. The first is inactive and the second is
        // destroyed below, so a search that missed either rule would return the wrong one before
        // reaching player.
        var hidden = new SceneObject("hidden", active: false) { Tag = "Player" };
        var gone = new SceneObject("gone") { Tag = "Player" };
        var player = new SceneObject("player") { Tag = "Player" };
        EngineObject.Destroy(gone);

        Assert.Same(player, SceneObject.FindWithTag("Player"));
        Assert.True(player.CompareTag("Player"));
        Assert.Null(SceneObject.FindWithTag("Nobody"));
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_that_requires_another_brings_it_along_once()
    {
        var obj = new SceneObject("needy");
        obj.AddComponent<NeedsMarker>();
        Assert.Single(obj.GetComponents<Marker>());
        // The second NeedsMarker finds the Marker that the first one brought, so the count stays
        // at one.
        obj.AddComponent<NeedsMarker>();
        Assert.Single(obj.GetComponents<Marker>());
    }

    /// <summary>
    /// The two values lie just outside either end of the range, and the body then sets 31 to show
    /// that the upper end itself is allowed.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_0_to_31_is_refused(int layer)
    {
        var obj = new SceneObject("layered");
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = layer);
        obj.Layer = 31;
        Assert.Equal(31, obj.Layer);
    }

    [Fact]
    public void Adding_to_a_destroyed_object_or_adding_a_transform_is_refused()
    {
        var obj = new SceneObject("gone");
        // Tried while the object is still live, so the refusal comes from the type and not from
        // the object's state. After the destroy, an allowed type fails with a different exception.
        Assert.Throws<ArgumentException>(() => obj.AddComponent(typeof(Transform)));
        EngineObject.Destroy(obj);
        Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Needy>());
    }

    [Fact]
    public void A_component_shares_its_objects_name_and_tag()
    {
        var obj = new SceneObject("named");
        var needy = obj.AddComponent<Needy>();
        // Written through the component and read back through the object, which shows there is one
        // name and one tag between them.
        needy.Name = "renamed";
        needy.Tag = "Resource";
        Assert.Equal("renamed", obj.Name);
        Assert.Equal("Resource", obj.Tag);
        // Identity is not shared: the component has an id of its own, which is not zero and
        // differs from its object's.
        Assert.NotEqual(0, needy.InstanceId);
        Assert.NotEqual(obj.InstanceId, needy.InstanceId);
    }
}
