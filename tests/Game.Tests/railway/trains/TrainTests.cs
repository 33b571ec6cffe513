/*
 * Checks a train's movement and cargo against numbers worked out in the tests themselves. The
 * movement tests call MoveStep with a fixed frame time, so speed, global distance and wagon
 * positions can be followed frame by frame. The global distance is the central value: it picks the
 * road, out road first and main road after it, and the wagons are placed by their offsets behind
 * it. Reasons to stop may sit on the train or on a wagon, with different effects on its speed. The
 * yard supplies the tracks and trains and is disposed after each test.
 */
using System.Numerics;
using Hearthline.Content.World;
using Hearthline.Game.Tests.Support;
using Railway;

namespace Hearthline.Game.Tests.railway.trains;

/// <summary>A train of three wagons on the meadow's loop at speed 5, stepped by hand at 0.02 s.</summary>
public sealed class TrainTests : IDisposable
{
    private const float Dt = 0.02f;
    private const float MoveSpeed = TrainYard.MoveSpeed;
    private readonly TrainYard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void A_train_at_rest_gains_a_constant_rate_until_it_reaches_its_top_speed()
    {
        var train = yard.Train(new Vector3(-10f, 0f, 16f));
        // A frame adds 5 × 0.02 / 3.5, about 0.029, so top speed is reached after 3.5 s or 175
        // frames; the other 75 show that it is not exceeded.
        for (var frame = 1; frame <= 250; frame++)
        {
            train.MoveStep(Dt);
            Assert.Equal(MathF.Min(MoveSpeed, MoveSpeed * frame * Dt / 3.5f), train.CurrentSpeed, 3);
        }
    }

    [Fact]
    public void A_train_held_by_a_wagon_keeps_its_place_and_settles_at_a_seventh_of_its_speed_then_runs_on_from_there()
    {
        var train = yard.Train(new Vector3(-10f, 0f, 16f));
        train.CurrentSpeed = MoveSpeed;
        // The reason sits on a wagon and not on the train, so the train does not move while its
        // speed still settles above zero.
        var hold = train.Wagons[1].StopReasons.AddReason(StopReason.CreateInfinityStopReason());
        var distance = train.GlobalDistance;
        var position = train.Transform.Position;
        for (var frame = 0; frame < 100; frame++)
        {
            var before = train.CurrentSpeed;
            train.MoveStep(Dt);
            // A held frame keeps 0.8 of the speed, then gains at most 5 / 35 = 0.143. The first
            // frame from 5 gives 4 + 0.143 = 4.143.
            Assert.Equal((0.8f * before) + Math.Clamp(MoveSpeed - (0.8f * before), 0f, MoveSpeed / 35f), train.CurrentSpeed, 4);
        }

        // The resting value solves v = 0.8v + 5 / 35, so v = 5 / 7, about 0.714.
        Assert.Equal(MoveSpeed / 7f, train.CurrentSpeed, 3);
        Assert.Equal(distance, train.GlobalDistance);
        Assert.Equal(position, train.Transform.Position);
        hold.Destroy();
        train.MoveStep(Dt);
        // The run starts from the speed that was kept, not from zero: 0.714 + 0.029 = 0.743 after
        // one free frame.
        Assert.Equal((MoveSpeed / 7f) + (MoveSpeed * Dt / 3.5f), train.CurrentSpeed, 3);
        Assert.True(train.GlobalDistance > distance);
    }

    [Fact]
    public void A_train_stopped_at_full_speed_stands_in_the_very_next_frame_and_its_speed_falls_to_nothing()
    {
        var train = yard.Train(new Vector3(-10f, 0f, 16f));
        train.CurrentSpeed = MoveSpeed;
        // Here the reason is on the train itself, which lets the speed drop all the way, unlike a
        // hold by a wagon.
        train.StopReasons.AddReason(StopReason.CreateInfinityStopReason());
        var distance = train.GlobalDistance;
        for (var frame = 0; frame < 10; frame++)
        {
            train.MoveStep(Dt);
            Assert.Equal(distance, train.GlobalDistance);
        }

        // Exactly zero is required after ten frames; shrinking by 0.8 a frame alone would still
        // leave about 0.54.
        Assert.Equal(0f, train.CurrentSpeed);
    }

    [Theory]
    [InlineData(-0.01f, false, -0.01f)]
    [InlineData(0f, true, 7.5f)]
    [InlineData(3f, true, 10.5f)]
    public void The_global_distance_runs_on_the_out_road_up_to_its_length_then_on_the_main_road_from_the_join(float pastLength, bool onMain, float expected)
    {
        var train = yard.Train(new Vector3(0f, 0f, 11.3f), outRoad: yard.Spur);
        // The place on the main road where the out road joins, set by hand so the expected
        // distances are easy to read: 3 past the out road's end is 7.5 + 3 = 10.5.
        train.outRoadDistanceOffset = 7.5f;
        var length = yard.Spur.Length;
        var (road, distance) = train.MoveNextInfo(0f, length + pastLength);
        Assert.Same(onMain ? yard.Road : yard.Spur, road);
        // The expected number counts from the end of the spur while on it, but from the start of
        // the main road once past it. The length itself already belongs to the main road.
        Assert.Equal(onMain ? expected : length + expected, distance, 3);
    }

