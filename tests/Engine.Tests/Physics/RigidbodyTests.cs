/*
 * Exercises how rigid bodies move: by queued moves, by direct placement, by velocity and under
 * gravity, and how they behave when switched, cloned, deactivated or destroyed. The constructor
 * boots a headless host and Dispose closes it; in between a test creates a body, advances frames
 * through the host and reads positions back. Changes queued on a body show up after a step, so the
 * order of request, step and assertion is what most of these tests are about. Bodies made by the
 * Body helper carry no collider.
 */
using System.Collections;
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>Frames of 0.02 s, one physics step each.</summary>
public sealed class RigidbodyTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.02f });

    public RigidbodyTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Kinematic unless asked otherwise, so gravity does not disturb tests about moves. The
    /// position is written to the transform, which places the body without queuing a move.
    /// </summary>
    private static Rigidbody Body(Vector3 position, bool kinematic = true)
    {
        var body = new SceneObject("body").AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.Transform.Position = position;
        return body;
    }

    [Fact]
    public void MovePosition_and_MoveRotation_wait_for_the_next_physics_step()
    {
        var body = Body(Vector3.Zero);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        body.MovePosition(new Vector3(1f, 2f, 3f));
        body.MoveRotation(turn);
        // Still at the start: both calls only record a target, which the step then applies
        // exactly, with no easing on the way.
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        host.Step();
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
        Assert.Equal(turn, body.Transform.Rotation);
    }

    /// <summary>
    /// The first look comes right after the request and still sees the old position. The second
    /// comes when the routine resumes in the following step and sees 5, so the move was applied
    /// between the two resumptions.
    /// </summary>
    [Fact]
    public void A_move_asked_by_a_routine_resumed_in_a_physics_step_lands_in_that_step()
    {
        var body = Body(Vector3.Zero);
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var seen = new List<Vector3>();
        runner.StartRoutine(MoveThenLook(body, seen));
        host.Step();
        host.Step();
        Assert.Equal([Vector3.Zero, new Vector3(5f, 0f, 0f)], seen);
    }

    /// <summary>
    /// Resumes inside the physics step, not in the frame update, because it yields
    /// WaitForFixedStep; each resumption records one position.
    /// </summary>
    private static IEnumerator MoveThenLook(Rigidbody body, List<Vector3> seen)
    {
        yield return WaitForFixedStep.Instance;
        body.MovePosition(new Vector3(5f, 0f, 0f));
        seen.Add(body.Position);
        yield return WaitForFixedStep.Instance;
        seen.Add(body.Position);
    }

    [Fact]
    public void Setting_the_position_jumps_at_once_and_drops_a_pending_move()
    {
        var body = Body(Vector3.Zero);
        body.MovePosition(Vector3.One);
        // Replaces the queued target as well as the position. If the move to (1, 1, 1) survived,
        // the step below would carry the body there.
        body.Position = new Vector3(0f, 4f, 0f);
        Assert.Equal(new Vector3(0f, 4f, 0f), body.Transform.Position);
        host.Step();
        Assert.Equal(new Vector3(0f, 4f, 0f), body.Transform.Position);
    }

    [Fact]
    public void A_dynamic_body_falls_and_comes_to_rest_on_the_ground_plane()
    {
        var body = Body(new Vector3(0f, 1f, 0f), kinematic: false);
        host.Step();
        // One step of gravity from rest: 9.81 * 0.02 = 0.1962 units per second downwards.
        Assert.Equal(-9.81f * 0.02f, body.LinearVelocity.Y, 5);
        Assert.True(body.Position.Y < 1f);

        // 100 steps are 2 s, while a fall of 1 unit takes about 0.45 s. No floor object exists
        // here: the plane y = 0 stops the body, and without a collider its own position comes to
        // rest there. The velocity must be cleared too, or it would go on growing while the body
        // lies still.
        host.Step(100);
        Assert.Equal(0f, body.Position.Y);
        Assert.Equal(Vector3.Zero, body.LinearVelocity);
    }

    [Fact]
    public void A_kinematic_body_ignores_velocity_and_gravity()
    {
        var body = Body(new Vector3(0f, 1f, 0f));
        body.LinearVelocity = new Vector3(1f, 0f, 0f);
        // At 1 unit per second these ten steps would carry a dynamic body 0.2 along x.
        host.Step(10);
        Assert.Equal(new Vector3(0f, 1f, 0f), body.Position);
    }

    [Fact]
    public void A_dynamic_body_without_gravity_moves_by_its_velocity()
    {
        var body = Body(new Vector3(0f, 1f, 0f), kinematic: false);
        body.UseGravity = false;
        body.LinearVelocity = new Vector3(1f, 0f, -2f);
        // 50 steps of 0.02 s make one second, so the displacement equals the velocity. Height is
        // compared without tolerance because nothing acts along y.
        host.Step(50);
        Assert.Equal(1f, body.Position.X, 4);
        Assert.Equal(1f, body.Position.Y);
        Assert.Equal(-2f, body.Position.Z, 4);
    }

    /// <summary>
    /// Both bodies would fall if simulated: one belongs to a deactivated object, the other to a
    /// template, which is a pattern for cloning and not part of the running scene.
    /// </summary>
    [Fact]
    public void Bodies_of_inactive_objects_and_templates_do_not_move()
    {
        var inactive = Body(new Vector3(0f, 1f, 0f), kinematic: false);
        inactive.SceneObject.SetActive(false);
        var template = SceneObject.CreateTemplate("template").AddComponent<Rigidbody>();
        template.Transform.Position = new Vector3(0f, 1f, 0f);
        host.Step(5);
        Assert.Equal(1f, inactive.Position.Y);
        Assert.Equal(1f, template.Position.Y);
    }

    [Fact]
    public void A_clone_keeps_the_authored_flags_and_moves_on_its_own()
    {
        var template = SceneObject.CreateTemplate("template");
        var original = template.AddComponent<Rigidbody>();
        original.IsKinematic = true;
        original.UseGravity = false;
        // Neither flag is set on the clone, so the values asserted below can only have come from
        // the template.
        var clone = EngineObject.Instantiate(template).GetComponent<Rigidbody>()!;
        Assert.True(clone.IsKinematic);
        Assert.False(clone.UseGravity);

        clone.MovePosition(new Vector3(2f, 0f, 0f));
        host.Step();
        Assert.Equal(new Vector3(2f, 0f, 0f), clone.Position);
        // The original must not share the clone's queued move.
        Assert.Equal(Vector3.Zero, original.Position);
    }

    [Fact]
    public void A_destroyed_body_leaves_the_world_at_the_next_step()
    {
        var body = Body(Vector3.Zero);
        var kept = Body(Vector3.Zero);
        EngineObject.Destroy(body.SceneObject);
        host.Step();
        // The second body shows that only the destroyed one is dropped from the list.
        Assert.Equal([kept], PhysicsWorld.Current.Bodies);
    }

    /// <summary>
    /// The frame lasts 0.02 s and the fixed step is halved to 0.01 s, so one frame has to hold two
    /// steps: 2 * 0.01 * 1 = 0.02. A single step would leave the body at 0.01.
    /// </summary>
    [Fact]
    public void The_world_steps_once_per_physics_step()
    {
        Time.FixedDeltaTime = 0.01f;
        var body = Body(Vector3.Zero, kinematic: false);
        body.UseGravity = false;
        body.LinearVelocity = Vector3.UnitX;
        host.Step();
        Assert.Equal(0.02f, body.Position.X, 5);
    }

    [Fact]
    public void A_thrown_item_flies_lands_on_the_ground_and_lies_still_until_it_is_picked_up()
    {
        var item = new SceneObject("item");
        item.Transform.Position = new Vector3(0f, 1f, 0f);
        item.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = item.AddComponent<Rigidbody>();
        // A speed of 4 along the level direction (0.6, -0.8), which has length 1, plus 2.8
        // upwards: (2.4, 2.8, -3.2).
        body.LinearVelocity = new Vector3(4f * 0.6f, 2.8f, 4f * -0.8f);

        var heights = new List<float>();
        // 40 frames are 0.8 s. The throw peaks near 1.4 after about 0.29 s and reaches the resting
        // height of 0.25 after about 0.77 s, so the landing just fits.
        for (var i = 0; i < 40; i++)
        {
            host.StepFrame(0.02f);
            heights.Add(body.Position.Y);
        }

        // Up first, then down onto the ground: the box's underside (0.25 below the centre) rests on y = 0.
        Assert.True(heights[5] > 1f);
        Assert.Equal(0.25f, heights[^1], 4);
        Assert.Equal(Vector3.Zero, body.LinearVelocity);
        var landed = body.Position;
        Assert.True(landed.X > 1f && landed.Z < -1f);
        // Another second on the ground must cause neither sliding nor sinking; the comparison is
        // exact.
        host.Step(50);
        Assert.Equal(landed, body.Position);

        // Picked up: a kinematic body is moved by whoever carries it and no longer falls.
        body.IsKinematic = true;
        body.Position = new Vector3(0f, 2f, 0f);
        host.Step(10);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Position);
    }

    /// <summary>
    /// The body starts as the opposite kind and takes one step as such, so the height recorded
    /// before the switch tells which kind it was: below 1 if dynamic, still 1 if kinematic.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_switched_at_run_time_moves_as_its_new_kind_from_the_next_step(bool toKinematic)
    {
        var body = Body(new Vector3(0f, 1f, 0f), kinematic: !toKinematic);
        host.Step();
        var height = body.Position.Y;
        body.IsKinematic = toKinematic;
        host.Step(100);
        // Made kinematic in the air, it hangs where it was; made dynamic, it falls to the ground.
        Assert.Equal(toKinematic ? height : 0f, body.Position.Y, 4);
        // The relational operator binds tighter than the equality, so this reads (height < 1) ==
        // toKinematic.
        Assert.True(height < 1f == toKinematic);
    }

    /// <summary>
    /// Gravity stays on during all 20 moves. The ground has to cancel the fall at each step;
    /// otherwise downward speed would build up unseen while the moves keep setting y to 0.
    /// </summary>
    [Fact]
    public void A_dynamic_body_moved_along_the_ground_by_its_own_moves_gathers_no_fall()
    {
        var body = Body(Vector3.Zero, kinematic: false);
        for (var i = 1; i <= 20; i++)
        {
            body.MovePosition(new Vector3(i * 0.1f, 0f, 0f));
            host.Step();
        }

        Assert.Equal(new Vector3(2f, 0f, 0f), body.Position);
        Assert.Equal(Vector3.Zero, body.LinearVelocity);
    }

    /// <summary>
    /// Gives the routine a component to run on; it needs no behaviour of its own.
    /// </summary>
    private sealed class Runner : Behaviour;
}
