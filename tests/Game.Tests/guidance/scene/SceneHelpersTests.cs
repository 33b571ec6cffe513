/*
 * Checks small scene helpers one at a time on a booted HeadlessHost: followers, behaviour events,
 * an enabler, a material decorator, a particle colour changer, a layout adapter, point sampling
 * and moving water. Each test builds its own objects, and the host is made and disposed around it,
 * so no objects are shared. Helpers that work per frame are observed after host.Step; those that
 * act within a call are checked without one. Tests using random numbers seed EngineRandom first.
 */
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Game.Tests.guidance.scene;

public sealed class SceneHelpersTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneHelpersTests() => host.Boot();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_attached_object_with_a_scaled_offset_multiplies_the_offset_by_the_targets_scale()
    {
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(1f, 0f, 0f);
        target.LocalScale = new Vector3(2f, 1f, 1f);
        var attach = new SceneObject("bar").AddComponent<AttachToTransform>();
        attach.targetTransform = target;
        attach.offset = new Vector3(1f, 2f, 3f);
        attach.scaleOffset = true;
        host.Step();
        // The offset is scaled per axis and then added to the target's position: (1·2, 2·1, 3·1) +
        // (1, 0, 0) = (3, 2, 3).
        Assert.Equal(new Vector3(3f, 2f, 3f), attach.Transform.Position);
    }

    [Theory]
    [InlineData(AttachToTransform.UpdateType.PerFrame, false)]
    [InlineData(AttachToTransform.UpdateType.AfterFrame, true)]
    public void An_attached_object_follows_in_its_own_pass(AttachToTransform.UpdateType kind, bool seesThisFramesMove)
    {
        // The follower must be created before the target. In the other order the target would move
        // first, and the PerFrame case would see the move too.
        var attach = new SceneObject("bar").AddComponent<AttachToTransform>();
        var target = new SceneObject("target").AddComponent<Mover>();
        attach.targetTransform = target.Transform;
        attach.updateType = kind;
        // After one step PerFrame still holds the position from before the move, 0, while
        // AfterFrame runs once the updates are done and reads 1.
        host.Step();
        // The target moves by 1 in its update, which runs after the attached object's (it woke later).
        Assert.Equal(seesThisFramesMove ? 1f : 0f, attach.Transform.Position.X);
    }

    [Fact]
    public void Attaching_from_a_template_copies_its_settings_and_places_the_new_follower_at_once()
    {
        var template = new SceneObject("template").AddComponent<AttachToTransform>();
        template.offset = new Vector3(0f, 2f, 0f);
        template.updateType = AttachToTransform.UpdateType.PerPhysicsStep;
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(5f, 0f, 0f);
        var bar = new SceneObject("bar");

        // No step follows, so the position (5, 0, 0) + (0, 2, 0) must be set inside the call.
        // Waiting for the first physics step would leave the bar at its old place until then.
        var attach = template.AddToTransform(bar.Transform, target);

        Assert.Same(bar, attach.SceneObject);
        Assert.Equal(AttachToTransform.UpdateType.PerPhysicsStep, attach.updateType);
        Assert.Equal(new Vector3(5f, 2f, 0f), bar.Transform.Position);
    }

    [Fact]
    public void A_hard_follower_keeps_its_offset_while_the_target_lives()
    {
        var target = new SceneObject("target");
        var follower = new SceneObject("follower").AddComponent<HardFollower>();
        follower.Init(target.Transform, new Vector3(0f, 1f, 0f));
        target.Transform.Position = new Vector3(2f, 0f, 0f);
        host.Step();
        Assert.Equal(new Vector3(2f, 1f, 0f), follower.Transform.Position);

        // With its target destroyed the follower must neither throw nor jump; it stays at the last
        // place it was given.
        EngineObject.Destroy(target);
        host.Step();
        Assert.Equal(new Vector3(2f, 1f, 0f), follower.Transform.Position);
    }

    [Fact]
    public void Behaviour_events_initialise_once_and_then_relay_enabling_and_disabling()
    {
        var events = new SceneObject("tip").AddComponent<BehaviourEvents>();
        var calls = new List<string>();
        events.Initialized += () => calls.Add("initialized");
        events.Enabled += () => calls.Add("enabled");
        events.Disabled += () => calls.Add("disabled");

        events.Init();
        // The second call must add nothing, neither a second initialisation nor another enabled
        // event.
        events.Init();
        Assert.Equal(["initialized", "enabled"], calls);

        // From here on the events come from the object's own activation, in the order it is
        // switched.
        events.SceneObject.SetActive(false);
        events.SceneObject.SetActive(true);
        Assert.Equal(["initialized", "enabled", "disabled", "enabled"], calls);
    }

    [Fact]
    public void Behaviour_events_of_a_hidden_object_tell_disabled_at_init()
    {
        var parent = new SceneObject("parent");
        var events = new SceneObject("tip").AddComponent<BehaviourEvents>();
        events.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // The tip itself stays switched on and is hidden only through its parent, so Init must
        // look at the state in the hierarchy. The handlers are attached after this line, so the
        // one recorded call comes from Init.
        parent.SetActive(false);
        var calls = new List<string>();
        events.Enabled += () => calls.Add("enabled");
        events.Disabled += () => calls.Add("disabled");

        events.Init();

        Assert.Equal(["disabled"], calls);
    }

    [Fact]
    public void The_enabler_shows_its_objects_when_it_is_created()
    {
        var hidden = new SceneObject("fence", active: false);
        var template = SceneObject.CreateTemplate("pad");
        // The list is filled on the template, ahead of Instantiate, because the copy enables its
        // objects while it is being created; an entry added afterwards would come too late.
        template.AddComponent<ObjectsEnablerOnAwake>().objectsToEnableOnAwake.Add(hidden);
        EngineObject.Instantiate(template);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void The_decorator_takes_the_material_of_the_first_record_of_the_kind()
    {
        var wood = new Material(new Color(0.5f, 0.3f, 0.1f), "wood");
        var table = DataAsset.Create<MaterialsInfo>("Materials");
        // Two records share kind 1 with different materials, so the assert on wood shows that the
        // first match wins.
        table.materialsInfo.Add(new MaterialsInfo.MaterialInfo { Type = 1, Material = wood });
        table.materialsInfo.Add(new MaterialsInfo.MaterialInfo { Type = 1, Material = new Material(Color.White) });
        var decorator = new SceneObject("rock").AddComponent<MeshRendererDecorator>();
        decorator.targetMesh = decorator.SceneObject.AddComponent<MeshRenderer>();
        decorator.materialDictionary = table;
        // ManualUpdate takes its kind from this field, whereas Init is handed the kind as an
        // argument.
        decorator.manualUpdateType = 1;

        decorator.ManualUpdate();

        Assert.Same(wood, decorator.targetMesh.SharedMaterial);
        // A kind without a record throws instead of leaving the old material, and the message
        // names the table so the faulty asset can be found.
        var missing = Assert.Throws<KeyNotFoundException>(() => decorator.Init(7));
        Assert.Contains("Materials", missing.Message);
    }

    [Fact]
    public void The_particle_colour_changer_picks_gradient_b_for_true_and_a_for_false()
    {
        var changer = new SceneObject("smoke").AddComponent<ParticleColorChanger>();
        changer.particle = changer.SceneObject.AddComponent<ParticleSystem>();
        changer.gradientA = Color.White;
        changer.gradientB = Color.Black;

        changer.SetColor(true);
        Assert.Equal(Color.Black, changer.particle.Main.StartColor.Color);
        // Starts from black, so white can only come from this call.
        changer.SetColorA();
        Assert.Equal(Color.White, changer.particle.Main.StartColor.Color);
    }

    [Fact]
    public void The_preferred_layout_reports_the_sizes_of_its_objects_layout_group()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var row = new SceneObject("row");
        row.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        row.AddComponent<RectTransform>();
        var group = row.AddComponent<VerticalLayoutGroup>();
        // The group takes the child's preferred and flexible heights into its own sizes only when
        // it controls child height.
        group.ControlChildHeight = true;
        var child = new SceneObject("child");
        child.Transform.SetParent(row.Transform, worldPositionStays: false);
        child.AddComponent<RectTransform>();
        var element = child.AddComponent<LayoutElement>();
        element.FlexibleHeight = 3f;
        element.PreferredHeight = 40f;
        var prefer = row.AddComponent<PreferLayoutGroup>();
        // The group's sizes are computed in the rebuild, so they must be refreshed after the last
        // child is added and before the adapter is read.
        group.Rebuild();

        Assert.Equal(3f, prefer.flexibleHeight);
        Assert.Equal(group.PreferredSize.Y, prefer.preferredHeight);
        Assert.Equal(100, prefer.layoutPriority);
    }

    [Theory]
    [InlineData(1f, 10f, 10f)]
    [InlineData(0.5f, 6f, 3f)]
    public void Poisson_points_lie_in_the_region_and_keep_the_radius_apart(float radius, float width, float height)
    {
        // A fixed seed makes the sampled points the same in each run, so a failure can be
        // repeated.
        EngineRandom.Seed(7);
        var points = PoissonDiscSampling.GeneratePoints(radius, new Vector2(width, height), 30);

        Assert.True(points.Count > 4);
        foreach (var p in points)
        {
            Assert.InRange(p.X, 0f, width);
            Assert.InRange(p.Y, 0f, height);
            // InRange accepts its upper end; this line excludes it, so the region is half open: 0
            // is allowed, width and height are not.
            Assert.True(p.X < width && p.Y < height);
            // Compares each point with the others, so the check grows with the square of the point
            // count; the small regions keep that cheap.
            Assert.All(points.Where(q => q != p), q => Assert.True(Vector2.Distance(p, q) >= radius));
        }
    }

    [Fact]
    public void Water_rises_no_higher_than_its_height_and_falls_back()
    {
        EngineRandom.Seed(3);
        var water = new SceneObject("water").AddComponent<WaterHeightController>();
        // maxH is a rise above the starting height, not a world height: from -1 the water may
        // reach -1 + 2 = 1.
        water.maxH = 2f;
        water.Transform.Position = new Vector3(0f, -1f, 0f);
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        for (var i = 0; i < 60 * 30; i++)
        {
            host.Step();
            highest = MathF.Max(highest, water.Transform.Position.Y);
            lowest = MathF.Min(lowest, water.Transform.Position.Y);
        }

        // The lower bound of 0.9 shows that the water really gets near its top within the 1800
        // frames; the small margin above 1 allows for rounding.
        Assert.InRange(highest, 0.9f, 1f + 1e-4f);
        Assert.InRange(lowest, -1f - 1e-4f, -0.9f);
    }

    /// <summary>
    /// Moves by one unit per update regardless of frame time, so a position tells how many updates
    /// have been seen.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        protected override void Update() => Transform.Position += Vector3.UnitX;
    }
}
