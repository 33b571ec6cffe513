/*
 * Checks a set of small behaviours, each in a scene of its own, by feeding input, stepping time or
 * switching objects on. Many objects are created inactive, given their components and settings,
 * and then activated, because the behaviours read their settings when they start. Time moves in
 * frames of 0.25 s, so expected colours and animation events can be counted by hand. The fog tests
 * call the runtime's Tick directly, to look at the setting in the middle of drawing.
 */
using System.Numerics;
using Core.Utils.UI;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Input;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

/// <summary>Stepped with 0.25 s frames.</summary>
public sealed class SmallSceneBehavioursTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_invisible_target_takes_the_pointer_for_a_button_without_a_picture()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var obj = new SceneObject("touch area");
        // With worldPositionStays false the object keeps its local placement under the canvas,
        // which puts the 200×100 area at the window's centre.
        obj.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200f, 100f);
        // The button has no image, so this component is what the pointer can hit.
        var target = obj.AddComponent<InvisibleRaycastTarget>();
        var button = obj.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        var centre = new Vector2(640f, 360f);
        // A click needs a press and a release over the same button, each followed by at least one
        // frame so that it is processed.
        Input.Feed.Pointer(centre, down: true);
        game.Step(2);
        Input.Feed.Pointer(centre, down: false);
        game.Step();

        Assert.Equal(1, clicks);
        Assert.True(target.RaycastTarget);
    }

    [Fact]
    public void The_mediator_relays_the_text_of_its_objects_animation_events()
    {
        // The controller, mediator and handler are in place before activation, so the first lap of
        // the clip is heard.
        var obj = new SceneObject("worker", active: false);
        // The event names the method OnEvent and carries the text "hit". At 0.25 s per frame it is
        // reached in the second frame.
        var clip = new AnimationClip("Chop", 1f, [new AnimationEvent(0.5f, "OnEvent", "hit")]);
        obj.AddComponent<Animator>().Controller = new AnimatorController("Worker", [new AnimatorState("Chop", clip)]);
        var mediator = obj.AddComponent<AnimationEventMediator>();
        var heard = new List<string>();
        mediator.EventCalled += heard.Add;
        obj.SetActive(true);

        game.Step();
        Assert.Empty(heard);
        game.Step();
        Assert.Equal(["hit"], heard);
        // Four more frames bring the time to 1.5 s. The clip has started over by then, and its
        // event comes round a second time.
        game.Step(4);
        Assert.Equal(["hit", "hit"], heard);
    }

    [Fact]
    public void A_mediator_without_subscribers_takes_its_events_quietly()
    {
        var obj = new SceneObject("worker");
        obj.AddComponent<AnimationEventMediator>();
        // The clip is as long as one frame, so three steps take it past its end.
        var clip = new AnimationClip("Step", 0.25f, [new AnimationEvent(1f, "OnEvent", "step")]);
        obj.AddComponent<Animator>().Controller = new AnimatorController("Walker", [new AnimatorState("Step", clip)]);
        game.Step(3);
        // The log is searched as well, so a failure that is reported there and not thrown still
        // fails the test.
        Assert.DoesNotContain(game.Host.LogSink.Entries, e => e.Level >= Hearthline.Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void The_sprite_swapper_follows_the_toggle_on_its_object_from_the_first_change_on()
    {
        var obj = new SceneObject("sound button", active: false);
        var toggle = obj.AddComponent<Toggle>();
        var swapper = obj.AddComponent<ButtonSpriteSwapper>();
        var on = new Sprite("on");
        var off = new Sprite("off");
        var start = new Sprite("start");
        swapper.buttonOn = on;
        swapper.buttonOff = off;
        // The test does not add an Image itself; it relies on one being on the object once the
        // toggle and the swapper are.
        var image = obj.GetComponent<Image>()!;
        image.Sprite = start;
        obj.SetActive(true);
        // Activation alone does not apply the toggle's state, so the starting picture stays until
        // the first change.
        Assert.Same(start, image.Sprite);

        toggle.IsOn = true;
        Assert.Same(on, image.Sprite);
        toggle.IsOn = false;
        Assert.Same(off, image.Sprite);
    }

    [Fact]
    public void The_sprite_swapper_prefers_the_toggle_it_was_given()
    {
        var other = new SceneObject("other").AddComponent<Toggle>();
        var obj = new SceneObject("button", active: false);
        var own = obj.AddComponent<Toggle>();
        var swapper = obj.AddComponent<ButtonSpriteSwapper>();
        // The field is set before activation, and the object also has a toggle of its own, so the
        // test shows which one wins.
        swapper.toggle = other;
        swapper.buttonOn = new Sprite("on");
        obj.SetActive(true);

        own.IsOn = true;
        // Switching its own toggle leaves the image without a sprite, which shows that the swapper
        // is not listening to it.
        Assert.Null(obj.GetComponent<Image>()!.Sprite);
        other.IsOn = true;
        Assert.Same(swapper.buttonOn, obj.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// From black to white the red channel equals the position in the gradient, so the tests can
    /// read the position from the colour.
    /// </summary>
    private static Gradient BlackToWhite() => new([new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.White, 1f)], [new GradientAlphaKey(1f, 0f)]);

    [Fact]
    public void The_colour_changer_cycles_through_its_gradient_and_shows_the_end_for_one_frame()
    {
        var obj = new SceneObject("lamp", active: false);
        var changer = obj.AddComponent<MaterialColorChanger>();
        changer.colorGradient = BlackToWhite();
        changer.colorChangeSpeed = 2f;
        var renderer = obj.GetComponent<MeshRenderer>()!;
        // A frame passes before activation, so a frame time of 0.25 s is already known when the
        // changer is switched on.
        game.Step();
        obj.SetActive(true);

        // Activation already moves on by one frame: 0.25 s × speed 2 = 0.5, before another step is
        // made.
        var reds = new List<float> { renderer.Color.R };
        for (var i = 0; i < 4; i++)
        {
            game.Step();
            reds.Add(renderer.Color.R);
        }

        // The position goes 0.5, then 1, which is shown for a whole frame. It then restarts at 0
        // and does not carry on from an overshoot.
        Assert.Equal([0.5f, 1f, 0f, 0.5f, 1f], reds);
        // The colour is put on a material that belongs to this renderer, so others sharing the
        // earlier one keep theirs.
        Assert.True(renderer.OwnsMaterial);
    }

    [Fact]
    public void The_colour_changer_without_speed_stays_at_the_start_and_starts_over_when_enabled_again()
    {
        var obj = new SceneObject("lamp", active: false);
        var changer = obj.AddComponent<MaterialColorChanger>();
        changer.colorGradient = BlackToWhite();
        // The speed has not been set, and the changer stays on black for three frames.
        obj.SetActive(true);
        game.Step(3);
        Assert.Equal(Color.Black, obj.GetComponent<MeshRenderer>()!.Color);

        changer.colorChangeSpeed = 1f;
        game.Step(2);
        changer.Enabled = false;
        game.Step(2);
        // Two frames at speed 1 gave 0.5, and the two frames while disabled added nothing.
        Assert.Equal(0.5f, obj.GetComponent<MeshRenderer>()!.Color.R);
        changer.Enabled = true;
        // Enabling begins again at 0 and adds one frame at once, giving 0.25 and not 0.75.
        Assert.Equal(0.25f, obj.GetComponent<MeshRenderer>()!.Color.R);
    }

    [Fact]
    public void No_fog_switches_the_fog_off_while_its_camera_draws_and_back_to_the_value_of_its_first_frame()
    {
        RenderSettings.Fog = true;
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<NoFog>();
        // In this first frame the behaviour notes that fog is on. Switching it off by hand
        // afterwards makes the noted value differ from the current one.
        game.Step();
        RenderSettings.Fog = false;

        // Starts as true, so the test also fails if the drawing callback is not run.
        var fogWhileDrawing = true;
        game.Host.Runtime.Tick(0.25f, () => fogWhileDrawing = RenderSettings.Fog);

        Assert.False(fogWhileDrawing);
        // Fog was off just before the tick, so true here is the value from the first frame and not
        // the latest one.
        Assert.True(RenderSettings.Fog);
    }

    [Fact]
    public void No_fog_leaves_the_fog_alone_when_nothing_draws_or_it_is_disabled()
    {
        RenderSettings.Fog = true;
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        var noFog = cameraObject.AddComponent<NoFog>();
        game.Step(2);
        Assert.True(RenderSettings.Fog);

        noFog.Enabled = false;
        // Starts as false for the same reason: just a callback that runs and sees the fog can turn
        // it true.
        var fogWhileDrawing = false;
        game.Host.Runtime.Tick(0.25f, () => fogWhileDrawing = RenderSettings.Fog);
        Assert.True(fogWhileDrawing);
    }

    [Fact]
    public void The_particles_container_drives_every_system_and_places_its_object()
    {
        var container = new SceneObject("bursts").AddComponent<ParticlesContainer>();
        for (var i = 0; i < 2; i++)
        {
            var obj = new SceneObject($"system {i}", active: false);
            var system = obj.AddComponent<ParticleSystem>();
            // Switched off before activation, so the systems stay idle until the container starts
            // them.
            system.Main.PlayOnAwake = false;
            obj.SetActive(true);
            // The systems are on separate objects and not below the container, so it reaches them
            // through this list.
            container.particleSystems.Add(system);
        }

        container.Emit(3);
        Assert.All(container.particleSystems, s => Assert.Equal(3, s.ParticleCount));
        container.Play(withChildren: false);
        Assert.All(container.particleSystems, s => Assert.True(s.IsPlaying));
        container.Stop();
        // Stopping is judged by emission, since particles already emitted may live on; Clear below
        // removes those.
        Assert.All(container.particleSystems, s => Assert.False(s.IsEmitting));
        container.Clear();
        Assert.All(container.particleSystems, s => Assert.Equal(0, s.ParticleCount));

        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(1f, 0f, 0f);
        container.Position = new Vector3(3f, 2f, 1f);
        container.SetParent(parent.Transform, worldPositionStays: true);
        // The world position survives the new parent at X = 1, which means the local X has become
        // 2.
        Assert.Equal(new Vector3(3f, 2f, 1f), container.Position);
        Assert.Same(parent.Transform, container.Transform.Parent);
    }

    /// <summary>
    /// The factor for an axis is the smaller parent scale divided by that axis's scale: for (2, 1)
    /// it is 1/2 and 1/1, for (1, 4) it is 1/1 and 1/4. Equal scales need no correction.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f, 1f)]
    [InlineData(1f, 4f, 1f, 0.25f)]
    [InlineData(3f, 3f, 1f, 1f)]
    public void The_ratio_controller_cancels_the_uneven_scaling_of_its_parents(float parentX, float parentY, float factorX, float factorY)
    {
        var root = new SceneObject("root");
        // X is scaled on the grandparent and Y on the parent, so the controller has to use the
        // combined scale of both.
        root.Transform.LocalScale = new Vector3(parentX, 1f, 1f);
        var parent = new SceneObject("parent");
        parent.Transform.SetParent(root.Transform);
        parent.Transform.LocalScale = new Vector3(1f, parentY, 1f);
        var obj = new SceneObject("icon", active: false);
        obj.Transform.SetParent(parent.Transform);
        var controller = obj.AddComponent<TransformRatioController>();
        controller.InitialLocalScale = new Vector2(2f, 3f);
        obj.SetActive(true);
        game.Step();

        // In the first case this is (0.5 × 2, 1 × 3, 0) = (1, 3, 0). Z becomes 0, as the initial
        // scale has two components.
        Assert.Equal(new Vector3(factorX * 2f, factorY * 3f, 0f), obj.Transform.LocalScale);
        Assert.Equal(new Vector2(parentX, parentY), controller.parentScale);

        // The size multiplies both axes on top of the same factors, so the first case grows to (2,
        // 6, 0) after the next frame.
        controller.CurrentSizeNormalized = 2f;
        game.Step();
        Assert.Equal(new Vector3(factorX * 4f, factorY * 6f, 0f), obj.Transform.LocalScale);
    }
}
