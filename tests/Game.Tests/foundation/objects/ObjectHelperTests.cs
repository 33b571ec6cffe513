/*
 * Tests helpers for engine objects inside a running test game: null checks that also see destroyed
 * objects, template detection, keeping an object across scene loads, and component paths.
 * Destruction and scene loads finish only as frames pass, so several tests step the game between
 * an action and its check. The gradient test at the end needs no scene objects.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.EngineGraphic.Utils;
using Morvex.EngineObject.Utils;

namespace Hearthline.Game.Tests.foundation.objects;

public sealed class ObjectHelperTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so tests do not share a game, and Dispose ends
    /// it afterwards.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void IsNull_holds_for_missing_and_destroyed_engine_objects_only()
    {
        var live = new SceneObject("live");
        Assert.False(ObjectUtils.IsNull(live));
        Assert.True(ObjectUtils.IsNull<SceneObject>(null));
        Assert.False(ObjectUtils.IsNull(new object()));

        // Destruction has two stages: the object counts as null at once, but stays among the scene
        // roots until the next step.
        ObjectUtils.SafeDestroy(live);
        Assert.True(ObjectUtils.IsNull(live));
        Assert.Contains(live, SceneManager.ActiveScene.RootObjects);

        game.Step();
        Assert.DoesNotContain(live, SceneManager.ActiveScene.RootObjects);
        // Destroying an object twice, or destroying null, must pass without an exception.
        ObjectUtils.SafeDestroy(live);
        ObjectUtils.SafeDestroy(null);
    }

    [Fact]
    public void A_stored_template_and_its_parts_are_templates_and_a_clone_in_a_loaded_scene_is_not()
    {
        var template = SceneObject.CreateTemplate("template");
        var part = new SceneObject("part");
        // The part was created as an ordinary object. Being placed under the template is what
        // makes it a template.
        part.Transform.SetParent(template.Transform);

        Assert.True(SceneObjectUtils.IsTemplate(template));
        Assert.True(SceneObjectUtils.IsTemplate(part));

        var clone = EngineObject.Instantiate(template);
        Assert.False(SceneObjectUtils.IsTemplate(clone));
        Assert.False(SceneObjectUtils.IsTemplate(clone.Transform.GetChild(0).SceneObject));
    }

    [Fact]
    public void A_kept_object_survives_a_scene_load_and_goes_back_to_the_active_scene_when_disabled_with_the_switch_set()
    {
        var keeper = new SceneObject("keeper").AddComponent<KeepAcrossScenesBehaviour>();
        keeper.clearKeepAcrossScenesOnDisable = true;
        // The keeper outlives the load but is not among the roots of the newly active scene.
        game.LoadSecondScene();
        Assert.True(EngineObject.IsAlive(keeper));
        Assert.DoesNotContain(keeper.SceneObject, SceneManager.ActiveScene.RootObjects);

        // The switch set above makes disabling return the object to the active scene, so the next
        // load destroys it like other objects there.
        keeper.Enabled = false;
        Assert.Contains(keeper.SceneObject, SceneManager.ActiveScene.RootObjects);

        SceneManager.LoadScene(GameTestHost.FirstScene);
        game.Step();
        Assert.False(EngineObject.IsAlive(keeper));
    }

    [Fact]
    public void A_component_path_leads_down_the_children_to_a_component_and_is_cleared_when_it_no_longer_fits()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var grandchild = new SceneObject("grandchild");
        grandchild.Transform.SetParent(child.Transform);
        var marker = grandchild.AddComponent<Marker>();

        // The last number picks the component and those before it pick children: child 0, its
        // child 0, then component 1, the Marker.
        Assert.Same(marker, new ComponentLocation<Marker>(root.Transform, 0, 0, 1).GetValue());
        // Component 0 is the Transform. The typed lookup gives null because it is no Marker, while
        // the untyped one returns it.
        Assert.Null(new ComponentLocation<Marker>(root.Transform, 0, 0, 0).GetValue());
        Assert.Same(grandchild.Transform, ((IComponentLocation)new ComponentLocation<Marker>(root.Transform, 0, 0, 0)).GetValue());

        // The root has no child 5, so the first call returns null and clears the path. Only the
        // second call throws, so the order of the assertions matters.
        var broken = new ComponentLocation<Marker>(root.Transform, 0, 5, 1);
        Assert.Null(broken.GetValue());
        Assert.Equal("Empty Location data", Assert.Throws<InvalidOperationException>(() => broken.GetValue()).Message);
    }

    [Fact]
    public void A_component_path_without_a_root_or_without_steps_cannot_be_followed()
    {
        // A location with neither root nor steps reports the missing root, so that check comes
        // first.
        Assert.Equal("Root is not set", Assert.Throws<InvalidOperationException>(() => new ComponentLocation<Marker>().GetValue()).Message);
        Assert.Equal("Empty Location data", Assert.Throws<InvalidOperationException>(() => new ComponentLocation<Marker>(new SceneObject("root").Transform).GetValue()).Message);
    }

    [Fact]
    public void NewGradient_makes_a_gradient_of_the_given_keys()
    {
        // Alpha falls from 1 to 0 over the range and is 0.5 halfway, while the single colour key
        // holds red throughout.
        var gradient = ColorUtils.NewGradient([new GradientColorKey(Color.Red, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        Assert.Equal(Color.Red with { A = 0.5f }, gradient.Evaluate(0.5f));
    }
}
