/*
 * Checks the TransformUtils moves that run over time as routines: position, single axis, rotation
 * and scale, on transforms and on rigid bodies. A move on a transform takes its first step inside
 * the call that starts it, so after one further 0.25 s frame it has covered 0.5 s. Moves begun
 * through the Move methods are registered in CurrentActiveRoutines by transform and kind. A new
 * move of the same kind stops the old one, while other kinds go on beside it. Some tests start the
 * underlying enumerators directly, to reach options such as the lerp type or fixed steps.
 */
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;
using static Utilities.TransformUtils;

namespace Hearthline.Game.Tests.utilities.transform;

/// <summary>Stepped with 0.25 s frames after one frame, so the first step reads a full frame time.</summary>
public sealed class TransformMoveTests : IDisposable
{
    // Straight lines whose slopes are their tangents: the same lines with any key interpolation.
    private static readonly AnimationCurve toHalf = Line(0f, 0.5f);
    /// <summary>
    /// Curves that end below their start make MoveScale read its progress the other way round,
    /// which the scale tests rely on.
    /// </summary>
    private static readonly AnimationCurve falling = Line(1f, 0f);
    private static readonly AnimationCurve rising = Line(0f, 1f);

    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly Transform box = new SceneObject("box").Transform;

    public TransformMoveTests() => game.Step();

    public void Dispose() => game.Dispose();

    private static AnimationCurve Line(float from, float to)
        => new(new Keyframe(0f, from, to - from, to - from), new Keyframe(1f, to, to - from, to - from));

    /// <summary>
    /// CurrentActiveRoutines is shared by all transforms, so the entries are filtered by instance
    /// id.
    /// </summary>
    private List<ActiveRoutine> EntriesOf(Transform t) => [.. CurrentActiveRoutines.Where(e => e.TransformInstanceID == t.InstanceId)];

    [Fact]
    public void MovePosition_without_a_time_places_at_once_and_registers_a_position_move()
    {
        var handle = MovePosition(box, new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), box.Position);
        // The entry stays registered although the move is already over. The next move of the same
        // kind replaces it, so there is still a single entry afterwards.
        var entry = Assert.Single(EntriesOf(box));
        Assert.Same(handle, entry.Routine);
        Assert.Equal(RoutineType.Position, entry.RoutineType);

