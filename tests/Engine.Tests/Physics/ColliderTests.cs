/*
 * Covers what a collider derives from its object and when contacts are reported within a frame.
 * The first tests read bounds, attached bodies and copied settings directly from scene objects.
 * The later ones step the host and compare a call log, where the order of the entries is the
 * result under test. The constructor boots the host first, so the physics world is already running
 * when a test adds objects or a fixed system of its own.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;
using static Hearthline.Engine.Tests.Physics.PhysicsScenery;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>Collider settings, world shapes and their place in the frame. Frames of 0.02 s, one physics step each.</summary>
public sealed class ColliderTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.02f });

    public ColliderTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows show one rule per shape. A sphere takes the largest axis scale, so (1, 2, 3) gives
    /// 3 all round. A box scales each axis by itself. A capsule, 1 wide and 2 high when unscaled,
    /// stretches its height by y and its width by the larger sideways scale, and never gets lower
    /// than it is wide: at x = 3 the height of 2 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Sphere, 1f, 2f, 3f, 3f, 3f, 3f)]
    [InlineData(ShapeKind.Box, 1f, 2f, 3f, 1f, 2f, 3f)]
    [InlineData(ShapeKind.Capsule, 1f, 1f, 1f, 1f, 2f, 1f)]
    // The radius outgrows the height: a sphere.
    [InlineData(ShapeKind.Capsule, 3f, 1f, 1f, 3f, 3f, 3f)]
    [InlineData(ShapeKind.Capsule, 1f, 3f, 1f, 1f, 6f, 1f)]
    public void The_world_shape_follows_the_lossy_scale(ShapeKind shape, float sx, float sy, float sz, float wx, float wy, float wz)
    {
        var parent = Object("parent", new Vector3(1f, 2f, 3f));
        // The scale is split between parent and child, so the expected size comes out only if both
        // are multiplied together.
        parent.Transform.LocalScale = new Vector3(sx, 1f, 1f);
        var child = Object("child", Vector3.Zero);
        // Keeping the local position puts the child at the parent's (1, 2, 3), the centre checked
        // below. Keeping the world position would leave it at the origin.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalScale = new Vector3(1f, sy, sz);
        var collider = AddShape(child, shape);

        var bounds = collider.Bounds;
        Approx.Equal(new Vector3(1f, 2f, 3f), bounds.Center);
        Approx.Equal(new Vector3(wx, wy, wz), bounds.Size);
    }

    [Fact]
    public void A_turned_box_is_bounded_by_its_turned_corners()
    {
        var obj = Object("box", Vector3.Zero);
        obj.Transform.Rotation = Rotation.Euler(0f, 45f, 0f);
        Box(obj, new Vector3(2f, 1f, 2f));
        // The 2 by 2 footprint turned by 45 degrees reaches across its diagonal, 2√2 ≈ 2.83; the
        // height is along the turning axis and stays 1.
        Approx.Equal(new Vector3(2f * MathF.Sqrt(2f), 1f, 2f * MathF.Sqrt(2f)), obj.GetComponent<Collider>()!.Bounds.Size);
    }

    [Fact]
    public void The_attached_rigid_body_is_the_nearest_one_at_or_above_the_collider()
    {
        var player = Object("player", Vector3.Zero);
        var body = Body(player, kinematic: true);
        var hand = Object("hand", Vector3.Zero);
        hand.Transform.SetParent(player.Transform);
        var held = Object("held", Vector3.Zero);
        held.Transform.SetParent(hand.Transform);
        var heldBody = Body(held, kinematic: true);

        // The hand has no body of its own, so the search climbs to the player. The held object's
        // own body hides the player's, and without a body on the way up the result is null.
        Assert.Same(body, Sphere(hand, 0.1f).AttachedRigidbody);
        Assert.Same(heldBody, Sphere(held, 0.1f).AttachedRigidbody);
        Assert.Null(Sphere(Object("loose", Vector3.Zero), 0.1f).AttachedRigidbody);
    }

    [Fact]
    public void A_clone_keeps_its_collider_settings_and_takes_part_on_its_own()
    {
        var log = new CallLog();
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, Vector3.One).IsTrigger = true;
        var template = SceneObject.CreateTemplate("pad");
        var original = Capsule(template, 0.2f, 1.5f, CapsuleDirection.Z);
        original.Center = new Vector3(0f, 0.1f, 0f);
        original.IsTrigger = true;

        var clone = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.2f, 1.5f, CapsuleDirection.Z, new Vector3(0f, 0.1f, 0f), true), (clone.Radius, clone.Height, clone.Direction, clone.Center, clone.IsTrigger));
        host.Step();
        // Only the zone was given a log, hence one entry. It names the clone, whose capsule
        // overlaps the zone at the origin; an entry for the template would fail the test.
        Assert.Equal(["zone.OnTriggerEnter(pad(Clone))"], log.Take());
    }

    [Fact]
    public void Negative_dimensions_are_refused()
    {
        var obj = Object("obj", Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.AddComponent<SphereCollider>().Radius = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.AddComponent<BoxCollider>().Size = new Vector3(1f, -1f, 1f));
        // NaN needs its own row because it is not less than zero: a plain check for negative
        // values would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => obj.AddComponent<CapsuleCollider>().Height = float.NaN);
    }

    [Fact]
    public void Contact_callbacks_of_each_step_come_after_its_fixed_updates_and_before_the_frame_s_update()
    {
        var log = new CallLog();
        var zone = Object("zone", Vector3.Zero);
        Box(zone, Vector3.One).IsTrigger = true;
        var mover = Object("mover", Vector3.Zero);
        Sphere(mover, 0.25f);
        mover.AddComponent<OrderProbe>().Log = log;

        // Two physics steps in one frame.
        host.StepFrame(0.04f);
        // The first step finds the overlap and enters, the second finds it again and stays. Update
        // runs once, after both steps, because it belongs to the frame.
        Assert.Equal(["FixedUpdate", "OnTriggerEnter", "FixedUpdate", "OnTriggerStay", "Update"], log.Take());
    }

    [Fact]
    public void A_fixed_system_that_joins_after_the_physics_world_still_moves_things_before_the_contacts_are_found()
    {
        var log = new CallLog();
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, Vector3.One).IsTrigger = true;
        var mover = Object("mover", new Vector3(5f, 0f, 0f));
        Sphere(mover, 0.25f);
        // The mover starts 5 units away and reaches the zone only through this system. Were
        // contacts found before it runs, the single step below would log nothing.
        host.Runtime.AddFixedSystem(new Teleporter(mover.Transform));

        host.Step();
        Assert.Equal(["zone.OnTriggerEnter(mover)"], log.Take());
    }

    /// <summary>
    /// Puts its target at the origin in every fixed step, the way game code moves things outside a
    /// behaviour.
    /// </summary>
    private sealed class Teleporter(Transform target) : IFixedStepSystem
    {
        public void Step(float fixedDeltaTime) => target.Position = Vector3.Zero;
    }

    private sealed class OrderProbe : Behaviour
    {
        /// <summary>
        /// Set after AddComponent, so it is null at first; the callbacks then skip recording
        /// instead of throwing.
        /// </summary>
        public CallLog? Log;

        protected internal override void FixedUpdate() => Log?.Add("FixedUpdate");

        protected internal override void Update() => Log?.Add("Update");

        protected internal override void OnTriggerEnter(Collider other) => Log?.Add("OnTriggerEnter");

        protected internal override void OnTriggerStay(Collider other) => Log?.Add("OnTriggerStay");
    }
}
