/*
 * Checks fades and recolourings that ColorAnimation runs over a target and its children through
 * adapter components, one kind for each sort of drawable. Panel and Particles build small object
 * trees with adapters, a test starts an animation on the root, steps the host and compares alphas
 * and colours frame by frame. The callbacks write their names to a shared list, which shows
 * whether, how often and in what order they ran. The start call already takes the first step, and
 * a completed fade calls back one frame after its last value, so the step counts in the tests
 * follow from both.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Utilities.AlphaAnimation;

namespace Hearthline.Game.Tests.utilities.animation;

/// <summary>
/// Stepped with 0.25 s frames, after one frame so that a start call (whose first step runs at once) reads a frame time of
/// 0.25 s too: a one-second fade then gives 0.75, 0.5, 0.25 and 0 from an alpha of 1.
/// </summary>
public sealed class ColorAnimationTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the host and the list
    /// of callbacks start afresh.
    /// </summary>
    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly List<string> calls = [];

    public ColorAnimationTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>A panel with an image on its root and a label and a mesh below it, each with its adapter.</summary>
    private static (SceneObject Root, AlphaAnimatedImage Image, AlphaAnimatedTextUi Text, AlphaAnimatedMesh Mesh) Panel()
    {
        var root = new SceneObject("panel");
        root.AddComponent<Image>();
        var image = root.AddComponent<AlphaAnimatedImage>();

        var textObject = new SceneObject("text");
        textObject.AddComponent<Label>();
        // The label and the mesh hang below the root because the fades are started on the root and
        // reach them through the hierarchy.
        textObject.Transform.SetParent(root.Transform);
        var text = textObject.AddComponent<AlphaAnimatedTextUi>();

        var meshObject = new SceneObject("mesh");
        meshObject.AddComponent<MeshRenderer>();
        meshObject.Transform.SetParent(root.Transform);
        var mesh = meshObject.AddComponent<AlphaAnimatedMesh>();
        return (root, image, text, mesh);
    }

    /// <summary>
    /// Rounds to four decimals, so that small float errors of repeated steps do not break the
    /// comparison of whole arrays.
    /// </summary>
    private static float[] Alphas(params Renderable[] renderables) => [.. renderables.Select(r => MathF.Round(r.Color.A, 4))];

    [Fact]
    public void A_fade_without_duration_sets_every_adapter_at_once_and_calls_back_in_the_next_frame()
    {
        var (root, image, text, mesh) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0.3f, () => calls.Add("done"));

        Assert.Equal([0.3f, 0.3f, 0.3f], Alphas(image, text, mesh));
        // The alpha is already set but the callback has not run: even without a duration it never
        // runs inside the start call, so callers may rely on that order.
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["done"], calls);
        // Further frames must not bring the callback a second time.
        game.Step(3);
        Assert.Single(calls);
    }

    [Fact]
    public void A_fade_to_zero_switches_the_drawables_off_and_a_fade_back_switches_them_on()
    {
        var (root, image, text, mesh) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0f, 1f, () => calls.Add("out"));
        // The call itself took the first quarter. Two frames lead to 0.25, the third to 0, and the
        // callback follows in a fourth.
        Assert.Equal([0.75f, 0.75f, 0.75f], Alphas(image, text, mesh));

        game.Step(2);
        Assert.Equal([0.25f, 0.25f, 0.25f], Alphas(image, text, mesh));
        // At 0.25 the drawable is still on; it is switched off when the alpha reaches zero and not
        // earlier.
        Assert.True(root.GetComponent<Image>()!.Enabled);

        game.Step();
        Assert.Equal([0f, 0f, 0f], Alphas(image, text, mesh));
        Assert.False(root.GetComponent<Image>()!.Enabled);
        Assert.False(text.GetComponent<Label>()!.Enabled);
        Assert.False(mesh.GetComponent<MeshRenderer>()!.Enabled);
        // The adapter notes that the animation switched its drawable off, and so knows later that
        // it may switch it on again.
        Assert.True(image.DisabledFromAnimator);
        Assert.True(text.DisabledFromAnimator);
        Assert.Empty(calls);

        game.Step();
        Assert.Equal(["out"], calls);

        // The half-second fade reaches 0.5 in the call and 1 in the next frame, with its callback
        // in the second. The drawables must be on from the call onwards, or the first part of the
        // fade would be unseen.
        ColorAnimation.AnimateAlpha(root.Transform, 1f, 0.5f, () => calls.Add("in"));
        Assert.True(root.GetComponent<Image>()!.Enabled);
        Assert.True(text.GetComponent<Label>()!.Enabled);
        Assert.True(mesh.GetComponent<MeshRenderer>()!.Enabled);
        // The mark stays set although the drawable is on again, so it does not tell whether the
        // drawable is off at present.
        Assert.True(image.DisabledFromAnimator);
        game.Step(2);
        Assert.Equal([1f, 1f, 1f], Alphas(image, text, mesh));
        Assert.Equal(["out", "in"], calls);
    }

    /// <summary>
    /// The image was switched off outside the animation, so the adapter's mark is false and the
    /// fade leaves the drawable off. Without that distinction a fade would show things the game has
    /// hidden.
    /// </summary>
    [Fact]
    public void An_image_switched_off_by_someone_else_is_not_switched_on_by_a_fade()
    {
        var (root, image, _, _) = Panel();
        var drawable = root.GetComponent<Image>()!;
        drawable.Enabled = false;
        ColorAnimation.AnimateAlpha(root.Transform, 0.5f, null);
        Assert.False(drawable.Enabled);
        Assert.False(image.DisabledFromAnimator);
    }

    [Fact]
    public void An_adapter_fades_no_higher_than_its_upper_bound()
    {
        var (root, image, text, _) = Panel();
        image.UpperBound = 0.5f;
        ColorAnimation.AnimateAlpha(root.Transform, 0f, null);
        game.Step();

        ColorAnimation.AnimateAlpha(root.Transform, 1f, 1f, null);
        game.Step(4);
        // The same fade to 1 ends at 0.5 on the bounded image and at 1 on the label, so the bound
        // belongs to one adapter and not to the fade.
        Assert.Equal([0.5f, 1f], Alphas(image, text));
    }

    [Fact]
    public void A_new_fade_on_the_same_target_stops_the_running_one_without_its_callback()
    {
        var (root, image, _, _) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0f, 1f, () => calls.Add("first"));
        game.Step();
        // The first fade stands at 0.5 here. The new one takes the target over, and eight frames
        // are enough for both, so a first fade that kept running would have called back.
        ColorAnimation.AnimateAlpha(root.Transform, 1f, 1f, () => calls.Add("second"));
        game.Step(8);

        Assert.Equal(["second"], calls);
        Assert.Equal(1f, image.Color.A);
    }

    /// <summary>
    /// Alpha and colour animations are kept apart for each target, so starting one does not stop
    /// the other. Both finish in the same frame and call back in the order of their start.
    /// </summary>
    [Fact]
    public void A_fade_and_a_recolouring_of_one_target_run_side_by_side()
    {
        var (root, image, _, _) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0.5f, 1f, () => calls.Add("alpha"));
        ColorAnimation.AnimateColor(root.Transform, Color.Red, 1f, () => calls.Add("color"));
        game.Step(4);

        Assert.Equal(["alpha", "color"], calls);
        // Red, green and blue come from the recolouring and the alpha from the fade; neither
        // overwrites the other's part.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.Color);
    }

    [Fact]
    public void A_recolouring_keeps_each_alpha_at_every_step()
    {
        var (root, image, text, mesh) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0.6f, null);
        game.Step();

        ColorAnimation.AnimateColor(root.Transform, Color.Red, 1f, () => calls.Add("red"));
        // From white to red, green and blue fall by a quarter in the first step, from 1 to 0.75,
        // while red stays at 1. The alpha set before stays at 0.6 and is not taken from the target
        // colour.
        Assert.Equal(new Color(1f, 0.75f, 0.75f, 0.6f), image.Color);
        for (var i = 0; i < 4; i++)
        {
            game.Step();
            Assert.Equal([0.6f, 0.6f, 0.6f], Alphas(image, text, mesh));
        }

        Assert.Equal(new Color(1f, 0f, 0f, 0.6f), mesh.Color);
        Assert.Equal(["red"], calls);
    }

    [Fact]
    public void Switching_the_target_off_mid_fade_ends_it_at_the_next_step_with_its_callback()
    {
        var (root, image, _, _) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0f, 1f, () => calls.Add("done"));
        // The first step has set 0.75. After the target goes inactive the fade ends where it is,
        // without jumping to its end value, but it still calls back so that a waiting caller is
        // not left hanging.
        root.SetActive(false);
        game.Step();

        Assert.Equal(["done"], calls);
        Assert.Equal(0.75f, image.Color.A);
        game.Step(4);
        Assert.Equal(0.75f, image.Color.A);
    }

    [Fact]
    public void A_destroyed_target_ends_its_fade_with_its_callback()
    {
        var (root, _, _, _) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0f, 1f, () => calls.Add("done"));
        // The callback must run although its target no longer exists, so a callback must not count
        // on the target being there.
        Hearthline.Engine.Scenes.EngineObject.Destroy(root);
        game.Step();
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void Stopping_leaves_the_alpha_where_it_is_without_the_callback_and_frees_the_target()
    {
        var (root, image, _, _) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0f, 1f, () => calls.Add("stopped"));
        game.Step();
        // The alpha went to 0.75 in the call and 0.5 in the frame after. Stopping keeps 0.5 and
        // drops the callback, unlike switching off or destroying the target, which both call back.
        ColorAnimation.StopAllAlphaAnimations(root.Transform);
        game.Step(6);

        Assert.Empty(calls);
        Assert.Equal(0.5f, image.Color.A);

        // No recolouring runs on this target, so the call has nothing to stop. The fade after it
        // shows that the target takes new animations once the old one was stopped.
        ColorAnimation.StopAllColorAnimations(root.Transform);
        ColorAnimation.AnimateAlpha(root.Transform, 1f, () => calls.Add("again"));
        game.Step();
        Assert.Equal(["again"], calls);
    }

    [Fact]
    public void A_fade_can_wait_destroy_its_target_and_follow_a_curve()
    {
        var (root, image, _, _) = Panel();
        var easeIn = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 2f, 2f));
        // With frames of 0.25 s the delay of 0.5 s holds the alpha at 1 through the call and the
        // first frame. The second frame gives 0.75 and three more give 0; the frame after that
        // brings the callback and the destroyed target.
        ColorAnimation.AnimateAlpha(root.Transform, 0f, 1f, destroy: true, initialDelay: 0.5f, () => calls.Add("gone"));
        game.Step();
        Assert.Equal(1f, image.Color.A);
        game.Step();
        Assert.Equal(0.75f, image.Color.A);

        game.Step(3);
        Assert.Equal(0f, image.Color.A);
        Assert.Empty(calls);
        game.Step();
        Assert.Equal(["gone"], calls);
        Assert.True(root.IsDestroyed);

        var (other, otherImage, _, _) = Panel();
        ColorAnimation.AnimateAlpha(other.Transform, 0f, 1f, easeIn, null);
        // After the first quarter the alpha is 1 less the curve's value at 0.25, where a straight
        // fade would give 0.75. The expected value comes from Evaluate and is compared to five
        // decimals.
        Assert.Equal(1f - easeIn.Evaluate(0.25f), otherImage.Color.A, 5);
    }

    [Fact]
    public void Without_children_only_the_adapter_on_the_target_itself_fades()
    {
        var (root, image, text, _) = Panel();
        ColorAnimation.AnimateAlpha(root.Transform, 0f, 0f, animateChildren: false, null);
        // The root's own image goes to 0 at once, while the label below it keeps its alpha of 1.
        Assert.Equal([0f, 1f], Alphas(image, text));
    }

    [Fact]
    public void Sprites_and_world_labels_take_the_alpha_and_particles_only_their_inner_alpha_keys()
    {
        var root = new SceneObject("effects");
        var spriteObject = new SceneObject("sprite");
        spriteObject.AddComponent<SpriteRenderer>();
        spriteObject.Transform.SetParent(root.Transform);
        var sprite = spriteObject.AddComponent<AlphaAnimatedSprite>();
        var labelObject = new SceneObject("label");
        labelObject.AddComponent<WorldLabel>();
        labelObject.Transform.SetParent(root.Transform);
        var label = labelObject.AddComponent<AlphaAnimatedText>();

        // Two keys leave no key between the first and the last, so this gradient must come through
        // unchanged. With three keys the middle one has to take the alpha.
        var twoKeys = Particles(root, [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        var threeKeys = Particles(root, [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f)]);

        ColorAnimation.AnimateAlpha(root.Transform, 0.4f, null);

        Assert.Equal([0.4f, 0.4f], Alphas(sprite, label));
        Assert.Equal([1f, 1f], twoKeys.ParticleEffect.ColorOverLifetime.Color.Gradient!.AlphaKeys.Select(k => k.Alpha));
        // The outer keys stay at 0, so each particle still appears from and fades to nothing, and
        // the fade changes its strength in between.
        Assert.Equal([0f, 0.4f, 0f], threeKeys.ParticleEffect.ColorOverLifetime.Color.Gradient!.AlphaKeys.Select(k => k.Alpha));
        // The adapter's own alpha reads 0.4 as well, which matches the inner key and not the outer
        // ones.
        Assert.Equal(0.4f, threeKeys.Color.A);
    }

    /// <summary>
    /// The object is built inactive and switched on last, so the adapter becomes active with the
    /// system and its gradient already in place. PlayOnAwake is off so that activation does not
    /// start the effect.
    /// </summary>
    private static AlphaAnimatedParticles Particles(SceneObject parent, GradientAlphaKey[] alphaKeys)
    {
        var obj = new SceneObject("particles", active: false);
        obj.Transform.SetParent(parent.Transform);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.ColorOverLifetime.Color = new Gradient([new GradientColorKey(Color.White, 0f)], alphaKeys, GradientMode.Fixed);
        var adapter = obj.AddComponent<AlphaAnimatedParticles>();
        obj.SetActive(true);
        return adapter;
    }

    [Fact]
    public void A_particle_colour_without_a_gradient_reads_its_constant_colour_and_is_left_alone()
    {
        var obj = new SceneObject("sparks", active: false);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.ColorOverLifetime.Color = new Color(1f, 0.5f, 0f, 0.8f);
        var adapter = obj.AddComponent<AlphaAnimatedParticles>();
        obj.SetActive(true);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0.8f), adapter.Color);
        // Without a gradient there are no alpha keys to change, so the assignment has no effect
        // and the system keeps its constant colour. Reading still works, as the check above shows.
        adapter.Color = Color.Clear;
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.8f), system.ColorOverLifetime.Color.Color);
    }

    [Fact]
    public void The_handler_is_one_hidden_object_kept_across_scene_loads_and_a_second_destroys_itself()
    {
        var handler = ColorAnimation.ColorAnimationHandler;
        Assert.True(handler.SceneObject.HideFlags.HasFlag(HideFlags.HideInHierarchy));
        var second = new SceneObject("second").AddComponent<ColorAnimationHandler>();
        // The extra handler is gone straight after AddComponent, with no frame in between, so at
        // no step do two handlers drive the animations.
        Assert.True(second.SceneObject.IsDestroyed);

        game.LoadSecondScene();
        // The handler must outlive the scene it was made in, and the property must return this
        // same instance instead of making another after the load.
        Assert.False(handler.IsDestroyed);
        Assert.Same(handler, ColorAnimation.ColorAnimationHandler);
    }
}
