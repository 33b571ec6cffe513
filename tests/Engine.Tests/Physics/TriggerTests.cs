/*
 * Checks which trigger and collision callbacks are raised as colliders meet, stay together and
 * part, who receives them and in what order. Objects built with the shared log carry a
 * ContactProbe that writes lines such as "zone.OnTriggerEnter(mover)", receiver first and other
 * party in brackets. A test arranges the scene, advances one frame of exactly one physics step,
 * then takes the log and compares it whole, so extra, missing or misplaced calls all fail. Taking
 * the log empties it, which ties the lines read to the steps since the last take.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;
using static Hearthline.Engine.Tests.Physics.PhysicsScenery;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>Frames of 0.02 s, one physics step each; the log is read after every step.</summary>
public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Serves both as the host's frame length and as the argument of StepFrame, to keep one physics
    /// step to a frame; longer frames could put several steps' callbacks into one reading of the
    /// log.
    /// </summary>
    private const float FixedStep = 0.02f;
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = FixedStep });
    /// <summary>
    /// Shared by the probes of a test, so the order of calls across objects can be seen as well.
    /// </summary>
    private readonly CallLog log = new();

    public TriggerTests() => host.Boot();

    /// <summary>
    /// What moves the collider: no rigid body at all, a kinematic one or a dynamic one. Callbacks
    /// are expected in all three cases.
    /// </summary>
    public enum Carrier
    {
        None,
        Kinematic,
        Dynamic,
    }

    /// <summary>
    /// Ways to end an overlap without moving anything, on the mover's side or on the zone's.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        DestroyObject,
        DestroyCollider,
        DisableZoneCollider,
        DeactivateZone,
    }

    /// <summary>
    /// Reasons for two overlapping colliders not to form a pair: one of them is not active in the
    /// scene, or both belong to the same object or the same body.
    /// </summary>
    public enum Excluded
    {
        Template,
        DisabledCollider,
        InactiveObject,
        SameObject,
        SameBody,
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The zone's line comes first because the tests using this create the zone before the mover.
    /// </summary>
    private static string[] Both(string moment) => [$"zone.{moment}(mover)", $"mover.{moment}(zone)"];

    /// <summary>
    /// The last argument chooses which side is the trigger, and exactly one of them is. Both sides
    /// must hear the same callbacks either way.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Sphere, Carrier.Kinematic, false)]
    [InlineData(ShapeKind.Box, Carrier.Kinematic, false)]
    [InlineData(ShapeKind.Capsule, Carrier.Kinematic, false)]
    [InlineData(ShapeKind.Sphere, Carrier.None, false)]
    [InlineData(ShapeKind.Box, Carrier.None, false)]
    [InlineData(ShapeKind.Capsule, Carrier.Dynamic, false)]
    [InlineData(ShapeKind.Sphere, Carrier.Kinematic, true)]
    [InlineData(ShapeKind.Box, Carrier.None, true)]
    public void A_collider_moved_through_a_trigger_by_its_transform_enters_stays_and_exits(ShapeKind shape, Carrier carrier, bool triggerOnMover)
    {
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, Vector3.One).IsTrigger = !triggerOnMover;
        var mover = Object("mover", new Vector3(-1.2f, 0f, 0f), log);
        // Half the box (0.5) plus half the mover (0.25) puts the limit of contact at 0.75. So x =
        // -1.2 is clear, -0.6 to 0.6 overlaps, and 1.2 is clear again.
        AddShape(mover, shape, 0.5f, trigger: triggerOnMover);
        if (carrier != Carrier.None)
        {
            // The builder leaves gravity off, so a dynamic mover is not pulled off the path.
            Body(mover, kinematic: carrier == Carrier.Kinematic);
        }

        (float X, string[] Expected)[] path =
        [
            (-1.2f, []),
            (-0.6f, Both("OnTriggerEnter")),
            (0f, Both("OnTriggerStay")),
            (0.6f, Both("OnTriggerStay")),
            (1.2f, Both("OnTriggerExit")),
            (1.6f, []),
        ];
        // One position, one step, one reading. The empty first and last entries show that nothing
        // is raised before the meeting and that the exit is not repeated.
        foreach (var (x, expected) in path)
        {
            mover.Transform.Position = new Vector3(x, 0f, 0f);
            host.StepFrame(FixedStep);
            Assert.Equal(expected, log.Take());
        }
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_is_tested_where_the_step_put_it()
    {
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, Vector3.One).IsTrigger = true;
        var mover = Object("mover", new Vector3(-2f, 0f, 0f), log);
        Sphere(mover, 0.25f);
        var body = Body(mover, kinematic: true);

        // From x = -2 the sphere is far out of reach, so an enter in this very step means overlaps
        // are tested after queued moves are applied. Testing first would delay it by a step.
        body.MovePosition(Vector3.Zero);
        host.StepFrame(FixedStep);
        Assert.Equal(Both("OnTriggerEnter"), log.Take());
    }

    /// <summary>
    /// Who hears the exit depends on whose probe is still active. Disabling or destroying a
    /// collider leaves both probes listening; deactivating or destroying an object silences its own
    /// probe, and just the other side reports.
    /// </summary>
    [Theory]
    [InlineData(Removal.DisableCollider, new[] { "zone.OnTriggerExit(mover)", "mover.OnTriggerExit(zone)" })]
    [InlineData(Removal.DeactivateObject, new[] { "zone.OnTriggerExit(mover)" })]
    [InlineData(Removal.DestroyObject, new[] { "zone.OnTriggerExit(mover)" })]
    [InlineData(Removal.DestroyCollider, new[] { "zone.OnTriggerExit(mover)", "mover.OnTriggerExit(zone)" })]
    [InlineData(Removal.DisableZoneCollider, new[] { "zone.OnTriggerExit(mover)", "mover.OnTriggerExit(zone)" })]
    [InlineData(Removal.DeactivateZone, new[] { "mover.OnTriggerExit(zone)" })]
    public void Removing_either_side_inside_a_trigger_raises_exit_at_the_next_step_on_the_behaviours_still_enabled(Removal removal, string[] expected)
    {
        var zone = Object("zone", Vector3.Zero, log);
        var zoneCollider = Box(zone, Vector3.One);
        zoneCollider.IsTrigger = true;
        var mover = Object("mover", Vector3.Zero, log);
        var moverCollider = Sphere(mover, 0.25f);
        Body(mover, kinematic: true);
        // The overlap must be known to the world before it can end, hence this step and the check
        // of the enter.
        host.StepFrame(FixedStep);
        Assert.Equal(Both("OnTriggerEnter"), log.Take());

        switch (removal)
        {
            case Removal.DisableCollider:
                moverCollider.Enabled = false;
                break;
            case Removal.DeactivateObject:
                mover.SetActive(false);
                break;
            case Removal.DestroyObject:
                EngineObject.Destroy(mover);
                break;
            case Removal.DestroyCollider:
                EngineObject.Destroy(moverCollider);
                break;
            case Removal.DisableZoneCollider:
                zoneCollider.Enabled = false;
                break;
            case Removal.DeactivateZone:
                zone.SetActive(false);
                break;
        }

        // Removal itself raises nothing; the exit waits for the physics step.
        Assert.Empty(log.Take());
        host.StepFrame(FixedStep);
        Assert.Equal(expected, log.Take());
        // A second step shows that the exit is raised once and the pair is then forgotten.
        host.StepFrame(FixedStep);
        Assert.Empty(log.Take());
    }

    /// <summary>
    /// Covers the removals that can be undone; a destroyed object or collider cannot be switched
    /// back on.
    /// </summary>
    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DisableZoneCollider)]
    [InlineData(Removal.DeactivateZone)]
    public void A_collider_that_comes_back_inside_a_trigger_enters_again(Removal removal)
    {
        var zone = Object("zone", Vector3.Zero, log);
        var zoneCollider = Box(zone, Vector3.One);
        zoneCollider.IsTrigger = true;
        var mover = Object("mover", Vector3.Zero, log);
        var moverCollider = Sphere(mover, 0.25f);
        host.StepFrame(FixedStep);
        // Reduces the four cases to one switch, so the same off and on sequence serves them all.
        Action<bool> set = removal switch
        {
            Removal.DisableCollider => on => moverCollider.Enabled = on,
            Removal.DeactivateObject => mover.SetActive,
            Removal.DisableZoneCollider => on => zoneCollider.Enabled = on,
            _ => zone.SetActive,
        };
        set(false);
        // This step lets the world notice the absence and raise the exit, which is discarded.
        // Without it the pair would never be seen apart, and a new enter could not be expected.
        host.StepFrame(FixedStep);
        log.Clear();

        set(true);
        host.StepFrame(FixedStep);
        Assert.Equal(Both("OnTriggerEnter"), log.Take());
    }

    [Fact]
    public void Callbacks_run_exits_first_then_enters_and_stays_in_the_creation_order_of_the_colliders()
    {
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, new Vector3(2f)).IsTrigger = true;
        // Made in the order a, b, c but lying the other way along x, so the sweep meets them in reverse.
        var a = Object("a", new Vector3(0.5f, 0f, 0f));
        var b = Object("b", Vector3.Zero);
        var c = Object("c", new Vector3(-0.5f, 0f, 0f));
        foreach (var obj in new[] { a, b, c })
        {
            Sphere(obj, 0.1f);
        }

        host.StepFrame(FixedStep);
        Assert.Equal(["zone.OnTriggerEnter(a)", "zone.OnTriggerEnter(b)", "zone.OnTriggerEnter(c)"], log.Take());

        // One step now holds all three kinds of callback: a leaves, b and c remain, d arrives.
        a.Transform.Position = new Vector3(5f, 0f, 0f);
        Sphere(Object("d", new Vector3(-0.8f, 0f, 0f)), 0.1f);
        host.StepFrame(FixedStep);
        // The exit leads. The enter of d comes last because d was created last, not because enters
        // follow stays: the two kinds share one sequence ordered by collider creation.
        Assert.Equal(["zone.OnTriggerExit(a)", "zone.OnTriggerStay(b)", "zone.OnTriggerStay(c)", "zone.OnTriggerEnter(d)"], log.Take());
    }

    /// <summary>
    /// The blade spans z = 0.7 - 0.45 = 0.25 to 1.15 and cuts into the zone, which starts at 0.5.
    /// The player's capsule ends at 0.35 and does not reach it, so the player's line can only come
    /// from the child collider. The blade also overlaps that capsule, but the two share a body and
    /// raise nothing between them.
    /// </summary>
    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_rigid_body_s_object()
    {
        var zone = Object("zone", new Vector3(0f, 0f, 1f), log);
        Box(zone, Vector3.One);
        var player = Object("player", Vector3.Zero, log);
        Capsule(player, 0.35f, 1.7f);
        Body(player, kinematic: true);
        var blade = Object("blade", Vector3.Zero, log);
        blade.Transform.SetParent(player.Transform);
        // Set after parenting, so the offset is measured from the player.
        blade.Transform.LocalPosition = new Vector3(0f, 0f, 0.7f);
        Box(blade, new Vector3(0.9f)).IsTrigger = true;

        host.StepFrame(FixedStep);
        // The zone is told of the blade, the object that holds the collider, and not of the player
        // who owns the body.
        Assert.Equal(["zone.OnTriggerEnter(blade)", "blade.OnTriggerEnter(zone)", "player.OnTriggerEnter(zone)"], log.Take());
    }

    /// <summary>
    /// The colliders overlap in the tested layouts, and the zone's probe is live throughout, so a
    /// pair formed by mistake would show up in the log.
    /// </summary>
    [Theory]
    [InlineData(Excluded.Template)]
    [InlineData(Excluded.DisabledCollider)]
    [InlineData(Excluded.InactiveObject)]
    [InlineData(Excluded.SameObject)]
    [InlineData(Excluded.SameBody)]
    public void Colliders_that_do_not_take_part_raise_nothing(Excluded excluded)
    {
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, Vector3.One).IsTrigger = true;
        switch (excluded)
        {
            case Excluded.Template:
                Sphere(SceneObject.CreateTemplate("mover"), 0.25f);
                break;
            case Excluded.DisabledCollider:
                Sphere(Object("mover", Vector3.Zero, log), 0.25f).Enabled = false;
                break;
            case Excluded.InactiveObject:
                var inactive = Object("mover", Vector3.Zero, log);
                Sphere(inactive, 0.25f);
                inactive.SetActive(false);
                break;
            case Excluded.SameObject:
                Sphere(zone, 0.25f);
                break;
            case Excluded.SameBody:
                // The body sits on the parent and the child has none, so both colliders count as
                // parts of the zone's body.
                Body(zone, kinematic: true);
                var child = Object("mover", Vector3.Zero, log);
                child.Transform.SetParent(zone.Transform);
                Sphere(child, 0.25f);
                break;
        }

        host.StepFrame(FixedStep);
        Assert.Empty(log.Take());
    }

    [Fact]
    public void A_disabled_behaviour_hears_nothing_while_the_others_of_its_object_do()
    {
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, Vector3.One).IsTrigger = true;
        // A second probe on the same object, writing to the same log. Had it been called, the
        // zone's line would appear twice.
        var muted = zone.AddComponent<ContactProbe>();
        muted.Log = log;
        muted.Enabled = false;
        Sphere(Object("mover", Vector3.Zero), 0.25f);

        host.StepFrame(FixedStep);
        Assert.Equal(["zone.OnTriggerEnter(mover)"], log.Take());
    }

    [Fact]
    public void A_pair_that_turns_from_trigger_to_solid_exits_as_a_trigger_and_enters_as_a_collision()
    {
        var zone = Object("zone", Vector3.Zero, log);
        var zoneCollider = Box(zone, Vector3.One);
        zoneCollider.IsTrigger = true;
        var mover = Object("mover", Vector3.Zero, log);
        Sphere(mover, 0.25f);
        Body(mover, kinematic: false);
        host.StepFrame(FixedStep);
        log.Clear();

        // The colliders do not move; only the kind of contact changes. Both callbacks fall in the
        // same step, and the trigger's exit precedes the collision's enter, so listeners never see
        // the pair as both at once.
        zoneCollider.IsTrigger = false;
        host.StepFrame(FixedStep);
        Assert.Equal([.. Both("OnTriggerExit"), .. Both("OnCollisionEnter")], log.Take());
    }
}
