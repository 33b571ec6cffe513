using System.Numerics;
using Hearthline.Content.World;
using Hearthline.Game.Tests.Support;
using Railway;
using StorageAndDelivery;
using ActionType = Railway.Wagon.TrainBehaviour.WagonActionType;

namespace Hearthline.Game.Tests.world.storages;

/// <summary>
/// A train of three wagons of 5 standing in the zone of the shipped bank stop, which hands out banked logs a pass every
/// 0.12 s (six frames); an item lands 0.1 s after it leaves.
/// </summary>
public sealed class BankFedFillingTests : IDisposable
{
    private static readonly Vector3 At = new(-10f, 0f, 32f);

    // The zone waits off the rails until a test lays it under a locomotive.
    private static readonly Vector3 OffTheRails = new(0f, 0f, -40f);

    private readonly TrainYard yard = new(wagonCapacity: 5);
    private readonly GetResourcesStorage stop;

    public BankFedFillingTests()
    {
        stop = BankStop.Place(yard.Root, OffTheRails, At + new Vector3(0f, 0f, 3f), TrainYard.Wood);
        yard.Step();
    }

    public void Dispose() => yard.Dispose();

    [Fact]
    public void A_train_entering_the_zone_is_halted_and_filled_one_item_a_wagon_a_pass_in_five_passes_then_released()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 100);
        var train = Halted(yard.Train(At, actions: (stop, ActionType.GetFromStorage)));
        var passes = new List<int>();
        for (var frame = 0; frame < 200 && train.IsBlocked(); frame++)
        {
            yard.Step();
            if (train.ResourceCount != (passes.Count == 0 ? 0 : passes[^1]))
            {
                passes.Add(train.ResourceCount);
            }
        }

        Assert.Equal([3, 6, 9, 12, 15], passes);
        Assert.False(train.IsBlocked());
        Assert.All(train.Wagons, w => Assert.Equal(5, w.Storager.CurrentCount));
        Assert.Equal(85, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
    }

    [Fact]
    public void The_first_item_leaves_one_period_after_the_halt_and_the_train_waits_for_the_last_landing()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 1);
        var train = Halted(yard.Train(At, actions: (stop, ActionType.GetFromStorage)));
        yard.Step(5);
        Assert.Equal(0, train.ResourceCount);
        yard.Step(1);
        Assert.Equal(1, train.Wagons[0].Storager.InProcessCount);
        Assert.True(train.IsBlocked());
        yard.Step(100);
        Assert.Equal(1, train.Wagons[0].Storager.CurrentCount);
        Assert.False(train.IsBlocked());
    }

    [Theory]
    [InlineData(0, true, false, 0, 0)]
    [InlineData(4, true, true, 4, 0)]
    [InlineData(40, false, false, 0, 40)]
    public void A_train_leaves_with_what_the_bank_holds_and_one_that_does_not_name_the_stop_or_meets_an_empty_bank_is_never_seen_held(int banked, bool named, bool everHeld, int loaded, int left)
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, banked);
        var other = yard.Storage(capacity: 20, stock: 0);
        var train = yard.Train(At, actions: (named ? stop : other, ActionType.GetFromStorage));
        Arrive(train);
        var held = false;
        for (var frame = 0; frame < 150; frame++)
        {
            // An empty bank is only checked: the train is let go inside the frame it entered.
            held |= train.IsBlocked();
            yard.Step();
        }

        Assert.Equal(everHeld, held);
        Assert.False(train.IsBlocked());
        Assert.Equal(loaded, train.ResourceCount);
        Assert.Equal(left, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
    }

    [Fact]
    public void A_train_whose_wagons_are_full_already_is_released_after_the_landing_check()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 10);
        var train = yard.Train(At, actions: (stop, ActionType.GetFromStorage));
        foreach (var wagon in train.Wagons)
        {
            for (var i = 0; i < 5; i++)
            {
                yard.Items.Item().ChangeOwnerImmediate(wagon.MyOwnerData);
            }
        }

        stop.Entered(train);
        Assert.False(train.IsBlocked());
        Assert.Equal(10, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
    }

    /// <summary>Lays the stop's zone under the locomotive, which the next physics step reports as an arrival.</summary>
    private void Arrive(Train train) => stop.detector!.Transform.Position = train.Transform.Position with { Y = 0f };

    /// <summary>Brings <paramref name="train"/> into the zone and steps until the stop has halted it, which it does within a physics step or two.</summary>
    private Train Halted(Train train)
    {
        Arrive(train);
        for (var frame = 0; frame < 5 && !train.IsBlocked(); frame++)
        {
            yard.Step();
        }

        Assert.True(train.IsBlocked(), "the train is halted as it enters");
        return train;
    }
}
