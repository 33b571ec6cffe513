/*
 * Checks the helpers that show, hide, classify and clone scene objects, both on objects and on
 * their components. Marker is an empty behaviour that stands for a component where a helper takes
 * one. The activity tests include missing and destroyed targets, which must be ignored without an
 * exception. The cloning test uses a moved, turned and scaled template with a moved and turned
 * parent, so local and world placement give different numbers. Near and SameTurn absorb the
 * rounding of rotations.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

public sealed class SceneObjectUtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private sealed class Marker : Behaviour
    {
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the sign of the dot product is
    /// dropped. Equal turns give 1 - 1 = 0.
    /// </summary>
    private static bool SameTurn(Quaternion a, Quaternion b) => 1f - MathF.Abs(Quaternion.Dot(a, b)) < 1e-5f;

    [Fact]
    public void SetActive_shows_and_hides_the_components_object_and_leaves_a_missing_or_destroyed_one_alone()
    {
        var marker = new SceneObject("shown").AddComponent<Marker>();
        marker.SetActive(false);
        Assert.False(marker.SceneObject.ActiveSelf);
        marker.SetActive(true);
        Assert.True(marker.SceneObject.ActiveSelf);

        ((Marker?)null).SetActive(false);
        var onDestroyedObject = new SceneObject("gone").AddComponent<Marker>();
        EngineObject.Destroy(onDestroyedObject.SceneObject);
        // The call is made before a frame has passed since the destruction, and it only has to
        // return without throwing.
        onDestroyedObject.SetActive(true);
        var destroyedComponent = new SceneObject("kept").AddComponent<Marker>();
        EngineObject.Destroy(destroyedComponent);
        // The component is destroyed but its object lives on, so the object staying active shows
        // that the call was ignored.
        destroyedComponent.SetActive(false);
        Assert.True(destroyedComponent.SceneObject.ActiveSelf);
        game.Step();
    }

    [Fact]
    public void IsSceneObjectActive_reads_the_objects_own_flag_not_its_parents()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child").AddComponent<Marker>();
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);

        // The child's own flag is still true although its hidden parent makes it inactive in the
        // hierarchy.
        Assert.True(child.IsSceneObjectActive());
        Assert.False(child.SceneObject.ActiveInHierarchy);
        child.SetActive(false);
        Assert.False(child.IsSceneObjectActive());
    }

    [Fact]
    public void A_template_asset_is_a_template_and_its_clone_in_a_loaded_scene_is_not()
    {
        var template = SceneObject.CreateTemplate("template").AddComponent<Marker>();
        Assert.True(template.IsTemplate());
        Assert.True(template.SceneObject.IsTemplate());

        // Cloning through a component returns the matching component on the clone, not the clone's
        // object.
        var clone = template.Instantiate();
        Assert.IsType<Marker>(clone);
        Assert.NotSame(template, clone);
        Assert.False(clone.IsTemplate());
        Assert.False(clone.SceneObject.IsTemplate());
    }

    [Fact]
    public void Instantiate_places_the_clone_as_the_template_under_a_parent_keeping_local_placement_and_at_a_position_unturned()
    {
        var template = SceneObject.CreateTemplate("template");
        template.Transform.Position = new Vector3(1f, 2f, 3f);
        template.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        template.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        // A parent at the world origin without a turn would hide a mix-up between local and world
        // values.
        parent.Rotation = Rotation.Euler(0f, 0f, 90f);

        var plain = template.Instantiate();
        Assert.Null(plain.Transform.Parent);
        Assert.True(Near(new Vector3(1f, 2f, 3f), plain.Transform.Position));
        Assert.True(SameTurn(template.Transform.Rotation, plain.Transform.Rotation));

        var underParent = template.Instantiate(parent);
        Assert.Same(parent, underParent.Transform.Parent);
        // The template's values become local ones under the parent. The clone's world position is
        // therefore about (8, 1, 3), not (1, 2, 3).
        Assert.True(Near(new Vector3(1f, 2f, 3f), underParent.Transform.LocalPosition));
        Assert.True(SameTurn(template.Transform.Rotation, underParent.Transform.LocalRotation));
        Assert.Equal(new Vector3(2f, 2f, 2f), underParent.Transform.LocalScale);

        var atPosition = template.Instantiate(new Vector3(5f, 0f, 5f));
        Assert.True(Near(new Vector3(5f, 0f, 5f), atPosition.Transform.Position));
        // A given position also drops the template's quarter turn, so the clone faces the default
        // way.
        Assert.True(SameTurn(Quaternion.Identity, atPosition.Transform.Rotation));

        var atPositionUnderParent = template.Instantiate(new Vector3(5f, 0f, 5f), parent);
        Assert.Same(parent, atPositionUnderParent.Transform.Parent);
        // With both arguments the position is meant in world space, although the parent sits at X
        // = 10 and is turned.
        Assert.True(Near(new Vector3(5f, 0f, 5f), atPositionUnderParent.Transform.Position));
        Assert.True(SameTurn(Quaternion.Identity, atPositionUnderParent.Transform.Rotation));

        // The marker is added last, so the clones above were made from a template without it.
        var component = template.AddComponent<Marker>();
        var componentClone = component.Instantiate(new Vector3(0f, 1f, 0f));
        Assert.NotSame(component, componentClone);
        Assert.True(Near(new Vector3(0f, 1f, 0f), componentClone.Transform.Position));
    }
}
