/*
 * Checks how sets of reasons decide a train's top speed and whether it is held. The controller
 * combines caps, stops and boosts into one speed; the detectors, the semaphore and the coal point
 * add reasons when something arrives and take them away when it leaves or the work is done. The
 * tests call the enter, exit and recheck methods by hand, so no train has to drive into a zone.
 * Yard steps are used only where the passing of time itself matters, as for the semaphore's own
 * timer and the flight of the coal.
 */
using System.Numerics;
using Hearthline.Game.Tests.Support;
using Railway;
using ResourceManipulation;

namespace Hearthline.Game.Tests.railway.trains;

/// <summary>The speed controller's sets, the detectors that ride ahead of a train, the semaphore and the coal point.</summary>
public sealed class SpeedControlTests : IDisposable
{
    private readonly TrainYard yard = new();

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// The expected value is the lower of cruising speed and cap, not below 0, or 0 under a stop,
    /// with the boost added last. So 5 capped to 2 plus 10 gives 12, a stopped train with a boost
    /// still gets 10, and -1 is raised to 0 before the boost, giving 10 and not 9.
    /// </summary>
    [Theory]
    [InlineData(5f, null, false, null, 5f)]
    [InlineData(5f, 2f, false, null, 2f)]
    [InlineData(5f, null, true, null, 0f)]
    [InlineData(5f, null, true, 10f, 10f)]
    [InlineData(5f, 2f, false, 10f, 12f)]
    [InlineData(-1f, null, false, null, 0f)]
    [InlineData(-1f, null, false, 10f, 10f)]
    public void The_top_speed_is_the_capped_cruising_speed_or_nothing_under_a_stop_plus_any_boost(float moveSpeed, float? freeze, bool stopped, float? boost, float expected)
    {
        var controller = new Hearthline.Engine.Scenes.SceneObject("Controller").AddComponent<TrainSpeedController>();
        controller.Init(TrainYard.Upgrades(moveSpeed));
        // A null in the row adds no reason at all, so the empty sets are covered too.
        if (freeze is { } cap)
        {
            controller.FreezeReasons.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(cap));
        }

        if (stopped)
        {
            controller.StopReasons.AddReason(StopReason.CreateInfinityStopReason());
        }

