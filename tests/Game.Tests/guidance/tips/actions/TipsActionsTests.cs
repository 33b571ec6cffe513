/*
 * Runs single tutorial actions against a small scene of player, follow point, camera rig and guide
 * line, all handed over in one DoOnStageData. An action gets that data through Init, and DoAction
 * then returns the routine to run. The tests either start the routine and let game time pass, or
 * drain it in one call with a step budget, as a replay of finished stages does. They then look at
 * the movement lock, the camera and the log.
 */
using System.Numerics;
using Hearthline.Content.Interface;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;
using TipsController;
using TrainSpawn;
using Utilities;

namespace Hearthline.Game.Tests.guidance.tips.actions;

public sealed class TipsActionsTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly PlayerController player;
    private readonly Transform follow;
    private readonly CameraRig rig;
    private readonly LineController line;
    private readonly DoOnStageData data;

    public TipsActionsTests()
    {
        player = new SceneObject("Player").AddComponent<PlayerController>();
        follow = new SceneObject("Camera follow").Transform;
        // As a child of the player the follow point rests at local zero, so a focus that cleans up
        // after itself brings LocalPosition back there.
        follow.SetParent(player.Transform, worldPositionStays: false);
        rig = new SceneObject("Camera").AddComponent<CameraRig>();
        rig.Follow = follow;
        line = GuideLine.Build(player);
        data = new DoOnStageData { player = player, cameraRig = rig, cameraFollowTransform = follow, lineController = line };
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// True while at least one reason to stop moving is registered; a focus adds its reason at the
    /// start and must take it away at the end.
    /// </summary>
    private bool Locked => player.MoveStopReasons.ReasonsExist();

    [Fact]
    public void A_focus_24_units_away_holds_the_player_for_2_s_there_the_look_and_2_s_back()
    {
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(24f, 0f, 0f);
        var focus = RoutineUtils.Start(new FocusAt { focusTarget = target }.Init(data).DoAction());
        // The lock is there before any frame has run, because starting the routine already runs it
        // up to its first wait.
        Assert.True(Locked);

        // Halfway through the 2 s trip the follow point should be near 12 of the 24 units. The rig
        // still follows that point and switches to the target only on arrival.
        game.RunFor(1.0);
        Assert.InRange(follow.Position.X, 11.5f, 12.5f);
        Assert.Same(follow, rig.Follow);

        // At 2.1 s the trip is over and the rig follows and looks at the target itself.
        game.RunFor(1.1);
        Assert.Same(target, rig.Follow);
        Assert.Same(target, rig.LookAt);

        // At 2.5 s the look has ended and the rig follows the moving point again, but the player
        // stays locked for the way back.
        game.RunFor(0.4);
        Assert.Same(follow, rig.Follow);
        Assert.True(Locked);

        // At 4.6 s the look and both trips of 2 s are behind it.
        game.RunFor(2.1);
        Assert.True(focus.IsDone);
        Assert.False(Locked);
        Assert.Equal(Vector3.Zero, follow.LocalPosition);
    }

    [Fact]
    public void Run_without_waiting_a_focus_locks_and_unlocks_in_the_same_call_and_puts_the_follow_point_back()
    {
        // A frame has run, as when a level starts its tutorial: the focus moves by one frame's time a step.
        game.Step();
        // A resting offset other than zero shows that the focus restores the position it found
        // instead of resetting it to zero.
        follow.LocalPosition = new Vector3(0f, 1f, 0f);
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(6f, 0f, 6f);
        var flips = new List<bool>();
        // Stores the lock state at each change, so [true, false] means exactly one lock and one
        // unlock, in that order.
        player.MoveStopReasons.StatteChanged += () => flips.Add(Locked);

        Assert.True(RoutineUtils.RunRoutineWithoutYields(new FocusAt { focusTarget = target }.Init(data).DoAction(), 1000));
        Assert.Equal([true, false], flips);
        // A target where the follow point stands: no move time, the camera jumps there and back.
        Assert.True(RoutineUtils.RunRoutineWithoutYields(new FocusAt { focusTarget = follow }.Init(data).DoAction(), 1000));

        Assert.False(Locked);
        Assert.Equal(new Vector3(0f, 1f, 0f), follow.LocalPosition);
        Assert.Same(follow, rig.Follow);
    }

    [Fact]
    public void A_focus_on_a_station_without_a_train_is_told_and_passed_over()
    {
        var station = new SceneObject("Station").AddComponent<RailwayStation>();
        // The station has no train, so the action must end by itself within 10 steps, leaving a
        // log line and no lock.
        Assert.True(RoutineUtils.RunRoutineWithoutYields(new FocusAtNewTrain { station = station }.Init(data).DoAction(), 10));
        Assert.False(Locked);
        Assert.Single(game.LogSink.Entries, e => e.Message == "station.train == null");
    }

    [Fact]
    public void Waiting_for_a_passenger_before_the_next_level_train_exists_waits_for_the_train_then_for_somebody_in_its_seat()
    {
        // NextLevelTrain is left unset, so the action has to wait for the train before it can look
        // for a seat.
        var station = new SceneObject("Spawn station").AddComponent<TrainSpawnStation>();
        var wait = RoutineUtils.Start(new WaitPassengerSit { trainSpawnStation = station }.Init(data).DoAction());
        game.RunFor(2);
        Assert.False(wait.IsDone);
        Assert.Single(game.LogSink.Entries, e => e.Message.Contains("waiting for the next level train", StringComparison.Ordinal));

        var train = new SceneObject("Train").AddComponent<Train>();
        train.transport = train.SceneObject.AddComponent<Transport>();
        var seat = new SceneObject("Seat").Transform;
        seat.SetParent(train.Transform, worldPositionStays: false);
        train.transport.playerPlaceParent = seat;
        station.NextLevelTrain = train;
        game.RunFor(0.5);
        // With the train there the guide line points at the seat, but an empty seat keeps the
        // action waiting.
        Assert.Same(seat, line.pointer1);
        Assert.True(line.SceneObject.ActiveSelf);
        Assert.False(wait.IsDone);

        // Being a child of the seat is enough to count as sitting there; the object needs no
        // passenger component.
        new SceneObject("Passenger").Transform.SetParent(seat, worldPositionStays: false);
        game.RunFor(0.5);
        Assert.True(wait.IsDone);
        Assert.False(line.SceneObject.ActiveSelf);
        // Still one entry after the whole wait, so the message is written once and not at each
        // check.
        Assert.Single(game.LogSink.Entries, e => e.Message.Contains("waiting for the next level train", StringComparison.Ordinal));
    }

    [Fact]
    public void The_road_wait_takes_ten_seconds_and_writes_ten_lines_whatever_it_names()
    {
        // The value of 0.7 has no road to be measured against here; only time ends this wait,
        // unfinished at 9.9 s and done at 10.1 s.
        var wait = RoutineUtils.Start(new WaitRoadValue { value = 0.7f }.Init(data).DoAction());
        game.RunFor(9.9);
        Assert.False(wait.IsDone);
        game.RunFor(0.2);
        Assert.True(wait.IsDone);
        Assert.Equal(10, game.LogSink.Entries.Count(e => e.Message == "WaitRoadValue"));
    }
}
