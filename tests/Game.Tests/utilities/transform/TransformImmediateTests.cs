/*
 * Checks the TransformUtils helpers that act at once, with no routine and no frame stepped: axis
 * setters, world scale, reparenting and walks through the hierarchy. Each test starts with a child
 * under a moved and unevenly scaled parent, so that local and world values differ and a mix-up of
 * the two would show.
 */
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using static Utilities.TransformUtils;

namespace Hearthline.Game.Tests.utilities.transform;

public sealed class TransformImmediateTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly Transform parent = new SceneObject("parent").Transform;
    private readonly Transform child = new SceneObject("child").Transform;

    public TransformImmediateTests()
    {
        parent.Position = new Vector3(10f, 0f, 0f);
        // A different factor on each axis reveals a scale computed from the wrong axis.
        parent.LocalScale = new Vector3(2f, 4f, 0.5f);
        child.SetParent(parent, false);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Axis_setters_replace_one_axis_and_keep_the_other_two()
    {
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        SetLocalPositionY(child, 5f);
        Assert.Equal(new Vector3(1f, 5f, 3f), child.LocalPosition);

        // World x 0 lies 10 below the parent's origin, and the parent's x scale is 2, so the local
        // x becomes (0 - 10) / 2 = -5.
        SetPositionX(child, 0f);
        Assert.Equal(0f, child.Position.X, 5);
        Assert.Equal(new Vector3(-5f, 5f, 3f), child.LocalPosition);

        SetScaleZ(child, 3f);
        Assert.Equal(new Vector3(1f, 1f, 3f), child.LocalScale);
    }

    [Fact]
    public void SetLossyScale_sets_the_local_scale_that_gives_the_wanted_world_scale()
    {
        // Each axis is the wanted world scale divided by the parent's: 1 / 2, 1 / 4 and 1 / 0.5.
        SetLossyScale(child, new Vector3(1f, 1f, 1f));
        Assert.Equal(new Vector3(0.5f, 0.25f, 2f), child.LocalScale);
        Assert.Equal(Vector3.One, child.LossyScale);
    }

    [Fact]
    public void SetLossyScale_works_from_a_local_scale_of_zero()
    {
        // With a local scale of zero the world scale is zero too, so the result cannot come from
        // the ratio of the two. It has to come from the parent's scale: 4 / 2, 4 / 4 and 4 / 0.5.
        child.LocalScale = new Vector3(0f, 1f, 1f);
        SetLossyScale(child, new Vector3(4f, 4f, 4f));
        Assert.Equal(new Vector3(2f, 1f, 8f), child.LocalScale);
    }

    [Fact]
    public void SetLossyScale_keeps_an_axis_that_a_parent_scales_to_zero()
    {
        // Under a parent scale of zero no local value can give a world scale of 2, so x keeps its
        // 3 while y and z are set.
        parent.LocalScale = new Vector3(0f, 1f, 1f);
        child.LocalScale = new Vector3(3f, 1f, 1f);
        SetLossyScale(child, new Vector3(2f, 2f, 2f));
        Assert.Equal(new Vector3(3f, 2f, 2f), child.LocalScale);
    }

    [Fact]
    public void SetParent_reparents_the_transform_of_a_component_or_behaviour()
    {
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Transform.Position = new Vector3(1f, 0f, 0f);
        SetParent(probe, parent, true);
        Assert.Same(parent, probe.Transform.Parent);
        Assert.Equal(new Vector3(1f, 0f, 0f), probe.Transform.Position);

        // The cast selects the overload whose parent is a component.
        SetParent(probe, (Component)child, false);
        Assert.Same(child, probe.Transform.Parent);

        // A null parent detaches the transform and makes it a root.
        SetParent(probe, null, true);
        Assert.Null(probe.Transform.Parent);
    }

    [Fact]
    public void FindRootParent_climbs_through_live_parents()
    {
        var grandchild = new SceneObject("grandchild").Transform;
        grandchild.SetParent(child);
        Assert.Same(parent, FindRootParent(grandchild));
        Assert.Same(parent, FindRootParent(parent));

        // Destroying the top object takes its descendants with it, so the direct parent no longer
        // counts as live and the climb ends where it began.
        EngineObject.Destroy(parent.SceneObject);
        Assert.Same(grandchild, FindRootParent(grandchild));
    }

    [Fact]
    public void ForeachChildrenRecursive_visits_each_child_before_its_children_in_child_order()
    {
        var second = new SceneObject("second").Transform;
        second.SetParent(parent);
        var grandchild = new SceneObject("grandchild").Transform;
        grandchild.SetParent(child);
        var visited = new List<string>();
        ForeachChildrenRecursive(parent, t => visited.Add(t.Name));
        Assert.Equal(["child", "grandchild", "second"], visited);
        // A null callback is accepted and must not throw.
        ForeachChildrenRecursive(parent, null);
    }

    private sealed class Probe : Behaviour;
}
