/*
 * Exercises the transform wrapper behaviours and the world-scale helper on real scene objects. A
 * test writes through the wrapper and reads back through it or through the underlying transform,
 * so both directions are covered. xUnit builds a new instance of the class for each test case, so
 * no scene objects are shared on purpose between cases, and Dispose ends the host after each one.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Morvex.TransformUtils;

namespace Hearthline.Game.Tests.foundation.objects;

public sealed class TransformBehaviourTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Compares by distance with a small tolerance, because rotations and parent conversions leave
    /// rounding errors that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    [Fact]
    public void The_negated_axes_read_and_write_the_opposite_of_forward_right_and_up()
    {
        var behaviour = new SceneObject("mover").AddComponent<TransformBehaviour>();
        Near(new Vector3(0f, 0f, -1f), behaviour.Back);

        behaviour.Left = new Vector3(1f, 0f, 0f);
        Near(new Vector3(-1f, 0f, 0f), behaviour.Right);

        behaviour.Back = new Vector3(1f, 0f, 0f);
        Near(new Vector3(-1f, 0f, 0f), behaviour.Forward);
        Near(-behaviour.Up, behaviour.Down);
    }

    [Fact]
    public void Setting_the_parent_keeps_the_world_placement_and_setting_the_scale_sets_the_world_scale()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(1f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var behaviour = new SceneObject("child").AddComponent<TransformBehaviour>();
        behaviour.Position = new Vector3(3f, 1f, 0f);
        behaviour.Rotation = Rotation.Euler(0f, 90f, 0f);

        behaviour.Parent = parent;
        Assert.Same(parent, behaviour.Parent);
        Near(new Vector3(3f, 1f, 0f), behaviour.Position);
        // The child stands (2, 1, 0) away from the parent, and the parent's scale of 2 halves that
        // to (1, 0.5, 0).
        Near(new Vector3(1f, 0.5f, 0f), behaviour.LocalPosition);

        behaviour.Scale = Vector3.One;
        // A world scale of 1 under a parent scaled by 2 needs a local scale of 1 / 2 = 0.5.
        Near(new Vector3(0.5f, 0.5f, 0.5f), behaviour.LocalScale);
        Near(Vector3.One, behaviour.Scale);
    }

    [Fact]
    public void The_transform_is_looked_up_once_and_the_conversion_gives_none_for_a_destroyed_behaviour()
    {
        var behaviour = new SceneObject("mover").AddComponent<TransformBehaviour>();
        Transform? converted = behaviour;
        Assert.Same(behaviour.SceneObject.Transform, converted);
        Assert.Same(converted, behaviour.Transform);

        // The conversion has to accept a null reference as well as a destroyed behaviour, whose C#
        // reference is still set.
        TransformBehaviour? missing = null;
        Assert.Null((Transform?)missing);

        EngineObject.Destroy(behaviour);
        Assert.Null((Transform?)behaviour);
    }

    [Fact]
    public void A_rect_behaviour_works_on_its_rect_transform_and_fails_with_a_cast_error_without_one()
    {
        var element = new SceneObject("element");
        element.AddComponent<RectTransform>();
        var behaviour = element.AddComponent<RectTransformBehaviour>();
        behaviour.AnchorMin = new Vector2(0.25f, 0f);
        behaviour.SizeDelta = new Vector2(40f, 20f);
        Assert.Equal(new Vector2(0.25f, 0f), element.GetComponent<RectTransform>()!.AnchorMin);
        // The rectangle starts half its size to the negative side of the origin: -40 / 2 = -20 and
        // -20 / 2 = -10.
        Assert.Equal(new Rect(-20f, -10f, 40f, 20f), behaviour.Rect);

        var corners = new Vector3[4];
        behaviour.GetLocalCorners(corners);
        // Index 2 holds the corner with the largest x and y: -20 + 40 = 20 and -10 + 20 = 10.
        Assert.Equal(new Vector3(20f, 10f, 0f), corners[2]);

        // Adding the behaviour without a rect transform succeeds; the cast fails only when
        // Transform is read.
        var bare = new SceneObject("bare").AddComponent<RectTransformBehaviour>();
        Assert.Throws<InvalidCastException>(() => bare.Transform);
    }

    /// <summary>
    /// The first two rows want 1 under a parent of 2 and expect 0.5 whatever the old local scale
    /// was. The old value of 0 matters, since rescaling it by a ratio could never leave zero. The
    /// third row gives 2 / 0.5 = 4, and the last shows that a wanted scale of 0 is allowed.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 0.5f)]
    [InlineData(2f, 0f, 1f, 0.5f)]
    [InlineData(0.5f, 3f, 2f, 4f)]
    [InlineData(1f, 0f, 0f, 0f)]
    public void SetLossyScale_divides_the_wanted_world_scale_by_the_parents(float parentScale, float localScale, float wanted, float expectedLocal)
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalScale = new Vector3(parentScale);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        child.LocalScale = new Vector3(localScale);

        ComponentUtils.SetLossyScale(child, new Vector3(wanted));
        Assert.Equal(new Vector3(expectedLocal), child.LocalScale);
        Assert.Equal(new Vector3(wanted), child.LossyScale);
    }
}
