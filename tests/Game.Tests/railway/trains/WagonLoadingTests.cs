/*
 * Checks the exchange of items between a train's wagons and a station storage, and how long it
 * holds the train. A train is built with pairs of storage and action; a test then calls
 * WagonTakeStation or WagonPutStation on the storage's transmitter in place of a zone. Items move
 * only while the yard is stepped, and wagons that still have work hold the train through their
 * stop reasons. The result is read from IsBlocked and the item counts.
 */
using System.Numerics;
using Hearthline.Game.Tests.Support;
using Railway;
using StorageAndDelivery;
using ActionType = Railway.Wagon.TrainBehaviour.WagonActionType;

namespace Hearthline.Game.Tests.railway.trains;

/// <summary>
/// A standing train of three wagons of 2 at a station storage whose zones it enters by hand; the storage moves an item
/// every 0.12 s and an item lands 0.1 s after it leaves.
/// </summary>
public sealed class WagonLoadingTests : IDisposable
{
    private readonly TrainYard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void A_train_told_about_another_storage_does_not_halt_and_nothing_moves()
    {
        var named = yard.Storage(capacity: 20, stock: 0);
        // Six items in stock and room for 14 more, so both loading and unloading would be possible
        // if the train had an action for this storage.
        var other = yard.Storage(capacity: 20, stock: 6);
        var train = Train((named, ActionType.GetFromStorageTillFull), (named, ActionType.PutIntoStorage));
        other.TransmitterWagon!.WagonTakeStation(train);
        other.TransmitterWagon.WagonPutStation(train);
        yard.Step(60);
        Assert.False(train.IsBlocked());
        Assert.Equal(6, other.Storager.CurrentCount);
    }

    /// <summary>
    /// The train holds 3 × 2 = 6. A stock of 9 fills it and lets it go; a stock of 3 keeps it
    /// waiting when it loads till full, but lets it go with 3 aboard when it loads only while there
    /// is stock.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, 0)]
    [InlineData(true, 0, false, 0)]
    [InlineData(false, 3, true, 3)]
    [InlineData(false, 9, false, 6)]
    [InlineData(true, 3, false, 3)]
    public void Loading_holds_the_train_until_the_wagons_are_full_or_only_while_the_storage_has_stock(bool onlyWhileStock, int stock, bool heldAfter, int loaded)
    {
        // The flag goes into both the storage and the train's action, so the two agree in every
        // row.
        var storage = yard.Storage(capacity: 20, stock: stock, onlyWhileStock: onlyWhileStock);
        var train = Train((storage, onlyWhileStock ? ActionType.GetFromStorage : ActionType.GetFromStorageTillFull));
        storage.TransmitterWagon!.WagonTakeStation(train);
        yard.Step(150);
        Assert.Equal(heldAfter, train.IsBlocked());
        Assert.Equal(loaded, train.ResourceCount);
    }

    [Fact]
    public void A_wagon_whose_last_item_is_still_flying_holds_the_train_until_it_lands()
    {
        var storage = yard.Storage(capacity: 20, stock: 6);
        var train = Train((storage, ActionType.GetFromStorageTillFull));
        storage.TransmitterWagon!.WagonTakeStation(train);
        // Steps to the moment when one item has landed in the first wagon and another is in the
        // air, which a fixed number of steps would hit only by luck.
        while (train.Wagons[0].Storager.CurrentCount < 1 || train.Wagons[0].Storager.InProcessCount == 0)
        {
            yard.Step();
        }

        Assert.True(train.Wagons[0].StopReasons.AnyReasonExist);
        // 10 steps are 0.2 s, longer than the 0.1 s flight.
        yard.Step(10);
        Assert.Equal(2, train.Wagons[0].Storager.CurrentCount);
        Assert.False(train.Wagons[0].StopReasons.AnyReasonExist);
    }

    [Fact]
    public void Unloading_stops_once_the_storage_has_no_room_left_even_with_items_still_aboard()
    {
        var seller = yard.Storage(capacity: 2, stock: 0);
        var train = Train((seller, ActionType.PutIntoStorage));
        yard.Load(train, 2);
        // A third item in another wagon: with room for two at the seller, 3 - 2 = 1 must stay
        // aboard.
        yard.Items.Item().ChangeOwnerImmediate(train.Wagons[1].MyOwnerData);
        seller.TransmitterWagon!.WagonPutStation(train);
        // The hold begins in the call itself, before any step is run.
        Assert.True(train.IsBlocked());
        yard.Step(60);
        Assert.False(train.IsBlocked());
        Assert.Equal(2, seller.Storager.EngagedCount);
        Assert.Equal(1, train.ResourceCount);
    }

    [Fact]
    public void A_wagon_carrying_only_items_the_storage_refuses_leaves_at_once()
    {
        var storage = yard.Storage(capacity: 20, stock: 0, accepts: TypeOfResource.Stone);
        var train = Train((storage, ActionType.PutIntoStorage));
        yard.Load(train, 2);
        storage.TransmitterWagon!.WagonPutStation(train);
        yard.Step();
        Assert.False(train.IsBlocked());
        // The extra time shows that the refused items do not move later either.
        yard.Step(30);
        Assert.Equal(2, train.ResourceCount);
    }

    [Fact]
    public void Leaving_the_zone_ends_the_moves_and_a_destroyed_wagon_no_longer_holds_its_train()
    {
        var storage = yard.Storage(capacity: 20, stock: 0);
        var train = Train((storage, ActionType.GetFromStorageTillFull));
        storage.TransmitterWagon!.WagonTakeStation(train);
        // The train leaves while the storage is still empty, and stock arrives only afterwards, so
        // any item aboard would come from a move that outlived the exit.
        storage.TransmitterWagon.StopReceiveToTrain(train);
        for (var i = 0; i < 4; i++)
        {
            yard.Items.Item().ChangeOwnerImmediate(storage.MyOwnerData);
        }

        yard.Step(60);
        Assert.Equal(0, train.ResourceCount);
        foreach (var wagon in train.Wagons)
        {
            // A wagon that disappears must not leave a hold behind, or the train could never go
            // on.
            Hearthline.Engine.Scenes.EngineObject.Destroy(wagon.SceneObject);
        }

        yard.Step();
        Assert.False(train.IsBlocked());
    }

    private Train Train(params (Storage, ActionType)[] actions) => yard.Train(new Vector3(-6f, 0f, 32f), actions: actions);
}