        var second = MovePosition(box, new Vector3(4f, 0f, 0f));
        Assert.Same(second, Assert.Single(EntriesOf(box)).Routine);
    }

    [Fact]
    public void A_second_move_of_the_same_kind_replaces_the_first_between_two_steps_without_its_callback()
    {
        var firstDone = false;
        var first = MovePosition(box, new Vector3(4f, 0f, 0f), 1f, () => firstDone = true);
        // The start covered 0.25 s and this frame another 0.25 s, so the box is halfway to x = 4.
        game.Step();
        Assert.Equal(new Vector3(2f, 0f, 0f), box.Position);

        var secondDone = false;
        // The first step of the new move runs inside this call: 0.25 s of 0.5 s, which takes z
        // halfway to 4.
        var second = MovePosition(box, new Vector3(2f, 0f, 4f), 0.5f, () => secondDone = true);
        Assert.True(first.IsDone);
        Assert.Same(second, Assert.Single(EntriesOf(box)).Routine);
        // The second starts from where the first left the box.
        Assert.Equal(new Vector3(2f, 0f, 2f), box.Position);
        game.Step(3);
        Assert.Equal(new Vector3(2f, 0f, 4f), box.Position);
        Assert.False(firstDone);
        Assert.True(secondDone);
    }

    [Fact]
    public void Moves_of_other_kinds_run_side_by_side_and_stopping_the_position_moves_keeps_the_rotation_move()
    {
        var position = MovePosition(box, new Vector3(4f, 0f, 0f), 2f);
        // The cast only picks the overload that takes a callback. A move of one axis is a
        // different kind from a move of the whole position, so it does not replace the move above.
        var y = MovePositionY(box, 4f, 2f, (Action?)null);
        var rotation = MoveRotation(box, Rotation.Euler(0f, 90f, 0f), 2f);
        game.Step();
        Assert.False(position.IsDone);
        Assert.False(y.IsDone);
        Assert.True(box.Position.X > 0f && box.Position.Y > 0f);

        // This stops the whole-position and the single-axis moves alike, but leaves the rotation.
        StopAllPositionRoutines(box);
        Assert.True(position.IsDone);
        Assert.True(y.IsDone);
        Assert.False(rotation.IsDone);
        Assert.Equal(RoutineType.Rotation, Assert.Single(EntriesOf(box)).RoutineType);
    }

    [Fact]
    public void Axis_moves_on_different_axes_combine()
    {
        MovePositionX(box, 2f, 0.5f);
        MovePositionZ(box, -2f, 0.5f);
        // Start and frame together cover the full 0.5 s. Each move writes its own axis only, so
        // neither undoes the other.
        game.Step();
        Assert.Equal(new Vector3(2f, 0f, -2f), box.Position);
    }

    [Fact]
    public void An_axis_move_with_a_curve_ending_short_leaves_the_axis_short_while_a_position_move_ends_on_its_target()
    {
        var other = new SceneObject("other").Transform;
        MovePositionX(box, 10f, 0.5f, toHalf);
        MovePosition(other, new Vector3(10f, 0f, 0f), 0.5f, toHalf);
        // The curve ends at 0.5, so the axis move stops at 10 * 0.5 = 5. The whole-position move
        // sets its exact target at the end, whatever the curve's last value is.
        game.Step(3);
        Assert.Equal(5f, box.Position.X, 4);
        Assert.Equal(10f, other.Position.X);
    }

    [Fact]
    public void A_local_move_moves_the_local_position()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        box.SetParent(parent, false);
        MoveLocalPosition(box, new Vector3(1f, 0f, 0f), 0f);
        // The axis move keeps the local x of 1 set just before. In world space the parent's offset
        // of 10 is added to it.
        MoveLocalPositionY(box, 2f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 0f), box.LocalPosition);
        Assert.Equal(new Vector3(11f, 2f, 0f), box.Position);
    }

    [Fact]
    public void A_move_with_a_multiplier_of_zero_stands_still_until_it_changes()
    {
        // The move reads the reference at each step, so a caller can change the speed, or freeze
        // the move with zero, while it runs.
        var multiplier = new Reference<float>(0f);
        MovePosition(box, new Vector3(2f, 0f, 0f), 2f, null, multiplier);
        game.Step(4);
        Assert.Equal(Vector3.Zero, box.Position);
        multiplier.Value = 4f;
        // One frame at speed 4 counts as 0.25 * 4 = 1 s of the 2 s, which is half the way to x =
        // 2.
        game.Step();
        Assert.Equal(new Vector3(1f, 0f, 0f), box.Position);
    }

    [Fact]
    public void A_rigid_body_axis_move_without_a_time_jumps_that_axis_and_keeps_the_others()
    {
        var body = new SceneObject("cart").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Position = new Vector3(1f, 2f, 3f);
        var handle = MovePositionX(body, 7f, 0f);
        Assert.Equal(new Vector3(7f, 2f, 3f), body.Position);
        Assert.True(handle.IsDone);
        // Applied at once, it leaves no running move behind (walking makes one every physics step).
        Assert.Empty(EntriesOf(body.Transform));
    }

    [Fact]
    public void A_rigid_body_axis_move_advances_in_physics_steps_starting_one_step_late()
    {
        // Physics step and frame have the same length here, so each game.Step moves the body
        // exactly once.
        Time.FixedDeltaTime = 0.25f;
        var body = new SceneObject("cart").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var ended = false;
        MovePositionY(body, 3f, 0.75f, () => ended = true);
        // Unlike a move on a transform, this one changes nothing inside the starting call. The 3
        // units over 0.75 s then come as one unit per physics step.
        Assert.Equal(0f, body.Position.Y);

        var heights = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            game.Step();
            heights.Add(body.Position.Y);
        }

        Assert.Equal([1f, 2f, 3f], heights, Near);
        Assert.True(ended);
    }

    [Fact]
    public void A_second_rigid_body_move_of_the_same_axis_replaces_the_first()
    {
        Time.FixedDeltaTime = 0.25f;
        var body = new SceneObject("cart").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var first = MovePositionZ(body, 10f, 1f);
        game.Step();
        // The zero time applies the move at once, but the running move of that axis must still be
        // stopped. Otherwise it would pull the body back towards 10 in the steps that follow.
        var second = MovePositionZ(body, 0f, 0f);
        Assert.True(first.IsDone);
        Assert.Equal(0f, body.Position.Z);
        game.Step(3);
        Assert.Equal(0f, body.Position.Z);
        Assert.True(second.IsDone);
        Assert.Empty(EntriesOf(body.Transform));
    }

    [Fact]
    public void MoveScale_with_a_rising_curve_grows_along_it()
    {
        // The start takes the scale from 1 to 1.25 inside the call, so the first value recorded
        // after a frame is 1.5. The fourth frame shows that it stays at 2.
        MoveScale(box, 2f, 1f, rising);
        var scales = StepScales(4);
        Assert.Equal([1.5f, 1.75f, 2f, 2f], scales, Near);
    }

    [Fact]
    public void MoveScale_with_a_falling_curve_still_grows_from_the_start_to_the_target()
    {
        // Taken literally, a curve from 1 to 0 would begin at the target. Its direction is turned
        // round instead, so the sizes match those of the rising curve.
        MoveScale(box, 2f, 1f, falling);
        Assert.Equal(1.25f, box.LocalScale.X, 4);
        Assert.Equal([1.5f, 1.75f, 2f, 2f], StepScales(4), Near);
    }

    [Fact]
    public void MoveScale_with_a_falling_curve_shrinks_from_the_start_to_the_target()
    {
        box.LocalScale = Vector3.One * 2f;
        // The same curve used for shrinking goes from 2 to 1, with the first quarter of the way,
        // 1.75, already covered by the call.
        MoveScale(box, 1f, 1f, falling);
        Assert.Equal(1.75f, box.LocalScale.X, 4);
        Assert.Equal([1.5f, 1.25f, 1f, 1f], StepScales(4), Near);
    }

    [Fact]
    public void MoveScale_used_against_a_curve_plays_the_curve_backwards()
    {
        // An ease-in rise authored for growing, used to shrink: the shrink is the growth played backwards.
        var easeIn = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.25f), new Keyframe(1f, 1f));
        box.LocalScale = Vector3.One * 2f;
        // Growing curve, shrinking move: the curve is read from its end, and its value is added to
        // the target scale of 1. At 0.25 s it is read at 0.75, giving 1 + 0.625; at 0.5 s it gives
        // 1 + 0.25, and at 0.75 s it gives 1 + 0.125.
        MoveScale(box, Vector3.One, 1f, easeIn);
        Assert.Equal(1.625f, box.LocalScale.X, 4);
        Assert.Equal([1.25f, 1.125f, 1f], StepScales(3), Near);
    }

    [Fact]
    public void MoveScale_without_a_curve_is_linear_and_calls_back_after_the_last_step()
    {
        var done = false;
        MoveScale(box, new Vector3(3f, 1f, 1f), 0.5f, () => done = true);
        Assert.Equal(2f, box.LocalScale.X);
        game.Step();
        Assert.Equal(3f, box.LocalScale.X);
        // The callback comes one frame after the target is reached, so code waiting for it sees
        // the final scale for a frame first.
        Assert.False(done);
        game.Step();
        Assert.True(done);
    }

    [Fact]
    public void MoveScale_without_a_time_sets_the_target_at_once()
    {
        var done = false;
        // With no time, both the target and the callback are handled inside the call.
        MoveScale(box, 3f, 0f, () => done = true);
        Assert.Equal(Vector3.One * 3f, box.LocalScale);
        Assert.True(done);
    }

    [Fact]
    public void A_scale_move_ends_quietly_when_its_transform_is_destroyed()
    {
        var done = false;
        var handle = StartActiveRoutine(box, LerpScale(box, Vector3.One * 2f, 1f, null, () => done = true), RoutineType.Scale);
        EngineObject.Destroy(box.SceneObject);
        // Five frames are more than the move's 1 s, so a routine that ignored the destruction
        // would have reached its callback by now.
        game.Step(5);
        Assert.True(handle.IsDone);
        Assert.False(done);
    }

    /// <summary>
    /// Records the x scale after each frame. The step taken inside the starting call is not in the
    /// list and has to be checked before calling this.
    /// </summary>
    private List<float> StepScales(int frames)
    {
        var scales = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            scales.Add(box.LocalScale.X);
        }

        return scales;
    }

    [Fact]
    public void LerpRotation_turns_to_its_target_and_sets_it_exactly_at_the_end()
    {
        var target = Rotation.Euler(0f, 90f, 0f);
        var done = false;
        RoutineUtils.Start(LerpRotation(box, false, target, 0.5f, LerpType.Spherical, null, null, () => done = true));
        // Half of the 0.5 s has passed in the starting call, so half of the 90 degrees is done.
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, box.Rotation), 2);
        game.Step(2);
        // Compared without a tolerance: the end assigns the target itself and not a blended value
        // close to it.
        Assert.Equal(target, box.Rotation);
        Assert.True(done);
    }

    [Fact]
    public void LerpRotation_without_a_time_sets_the_local_target_at_once()
    {
        var target = Rotation.Euler(30f, 0f, 0f);
        RoutineUtils.Start(LerpRotation(box, true, target, 0f, LerpType.Linear));
        Assert.Equal(target, box.LocalRotation);
    }

    [Fact]
    public void An_unknown_lerp_type_fails_at_the_first_blending_step_but_not_without_a_time()
    {
        var bad = (LerpType)7;
        // An iterator's body runs only when it is advanced, so creating the enumerator does not
        // throw; the first MoveNext does.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MovePositionIEnumerator(box, false, Vector3.One, 1f, null, bad, null, false, null).MoveNext());
        Assert.Equal("lerpType", error.ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => LerpRotation(box, false, Quaternion.Identity, 1f, bad).MoveNext());

        // Without a time nothing is blended, so the unknown type is never looked at. The target is
        // set and the enumerator finishes on its first advance.
        Assert.False(MovePositionIEnumerator(box, false, Vector3.One, 0f, null, bad, null, false, null).MoveNext());
        Assert.Equal(Vector3.One, box.Position);
    }

    [Fact]
    public void A_spherical_position_move_keeps_the_distance_from_the_origin_between_equal_lengths()
    {
        box.Position = new Vector3(2f, 0f, 0f);
        // The first step covers a quarter of the 90 degrees, 22.5. A linear blend would cut the
        // corner through (1.5, 0, 0.5), only about 1.58 from the origin.
        RoutineUtils.Start(MovePositionIEnumerator(box, false, new Vector3(0f, 0f, 2f), 1f, null, LerpType.Spherical, null, false, null));
        Assert.Equal(2f, box.Position.Length(), 4);
        Assert.Equal(22.5f, MathF.Atan2(box.Position.Z, box.Position.X) * Rotation.Rad2Deg, 2);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_axis_move_with_an_index_outside_the_axes_does_nothing(int index)
    {
        var called = false;
        // A bad index ends the routine before anything is applied, so even the callback is
        // skipped. A caller waiting for it would get no sign of the mistake.
        var handle = RoutineUtils.Start(MovePositionElement(box, false, 5f, index, 0f, null, LerpType.Linear, null, false, () => called = true));
        Assert.True(handle.IsDone);
        Assert.False(called);
        Assert.Equal(Vector3.Zero, box.Position);
    }

    [Fact]
    public void A_fixed_step_position_move_advances_by_the_physics_step()
    {
        Time.FixedDeltaTime = 0.125f;
        RoutineUtils.Start(MovePositionIEnumerator(box, false, new Vector3(1f, 0f, 0f), 1f, null, LerpType.Linear, null, true, null));
        // The first step reads the frame time; the later ones run in the physics steps, two a frame.
        Assert.Equal(0.25f, box.Position.X);
        game.Step();
        Assert.Equal(0.5f, box.Position.X);
    }

    [Fact]
    public void StopRoutine_stops_only_the_entry_with_that_handle_and_transform()
    {
        var other = new SceneObject("other").Transform;
        var handle = MovePosition(box, Vector3.One, 1f);
        // The handle is right but the transform is not, so the move must go on. Both have to match
        // an entry.
        StopRoutine(other, handle);
        Assert.False(handle.IsDone);
        StopRoutine(box, handle);
        Assert.True(handle.IsDone);
        Assert.Empty(EntriesOf(box));
    }

    [Fact]
    public void StopAllTransformRoutines_stops_every_kind_on_that_transform_only()
    {
        var other = new SceneObject("other").Transform;
        var scale = MoveScale(box, 2f, 1f);
        var rotation = MoveRotation(box, Rotation.Euler(0f, 45f, 0f), 1f);
        var elsewhere = MovePosition(other, Vector3.One, 1f);
        StopAllTransformRoutines(box);
        Assert.True(scale.IsDone && rotation.IsDone);
        Assert.False(elsewhere.IsDone);
        Assert.Empty(EntriesOf(box));
    }

    [Fact]
    public void Entries_of_moves_that_ended_by_themselves_leave_at_the_next_start()
    {
        var other = new SceneObject("other").Transform;
        MovePosition(box, Vector3.One, 0.25f);
        // The move ends by itself within these frames, yet its entry stays. Finished entries are
        // cleared only when another move starts, on any transform, so a registered entry does not
        // prove that a move is still running.
        game.Step(2);
        Assert.Single(EntriesOf(box));
        MoveScale(other, 2f, 1f);
        Assert.Empty(EntriesOf(box));
    }

    /// <summary>
    /// Allows for rounding in the blended values. The hash is constant because two floats that
    /// count as equal here could otherwise have different hashes.
    /// </summary>
    private static readonly IEqualityComparer<float> Near = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-3f, _ => 0);
}