    [Fact]
    public void Wagons_ride_their_offsets_behind_the_locomotive_along_a_curve()
    {
        // The north-east corner of the loop.
        var train = yard.Train(new Vector3(16f, 0f, 30f));
        // The wagons get their places in MoveStep, so one step is needed before they are compared.
        train.CurrentSpeed = MoveSpeed;
        train.MoveStep(Dt);
        for (var i = 0; i < train.Wagons.Count; i++)
        {
            // The first wagon rides 1.9 behind and the others 1.45 apart: 1.9, 3.35 and 4.8.
            var expected = yard.Road.AtDistance(train.GlobalDistance - 1.9f - (1.45f * i));
            Assert.True(Vector3.Distance(expected.Position, train.Wagons[i].Transform.Position) < 1e-4f, $"wagon {i}");
            // A quaternion and its negative are the same rotation, so the absolute value of the
            // dot product is compared.
            Assert.True(MathF.Abs(Quaternion.Dot(expected.Rotation, train.Wagons[i].Transform.Rotation)) > 0.9999f, $"wagon {i} turned");
        }

        // Guards the test itself: on a straight piece all wagons would face alike and the curve
        // would not be tested.
        Assert.NotEqual(train.Wagons[0].Transform.Rotation, train.Wagons[2].Transform.Rotation);
    }

    [Fact]
    public void Saved_cargo_of_types_fills_the_wagons_in_order_and_drops_what_does_not_fit()
    {
        // Three saved items at two to a wagon: the first wagon takes both wood, and the stone goes
        // on to the second.
        var train = yard.Train(new Vector3(-10f, 0f, 16f), specials: "[1,1,7]");
        Assert.Equal([TypeOfResource.Wood, TypeOfResource.Wood], Types(train.Wagons[0]));
        Assert.Equal([TypeOfResource.Stone], Types(train.Wagons[1]));
        Assert.Empty(train.Wagons[2].resources.DBGCollection);
        Assert.Equal([TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Stone], train.GetResourcesList());

        var empty = yard.Train(new Vector3(10f, 0f, 32f));
        Assert.Empty(empty.GetResourcesList());
        Assert.Equal(0, empty.ResourceCount);
        Assert.Equal(3 * TrainYard.WagonCapacity, empty.MaxResourcesCanBeSend);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a line branching off the loop runs on the loop with itself spliced in
    public void A_train_that_has_run_for_ages_keeps_moving_and_keeps_its_place_on_its_line(bool branch)
    {
        var line = branch ? RailLines.ForestRailway(yard.Root, yard.Loop).Line : yard.Loop;
        // The line may already carry a Road; a second one is added only when there is none.
        var road = line.SceneObject.GetComponent<Road>() ?? line.SceneObject.AddComponent<Road>();
        road.trainRoad = line;
        var train = yard.Train(new Vector3(-10f, 0f, 16f), mainRoad: road);
        // The line is its own out road: the train runs on it for the out road's length first (none for the plain loop,
        // whose length is never worked out), then on the same line as its main road.
        var lap = line.fullCurvesList.Sum(static c => c.Distance);
        train.CurrentSpeed = MoveSpeed;
        train.MoveStep(Dt);
        var place = train.Transform.Position;
        // Some 20 000 laps run: in single precision a frame's step would round away to nothing at this distance.
        train.globalDistance += 20_000 * lap;
        train.MoveStep(Dt);
        var lastWagon = 1.9f + (1.45f * 2);
        // The fold goes by the last wagon, 4.8 behind the locomotive. The tail has to stay beyond
        // the out road, or it would be placed back on that road.
        Assert.InRange(train.GlobalDistance - lastWagon - road.Length, 0f, lap);
        // Whole laps were added, so the train should be where it was, moved on by one frame of 5 ×
        // 0.02 = 0.1.
        Assert.True(Vector3.Distance(place, train.Transform.Position) < 0.5f);
        var folded = train.GlobalDistance;
        for (var frame = 0; frame < 10; frame++)
        {
            train.MoveStep(Dt);
        }

        // Ten frames add 1.0 to the distance, which shows that steps are no longer lost to
        // rounding; it holds as long as no lap is folded away in between.
        Assert.Equal(folded + (10 * MoveSpeed * Dt), train.GlobalDistance, 3);
    }

    private static List<TypeOfResource> Types(Wagon wagon) => [.. wagon.resources.DBGCollection.Select(static r => r.type)];
}