        if (boost is { } bonus)
        {
            // Boosts use the same reason type as caps; only the set a reason is put in decides
            // whether its number limits the speed or adds to it.
            controller.IncSpeedReasons.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(bonus));
        }

        Assert.Equal(expected, controller.MaxSpeed);
    }

    [Fact]
    public void The_freezer_caps_only_for_other_trains_and_the_player_and_the_stopper_for_anything_not_its_own()
    {
        var train = yard.Train(new Vector3(-10f, 0f, 16f));
        var other = yard.Train(new Vector3(10f, 0f, 32f));
        var player = new Hearthline.Engine.Scenes.SceneObject("Player").AddComponent<PlayerController>();
        // The three arrays are read by the same index. The case that tells the detectors apart is
        // the other train's wagon at index 3, which stops the train but does not cap it.
        ResourceOwner[] owners = [train, train.Wagons[0], other, other.Wagons[0], player];
        bool[] freezes = [false, false, true, false, true];
        bool[] stops = [false, false, true, true, true];
        for (var i = 0; i < owners.Length; i++)
        {
            // Nobody leaves during this loop, so the reasons pile up; the checks after it need
            // them all still held.
            train.freezer!.OnEnter(owners[i]);
            train.stopper!.OnEnter(owners[i]);
            Assert.Equal(freezes[i], train.freezer.freezeReasons.ContainsKey(owners[i]));
            Assert.Equal(stops[i], train.stopper.stopReasons.ContainsKey(owners[i]));
        }

        // The player's cap is its speed when it was met; the first cap held decides.
        Assert.Equal(other.MaxSpeed, train.SpeedController.FreezeReasons.Min(static r => r.Data, float.MaxValue));
        Assert.True(train.StopReasons.AnyReasonExist);
        // The train itself and its own wagon leave as well, though they never got a reason, so an
        // exit without a matching entry has to be harmless.
        foreach (var owner in owners)
        {
            train.freezer!.OnExit(owner);
            train.stopper!.OnExit(owner);
        }

        Assert.False(train.StopReasons.AnyReasonExist);
        // float.MaxValue is the fallback for an empty set, so getting it back proves that both
        // caps are gone.
        Assert.Equal(float.MaxValue, train.SpeedController.FreezeReasons.Min(static r => r.Data, float.MaxValue));
    }

    [Fact]
    public void The_semaphore_releases_the_earlier_of_two_standing_trains_and_holds_the_other_until_it_leaves()
    {
        var first = yard.Train(new Vector3(-10f, 0f, 16f));
        var second = yard.Train(new Vector3(10f, 0f, 32f));
        var semaphore = new Hearthline.Engine.Scenes.SceneObject("Semaphore").AddComponent<Semaphor>();
        semaphore.OnEntered(first);
        Assert.False(first.StopReasons.AnyReasonExist);

        // While one of the two is still moving the semaphore holds neither, even though both are
        // inside.
        second.CurrentSpeed = 1f;
        semaphore.OnEntered(second);
        Assert.False(first.StopReasons.AnyReasonExist || second.StopReasons.AnyReasonExist);

        // Now both stand, and the order of entry decides: the first to enter goes, the second is
        // held.
        second.CurrentSpeed = 0f;
        semaphore.Recheck();
        Assert.False(first.StopReasons.AnyReasonExist);
        Assert.True(second.StopReasons.AnyReasonExist);

        // Driving off is not enough to free the second train; the first is still inside.
        first.CurrentSpeed = 3f;
        semaphore.Recheck();
        Assert.True(second.StopReasons.AnyReasonExist);

        // The exit alone releases the waiting train, with no recheck in between.
        semaphore.OnExit(first);
        Assert.False(second.StopReasons.AnyReasonExist);
        Assert.Single(semaphore.trains);
    }

    [Fact]
    public void The_semaphore_rechecks_every_half_second_by_itself()
    {
        var first = yard.Train(new Vector3(-10f, 0f, 16f));
        var second = yard.Train(new Vector3(10f, 0f, 32f));
        var semaphore = new Hearthline.Engine.Scenes.SceneObject("Semaphore").AddComponent<Semaphor>();
        yard.Step();
        // Both enter moving, so entering decides nothing. They are then set to stand without a
        // call to Recheck, which leaves the decision to the semaphore's own timer.
        first.CurrentSpeed = second.CurrentSpeed = 1f;
        semaphore.OnEntered(first);
        semaphore.OnEntered(second);
        first.CurrentSpeed = second.CurrentSpeed = 0f;
        // 26 steps of 0.02 s are 0.52 s, just past one half-second interval.
        yard.Step(26);
        Assert.False(first.StopReasons.AnyReasonExist);
        Assert.True(second.StopReasons.AnyReasonExist);
    }

    [Fact]
    public void Coal_that_reaches_the_train_holds_it_while_flying_then_boosts_it_and_is_used_up()
    {
        // Two pieces: one to burn, and one that must still be in the heap later, so that the
        // second refusal cannot be put down to an empty heap.
        var (coal, train) = CoalPoint(coalCount: 2);
        coal.TryToAddCoalToTrain(train);
        Assert.True(train.StopReasons.AnyReasonExist);
        // The piece leaves the heap's collection at once, while the train is still held waiting
        // for it.
        Assert.Single(coal.coalStorage!.resources.DBGCollection);

        yard.Step(100);
        Assert.False(train.StopReasons.AnyReasonExist);
        Assert.True(train.SpeedController.IncSpeedReasons.AnyReasonExist);
        Assert.Equal(TrainYard.MoveSpeed + 10f, train.MaxSpeed);
        // The coal was burnt for the boost, so it must not remain as cargo.
        Assert.Empty(train.resources.DBGCollection);

        // A train with a running boost gets no more coal.
        coal.TryToAddCoalToTrain(train);
        Assert.Single(coal.coalStorage.resources.DBGCollection);
        Assert.False(train.StopReasons.AnyReasonExist);
    }

    [Fact]
    public void Coal_that_cannot_move_to_a_full_train_stays_in_the_heap_and_does_not_hold_the_train()
    {
        var (coal, train) = CoalPoint(coalCount: 1);
        // With no room at all the move has to fail, and a hold added for it would have no landing
        // to end it.
        train.storager.maxResources!.Value = 0;
        coal.TryToAddCoalToTrain(train);
        Assert.False(train.StopReasons.AnyReasonExist);
        Assert.Single(coal.coalStorage!.resources.DBGCollection);
        Assert.Empty(coal.stopReasonsDictionary);
    }

    private (CoalDistributor Coal, Train Train) CoalPoint(int coalCount)
    {
        var train = yard.Train(new Vector3(-10f, 0f, 16f));
        var (heap, _) = yard.Items.Owner<PileStorager>(9, new Vector3(-10f, 0f, 13f), s => (s.baseX, s.baseZ) = (3, 3));
        for (var i = 0; i < coalCount; i++)
        {
            // Ownership changes without a flight, so the heap's count is right before any step is
            // run.
            yard.Items.Item(type: TypeOfResource.Coal).ChangeOwnerImmediate(heap.MyOwnerData);
        }

        var coal = new Hearthline.Engine.Scenes.SceneObject("Coal point").AddComponent<CoalDistributor>();
        coal.coalStorage = heap;
        return (coal, train);
    }
}
