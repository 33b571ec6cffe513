/*
 * Checks the arithmetic between local and world values, what a change of parent keeps, the order
 * of siblings and the rules of the hierarchy. The numeric tests hang a child under a parent that
 * is moved, turned and scaled at once, so a step left out or done in the wrong order gives a
 * different result. Comparisons go through Approx because rotations leave small rounding errors. A
 * headless host is booted for each test, since new objects go into the active scene.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TransformTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>A parent at (1, 2, 3), turned 90° about y (its forward is the world's right) and scaled 2.</summary>
    private static Transform TurnedScaledParent()
    {
        // This object has no parent, so the world position and rotation set here are its local
        // ones as well.
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    /// <summary>
    /// The child keeps its local values as it moves in, so the parent's place, turn and scale take
    /// effect on it. With worldPositionStays true they would be cancelled out by new local values.
    /// </summary>
    private static Transform ChildOf(Transform parent, string name = "child")
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent, worldPositionStays: false);
        return child;
    }

    [Fact]
    public void World_values_go_through_a_turned_and_scaled_parent()
    {
        var parent = TurnedScaledParent();
        var child = ChildOf(parent);
        // Scaling by 2 gives (2, 0, 2), the quarter turn makes that (2, 0, -2), and adding the
        // parent's (1, 2, 3) gives the world position (3, 2, 1).
        child.LocalPosition = new Vector3(1, 0, 1);
        child.LocalRotation = Rotation.Euler(0, 90, 0);
        child.LocalScale = new Vector3(1, 3, 1);

        // Local x (scaled to 2) points along world -z, local z along world +x.
        Approx.Equal(new Vector3(3, 2, 1), child.Position);
        // Turns about the same axis add up: 90° from the parent and 90° of its own.
        Approx.SameRotation(Rotation.Euler(0, 180, 0), child.Rotation);
        // The scales multiply axis by axis: 2·1, 2·3 and 2·1.
        Approx.Equal(new Vector3(2, 6, 2), child.LossyScale);
        Approx.Equal(new Vector3(0, 0, -1), child.Forward);
        Approx.Equal(new Vector3(-1, 0, 0), child.Right);
        Approx.Equal(Vector3.UnitY, child.Up);
        // The matrix must agree with the properties: the child's own origin lands on its world
        // position.
        Approx.Equal(child.Position, Vector3.Transform(Vector3.Zero, child.LocalToWorldMatrix));
    }

    [Fact]
    public void Setting_world_values_under_a_parent_sets_the_local_ones_that_give_them()
    {
        var parent = TurnedScaledParent();
        var child = ChildOf(parent);

        // Seen from the parent this is an offset of (0, 0, -2). Undoing the turn gives (2, 0, 0),
        // and dividing by the scale of 2 gives the local (1, 0, 0).
        child.Position = new Vector3(1, 2, 1);
        // The parent already gives 90°, so the local turn has to be 45 - 90 = -45°.
        child.Rotation = Rotation.Euler(0, 45, 0);
        Approx.Equal(new Vector3(1, 0, 0), child.LocalPosition);
        Approx.SameRotation(Rotation.Euler(0, -45, 0), child.LocalRotation);
        Approx.Equal(new Vector3(1, 2, 1), child.Position);

        var point = new Vector3(0.5f, -1, 4);
        // Going out to world space and back must cancel exactly, whatever the point, so no world
        // value is worked out here.
        Approx.Equal(point, child.InverseTransformPoint(child.TransformPoint(point)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_values_as_asked(bool worldPositionStays)
    {
        var parent = TurnedScaledParent();
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(5, 0, 0);
        child.Rotation = Rotation.Euler(0, 30, 0);

        child.SetParent(parent, worldPositionStays);
        Assert.Same(parent, child.Parent);
        if (worldPositionStays)
        {
            Approx.Equal(new Vector3(5, 0, 0), child.Position);
            Approx.SameRotation(Rotation.Euler(0, 30, 0), child.Rotation);
            // The world scale stays at one under a parent scaled by 2, which takes a local scale
            // of one half.
            Approx.Equal(Vector3.One, child.LossyScale);
        }
        else
        {
            Approx.Equal(new Vector3(5, 0, 0), child.LocalPosition);
            Approx.SameRotation(Rotation.Euler(0, 30, 0), child.LocalRotation);
            // The local (5, 0, 0) is scaled to (10, 0, 0), turned to (0, 0, -10) and moved by (1,
            // 2, 3).
            Approx.Equal(new Vector3(1, 2, -7), child.Position);
        }

        // Back to the root: the world pose is kept by default.
        var before = child.Position;
        child.SetParent(null);
        Assert.Null(child.Parent);
        Approx.Equal(before, child.Position);
        // An object without a parent belongs to the scene's list of roots, so leaving the parent
        // must enter it there.
        Assert.Contains(child.SceneObject, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void Children_keep_sibling_order_which_can_be_changed()
    {
        var parent = new SceneObject("parent").Transform;
        var a = ChildOf(parent, "a");
        var b = ChildOf(parent, "b");
        var c = ChildOf(parent, "c");
        Assert.Equal([a, b, c], parent.Children);
        Assert.Equal(2, c.GetSiblingIndex());

        c.SetAsFirstSibling();
        Assert.Equal([c, a, b], parent.Children);
        // The index counts in the list without c: taking c out of [c, a, b] leaves [a, b], and
        // slot 1 lies between them.
        c.SetSiblingIndex(1);
        Assert.Equal([a, c, b], parent.Children);
        a.SetAsLastSibling();
        Assert.Equal([c, b, a], parent.Children);
        Assert.Same(b, parent.GetChild(1));

        // A child that leaves and comes back is last.
        c.SetParent(null);
        c.SetParent(parent);
        Assert.Equal([b, a, c], parent.Children);
        Assert.Same(a, parent.Find("a"));
    }

    [Fact]
    public void Root_objects_keep_sibling_order_in_their_scene()
    {
        var scene = SceneManager.ActiveScene;
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        // Roots have no parent to hold their order, so the same sibling calls must reorder the
        // scene's own list.
        b.SetAsFirstSibling();
        Assert.Equal([b.SceneObject, a.SceneObject], scene.RootObjects);
        Assert.Equal(1, a.GetSiblingIndex());
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        var parent = new SceneObject("parent").Transform;
        var child = ChildOf(parent);
        var grandchild = ChildOf(child, "grandchild");
        // Accepting this would close a loop, and a walk up the parents would never reach a root.
        // The transform itself counts as its own descendant in the next line.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(grandchild));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // Checked after both refusals: the hierarchy must still be as it was before them.
        Assert.True(grandchild.IsChildOf(parent));
        Assert.Same(parent, grandchild.Root);
    }

    [Fact]
    public void Moving_an_active_object_under_an_inactive_parent_deactivates_it()
    {
        var parent = new SceneObject("parent", active: false).Transform;
        var child = new SceneObject("child");
        child.Transform.SetParent(parent);
        Assert.False(child.ActiveInHierarchy);
        // The child's own switch stayed on all the time. Only the parent held it inactive, so
        // leaving is enough to bring it back.
        child.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void LookAt_turns_the_forward_towards_the_point()
    {
        var t = new SceneObject("looker").Transform;
        t.Position = new Vector3(1, 0, 1);
        // The point has the same x and y as the looker and lies 5 units along negative z, so the
        // direction comes out as exactly (0, 0, -1).
        t.LookAt(new Vector3(1, 0, -4));
        Approx.Equal(new Vector3(0, 0, -1), t.Forward);
        Approx.Equal(Vector3.UnitY, t.Up);
    }
}
