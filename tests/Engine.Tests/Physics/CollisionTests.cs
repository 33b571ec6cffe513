/*
 * Checks how solid colliders are pushed apart and which callbacks they raise. Most tests place two
 * overlapping objects, run one step and compare positions with the overlap worked out by hand; the
 * others run many steps to see that a contact holds. Objects given the shared log carry a
 * ContactProbe that writes into it, and log.Take hands over the entries for comparison. The
 * expected lists name the object made first before the other one.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Tests.Support;
using static Hearthline.Engine.Tests.Physics.PhysicsScenery;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>Solid contacts: push-out and collision callbacks. Frames of 0.02 s, one physics step each.</summary>
public sealed class CollisionTests : IDisposable
{
    private const float FixedStep = 0.02f;
    /// <summary>
    /// High enough to keep the ground plane out of the result, so a push can come only from the
    /// objects of the test.
    /// </summary>
    private static readonly Vector3 Above = new(0f, 5f, 0f);
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = FixedStep });
    private readonly CallLog log = new();

    public CollisionTests() => host.Boot();

    /// <summary>
    /// What a collider is attached to: no body at all, a body moved by code, or a body the solver
    /// may push.
    /// </summary>
    public enum Carrier
    {
        None,
        Kinematic,
        Dynamic,
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Leaves the object without a body for None, which makes its collider a static one.
    /// </summary>
    private static void Carry(Hearthline.Engine.Scenes.SceneObject obj, Carrier carrier)
    {
        if (carrier != Carrier.None)
        {
            Body(obj, kinematic: carrier == Carrier.Kinematic);
        }
    }

    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Capsule)]
    public void A_dynamic_body_inside_a_static_box_is_pushed_out_along_the_shallowest_side(ShapeKind shape)
    {
        // Above the ground plane, which would hold the body up too.
        var wall = Object("wall", Above, log);
        Box(wall, new Vector3(2f, 4f, 4f));
        // Half a unit across, its centre 0.1 inside the wall's +x face: it overlaps by 0.35.
        var mover = Object("mover", Above + new Vector3(0.9f, 0f, 0f), log);
        AddShape(mover, shape, 0.5f);
        var body = Body(mover, kinematic: false);

        host.StepFrame(FixedStep);
        // The way out through +x is 0.35, against 2.15 through -x and at least 2.25 through the
        // other sides, so the centre moves from 0.9 to 1.25, half a unit's width clear of the face
        // at 1.
        Approx.Equal(Above + new Vector3(1.25f, 0f, 0f), body.Position, 1e-3f);
        Assert.Equal(Above, wall.Transform.Position);
        Assert.Equal(["wall.OnCollisionEnter(mover)", "mover.OnCollisionEnter(wall)"], log.Take());
        var report = mover.GetComponent<ContactProbe>()!.LastCollision!;
        // Each side gets the normal seen from itself, pointing the way it would be pushed: +x for
        // the mover, -x for the wall.
        Approx.Equal(Vector3.UnitX, report.Normal, 1e-3f);
        Assert.Equal(0.35f, report.Depth, 3);
        Approx.Equal(-Vector3.UnitX, wall.GetComponent<ContactProbe>()!.LastCollision!.Normal, 1e-3f);

        // Touching now, so the contact stays; moved away, it exits.
        host.StepFrame(FixedStep);
        Assert.Equal(["wall.OnCollisionStay(mover)", "mover.OnCollisionStay(wall)"], log.Take());
        body.Position = Above + new Vector3(3f, 0f, 0f);
        host.StepFrame(FixedStep);
        Assert.Equal(["wall.OnCollisionExit(mover)", "mover.OnCollisionExit(wall)"], log.Take());
    }

    [Fact]
    public void A_blocker_stops_a_body_that_walks_into_it()
    {
        var blocker = Object("blocker", new Vector3(2f, 0f, 0f));
        Capsule(blocker, 0.4f, 2f).Center = new Vector3(0f, 1f, 0f);
        var player = Object("player", Vector3.Zero);
        Capsule(player, 0.35f, 1.7f).Center = new Vector3(0f, 0.85f, 0f);
        var body = Body(player, kinematic: false);

        for (var i = 0; i < 100; i++)
        {
            // Set again before each step so that the body keeps pressing. Unhindered it would
            // travel 6 units in 100 steps, so it meets the blocker early and must be held for the
            // rest.
            body.LinearVelocity = new Vector3(3f, 0f, 0f);
            host.StepFrame(FixedStep);
            // The radii 0.4 and 0.35 keep the centres 0.75 apart, so x may not pass 1.25. Checking
            // each step also catches a body that sinks in and is pushed back later.
            Assert.True(body.Position.X <= 2f - 0.75f + 1e-3f, $"step {i}: {body.Position.X}");
        }

        Assert.Equal(1.25f, body.Position.X, 2);
        Assert.Equal(new Vector3(2f, 0f, 0f), blocker.Transform.Position);
    }

    [Fact]
    public void Two_dynamic_bodies_share_the_push()
    {
        var left = Object("left", Above + new Vector3(-0.4f, 0f, 0f));
        Sphere(left, 0.5f);
        var leftBody = Body(left, kinematic: false);
        var right = Object("right", Above + new Vector3(0.4f, 0f, 0f));
        Sphere(right, 0.5f);
        var rightBody = Body(right, kinematic: false);

        host.StepFrame(FixedStep);
        // The spheres overlap by 0.2 (radii 1.0, centres 0.8 apart), and each gives way by half:
        // 0.4 becomes 0.5.
        Assert.Equal(-0.5f, leftBody.Position.X, 3);
        Assert.Equal(0.5f, rightBody.Position.X, 3);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_never_pushed()
    {
        var train = Object("train", Above);
        Box(train, Vector3.One);
        var trainBody = Body(train, kinematic: true);
        var item = Object("item", Above + new Vector3(0.9f, 0f, 0f));
        Sphere(item, 0.5f);
        var itemBody = Body(item, kinematic: false);

        trainBody.MovePosition(Above + new Vector3(0.2f, 0f, 0f));
        host.StepFrame(FixedStep);
        Assert.Equal(Above + new Vector3(0.2f, 0f, 0f), trainBody.Position);
        // The train's face ends at x = 0.7 and the sphere's radius is 0.5, hence 1.2. Solving
        // against the train's old place would give 1.0, so the move must come before the contact
        // in the same step.
        Assert.Equal(1.2f, itemBody.Position.X, 3);
    }

    [Theory]
    [InlineData(Carrier.None, Carrier.None, false)]
    [InlineData(Carrier.Kinematic, Carrier.None, false)]
    [InlineData(Carrier.Kinematic, Carrier.Kinematic, false)]
    [InlineData(Carrier.Dynamic, Carrier.None, true)]
    [InlineData(Carrier.Kinematic, Carrier.Dynamic, true)]
    [InlineData(Carrier.Dynamic, Carrier.Dynamic, true)]
    public void Solid_colliders_meet_only_when_one_side_is_a_dynamic_body(Carrier first, Carrier second, bool meet)
    {
        // The boxes overlap by 0.2 in each case, so the bodies alone decide whether they meet.
        var a = Object("a", Above, log);
        Box(a, Vector3.One);
        Carry(a, first);
        var b = Object("b", Above + new Vector3(0.8f, 0f, 0f), log);
        Box(b, Vector3.One);
        Carry(b, second);

        host.StepFrame(FixedStep);
        Assert.Equal(meet ? ["a.OnCollisionEnter(b)", "b.OnCollisionEnter(a)"] : [], log.Take());
    }

    [Fact]
    public void A_body_that_falls_onto_a_box_rests_on_top_of_it()
    {
        var crate = Object("crate", new Vector3(0f, 0.5f, 0f), log);
        Box(crate, Vector3.One);
        var item = Object("item", new Vector3(0f, 2f, 0f), log);
        Box(item, new Vector3(0.5f));
        var body = Body(item, kinematic: false, gravity: true);

        host.Step(100);
        // The crate's top is at 1 and half the item's height is 0.25.
        Assert.Equal(1.25f, body.Position.Y, 2);
        // Drops what the fall and landing logged. The next step must still report a stay: a
        // resting body keeps its contact and does not flicker between enter and exit.
        log.Clear();
        host.StepFrame(FixedStep);
        Assert.Equal(["crate.OnCollisionStay(item)", "item.OnCollisionStay(crate)"], log.Take());
    }

    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Capsule)]
    public void A_turned_box_meets_only_what_its_turned_shape_reaches(ShapeKind shape)
    {
        var wagon = Object("wagon", Vector3.Zero, log);
        wagon.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        Box(wagon, new Vector3(4f, 1f, 0.5f)).IsTrigger = true;
        // Inside the wagon's world box but off its turned body.
        AddShape(Object("corner", new Vector3(1.2f, 0f, 1.2f), log), shape, 0.4f);
        // On the turned body (its long side now runs along x = -z), near its far end.
        AddShape(Object("along", new Vector3(1.2f, 0f, -1.2f), log), shape, 0.4f);

        // The wagon's world box reaches about 1.59 along x and z, so it covers both centres at
        // 1.2. Both lie about 1.7 from the middle, but the long side reaches 2 and the short side
        // only 0.25. None has a body: unlike solid contacts, a trigger pair reports without one.
        host.StepFrame(FixedStep);
        Assert.Equal(["wagon.OnTriggerEnter(along)", "along.OnTriggerEnter(wagon)"], log.Take());
    }

    [Fact]
    public void Frozen_position_axes_hold_against_gravity_velocity_and_pushes()
    {
        var wall = Object("wall", Above);
        Box(wall, new Vector3(2f, 4f, 4f));
        var worker = Object("worker", Above + new Vector3(0.9f, 0f, 0f));
        Sphere(worker, 0.25f);
        var body = Body(worker, kinematic: false, gravity: true);
        // Unfrozen, the worker would be moved by three things: gravity, its own velocity and the
        // 0.35 push out of the wall. The position must stay exactly equal, and the velocity must
        // read zero instead of building up.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.LinearVelocity = new Vector3(1f, 1f, 1f);

        host.Step(10);
        Assert.Equal(Above + new Vector3(0.9f, 0f, 0f), body.Position);
        Assert.Equal(Vector3.Zero, body.LinearVelocity);
    }
}
