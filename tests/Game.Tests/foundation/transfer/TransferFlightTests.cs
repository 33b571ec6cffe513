/*
 * Checks the flight itself: path, duration, distance limit, scale and rotation. Each test tunes
 * one settings entry, builds a host with it, sends objects through a handler and steps frames. At
 * the default speed of one unit a second the start distance is also the duration in seconds, so
 * four frames cover one unit. Arrival is seen through the done callback, which is also called when
 * the distance limit ends a flight early.
 */
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Game.Tests.Support;
using Morvex.VisualObjectsTransfer;

namespace Hearthline.Game.Tests.foundation.transfer;

/// <summary>Frames of 0.25 s; the target stands at the origin.</summary>
public sealed class TransferFlightTests
{
    /// <summary>
    /// Nothing at both ends and 1 half way, so an offset weighted by it is full in mid flight and
    /// gone at arrival.
    /// </summary>
    private static readonly AnimationCurve Bump = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void With_the_constructors_curves_the_path_is_straight_whatever_the_offsets()
    {
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s =>
        {
            // The offsets are not zero here, but the lerp curves that weight them are left as the
            // constructor set them, and those add no bend.
            s.curveDistance = 1f;
            s.attractDirectionOffsetToDistanceCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
            s.attractDirectionYOffsetToDistanceCurve = AnimationCurve.Linear(0f, 2f, 1f, 2f);
            s.minDirectionOffsetRange = s.maxDirectionOffsetRange = new Vector2(0f, 5f);
            s.minDirectionYOffsetRange = s.maxDirectionYOffsetRange = new Vector2(0f, 5f);
        }));
        // Five units from the target (a 3-4-5 triangle), so the flight lasts 5 s, which is 20
        // frames.
        var start = new Vector3(4f, 0f, 3f);
        var thing = TransferTestHost.Thing("thing", start);
        var arrived = 0;
        ObjectsTransferHandlerUtils.Transfer(host.Handler(), thing, host.Target, _ => arrived++);

        for (var frame = 1; frame <= 20; frame++)
        {
            host.Step();
            // The cross product of the way flown and the line to the target is zero only while the
            // two are parallel; its length is the distance off the line times 5.
            Assert.True(Vector3.Cross(thing.Position - start, -start).Length() < 1e-4f, $"frame {frame}: {thing.Position} is off the line");
            Assert.Equal(frame == 20 ? 1 : 0, arrived);
        }

        AssertNear(Vector3.Zero, thing.Position);
    }

    [Fact]
    public void The_path_bends_sideways_and_upwards_by_the_drawn_offsets_and_lands_on_the_target()
    {
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s =>
        {
            s.curveDistance = 4f;
            s.attractDirectionOffsetToDistanceCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
            s.attractDirectionYOffsetToDistanceCurve = AnimationCurve.Linear(0f, 3f, 1f, 3f);
            // A curve that is 1 throughout gives the same value for whatever is drawn, which makes
            // the exact midpoint below predictable.
            s.directionOffsetRandomCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
            s.attractDirectionOffsetLerpCurve = Bump;
            s.attractDirectionYOffsetLerpCurve = Bump;
            s.maxDirectionOffsetRange = s.maxDirectionYOffsetRange = new Vector2(10f, 10f);
        }));
        var thing = TransferTestHost.Thing("thing", new Vector3(4f, 0f, 0f));
        ObjectsTransferHandlerUtils.Transfer(host.Handler(), thing, host.Target, null);

        // Four units at one a second: half way after 2 s. Facing -x, the right hand is +z; the side is half the distance.
        host.Step(8);
        AssertNear(new Vector3(2f, 3f, 2f), thing.Position);
        // The bump is back at 0 by the end, so the offsets vanish and the object lands on the
        // target.
        host.Step(8);
        AssertNear(Vector3.Zero, thing.Position);
    }

    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(true, 1f, 4)]
    [InlineData(true, 0f, 4)]
    [InlineData(false, 0.5f, 8)]
    public void A_one_second_flight_arrives_after_one_second_of_the_chosen_frame_time(bool unscaled, float timeScale, int frames)
    {
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s => s.useUnscaledDeltaTime = unscaled));
        Time.TimeScale = timeScale;
        var thing = TransferTestHost.Thing("thing", Vector3.UnitX);
        var arrived = 0;
        ObjectsTransferHandlerUtils.Transfer(host.Handler(), thing, host.Target, _ => arrived++);

        // At a time scale of 0.5 a frame adds 0.125 s, hence 8 frames; unscaled flights add 0.25 s
        // even at a scale of 0. Stopping one frame short shows that the arrival is not early.
        host.Step(frames - 1);
        Assert.Equal(0, arrived);
        Assert.NotEqual(Vector3.Zero, thing.Position);
        host.Step();
        Assert.Equal(1, arrived);
        Assert.Equal(Vector3.Zero, thing.Position);
    }

    [Fact]
    public void Scaled_time_at_a_time_scale_of_0_holds_the_flight()
    {
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings());
        Time.TimeScale = 0f;
        var thing = TransferTestHost.Thing("thing", Vector3.UnitX);
        var arrived = 0;
        ObjectsTransferHandlerUtils.Transfer(host.Handler(), thing, host.Target, _ => arrived++);

        host.Step(20);
        Assert.Equal(0, arrived);
        Assert.Equal(Vector3.UnitX, thing.Position);

        // The held frames added nothing, so the flight still needs its whole second from here.
        Time.TimeScale = 1f;
        host.Step(4);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_flight_of_no_duration_arrives_at_the_first_update_even_while_scaled_time_stands_still()
    {
        // A maximum time of 0 makes the duration 0, so arrival cannot depend on elapsed time,
        // which stays at 0 here. The second object already stands on the target, so its distance
        // is 0 as well.
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s => s.maxAtractTimeRange = Vector2.Zero));
        Time.TimeScale = 0f;
        var thing = TransferTestHost.Thing("thing", Vector3.UnitX);
        var still = TransferTestHost.Thing("still", Vector3.Zero);
        var arrived = new List<string>();
        var handler = host.Handler();
        ObjectsTransferHandlerUtils.Transfer(handler, thing, host.Target, t => arrived.Add(t.Name));
        ObjectsTransferHandlerUtils.Transfer(handler, still, host.Target, t => arrived.Add(t.Name));

        host.Step();
        Assert.Equal(["thing", "still"], arrived);
        Assert.Equal(Vector3.Zero, thing.Position);
    }

    [Fact]
    public void A_moving_target_is_followed_to_where_it_is_at_arrival()
    {
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings());
        var thing = TransferTestHost.Thing("thing", new Vector3(2f, 0f, 0f));
        ObjectsTransferHandlerUtils.Transfer(host.Handler(), thing, host.Target, null);

        host.Step(3);
        host.Target.Position = new Vector3(0f, 0f, 1f);
        // The duration was set at the start from two units: 3 + 5 frames are the 2 s, whatever the
        // new distance.
        host.Step(5);
        Assert.Equal(new Vector3(0f, 0f, 1f), thing.Position);
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, false)]
    [InlineData(5.1f, true)]
    public void An_object_beyond_the_maximum_distance_at_the_start_is_finished_at_once_where_it_stands(float distance, bool finishedAtOnce)
    {
        var trails = new RecordingTrails();
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s =>
        {
            s.maxAttractDistance = 5f;
            s.useTrail = true;
            s.trailControllerProvider = trails;
            // A chance of 1 gives a trail to a flight that starts, so no trail call means the
            // request ended before that step.
            s.trailSpawn = new Morvex.SerializableReferenceObjectValue.FloatValue(1f);
        }));
        var thing = TransferTestHost.Thing("thing", new Vector3(distance, 0f, 0f));
        var handler = host.Handler();
        var arrived = 0;
        ObjectsTransferHandlerUtils.Transfer(handler, thing, host.Target, _ => arrived++);

        // The limit itself still counts as in range: 5 flies, 5.1 does not. Being too far is
        // reported as done, and the object is not moved.
        Assert.Equal(finishedAtOnce ? 1 : 0, arrived);
        Assert.Equal(finishedAtOnce, handler.IsAllObjectsTransfered);
        Assert.Equal(finishedAtOnce ? 0 : 1, trails.Calls.Count);
        Assert.Equal(new Vector3(distance, 0f, 0f), thing.Position);
    }

    [Fact]
    public void A_target_that_moves_beyond_the_maximum_distance_finishes_the_flight_where_the_object_stands()
    {
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s => s.maxAttractDistance = 5f));
        var thing = TransferTestHost.Thing("thing", new Vector3(2f, 0f, 0f));
        var arrived = 0;
        ObjectsTransferHandlerUtils.Transfer(host.Handler(), thing, host.Target, _ => arrived++);
        host.Step(2);
        var halfWay = thing.Position;

        // The target is now at least 10 units away, over the limit of 5, which is checked again
        // during the flight.
        host.Target.Position = new Vector3(-10f, 0f, 0f);
        host.Step();
        Assert.Equal(1, arrived);
        Assert.Equal(halfWay, thing.Position);

        host.Step(10);
        Assert.Equal(1, arrived);
        Assert.Equal(halfWay, thing.Position);
    }

    [Fact]
    public void Scale_and_rotation_follow_their_curves_and_the_scale_is_put_back_at_arrival()
    {
        using var host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s =>
        {
            s.changeScale = true;
            s.scaleChangeCurve = AnimationCurve.Linear(0f, 1f, 1f, 3f);
            s.changeRotation = true;
        }));
        host.Target.Rotation = Rotation.Euler(0f, 90f, 0f);
        var thing = TransferTestHost.Thing("thing", Vector3.UnitX);
        thing.LocalScale = new Vector3(2f);
        Vector3? scaleOnArrival = null;
        ObjectsTransferHandlerUtils.Transfer(host.Handler(), thing, host.Target, t => scaleOnArrival = t.LocalScale);

        host.Step(2);
        // Half way the curve gives 2, times the object's own scale of 2 makes 4; the turn is half
        // of 90 degrees.
        AssertNear(new Vector3(4f), thing.LocalScale);
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, thing.Rotation), 0.01f);

        host.Step(2);
        // Read inside the callback: the scale is back to 2 by then, not the 6 of the curve's end,
        // while the rotation stays at the target's.
        Assert.Equal(new Vector3(2f), scaleOnArrival);
        Assert.Equal(0f, Rotation.Angle(host.Target.Rotation, thing.Rotation), 0.01f);
    }
}
