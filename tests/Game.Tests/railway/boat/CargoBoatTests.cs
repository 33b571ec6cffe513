/*
 * Sends a cargo boat between two storages and checks item counts after fixed spans of simulated
 * time. Pile and Fill prepare the storages, Load and Unload describe the instructions, and Boat
 * puts them on a boat that starts when its object is activated. From then on a test only runs the
 * clock, so its expected numbers rest on the distance, the speed and the time items take to fly.
 */
using Railway;
using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer;
using Hearthline.Game.Tests.Support;
using DefaultNamespace.Refactoring.Items;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

namespace Hearthline.Game.Tests.railway.boat;

/// <summary>Two wood storages 16 apart and a boat at the second, sailing at 8 a second, stepped at 0.02 s a frame.</summary>
public sealed class CargoBoatTests : IDisposable
{
    private readonly ItemsWorld world = new();
    private readonly Storage a;
    private readonly Storage b;

    public CargoBoatTests()
    {
        var transmitter = new SceneObject("Items transmitter").AddComponent<ItemsTransmitter>();
        transmitter.manager = Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName);
        transmitter.Init();
        a = Pile("A", Vector3.Zero, 25);
        b = Pile("B", new Vector3(16f, 0f, 0f), 25);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_boat_loads_five_above_the_reserve_carries_them_over_and_waits_at_the_source_for_more()
    {
        // Twelve items with a reserve of 3 leave nine to carry: five on the first trip, leaving 7,
        // then four on the second, leaving 3.
        Fill(a, 12);
        var boat = Boat(reserve: 3, Load(a), Unload(b));

        // Two seconds' sail to the source, then five items flown aboard, the last landing before it casts off.
        world.Game.RunFor(3.5);
        Assert.Equal(7, a.Storager.CurrentCount);
        Assert.Equal(5, boat.storage!.Storager.CurrentCount);
        // The source is at x 0, so a larger x shows that the boat has already cast off with its
        // load.
        Assert.True(boat.Transform.Position.X > 0.5f);

        world.Game.RunFor(20);

        // The second load stops at the reserve, short of a full hold: the boat waits at the source.
        Assert.Equal(3, a.Storager.CurrentCount);
        Assert.Equal(4, boat.storage.Storager.CurrentCount);
        Assert.Equal(5, b.Storager.CurrentCount);
        Assert.True(Vector3.Distance(boat.Transform.Position, a.Transform.Position) < 0.2f);

        // The source rises to 4, one above the reserve. That item fills the hold to five, and the
        // 8 seconds cover the loading, the two seconds' sail and the unloading, so the target goes
        // from 5 to 10.
        Fill(a, 1);
        world.Game.RunFor(8);
        Assert.Equal(10, b.Storager.CurrentCount);
    }

    [Fact]
    public void A_full_target_holds_an_unloading_boat_until_room_frees_up()
    {
        Fill(a, 5);
        // Room for two, at the same place as the second storage: of the five items carried, two
        // land and three must stay aboard.
        var small = Pile("small", new Vector3(16f, 0f, 0f), 2);
        var boat = Boat(reserve: 0, Load(a), Unload(small));

        world.Game.RunFor(8);
        Assert.Equal(2, small.Storager.CurrentCount);
        Assert.Equal(3, boat.storage!.Storager.CurrentCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_boat_with_fewer_than_two_instructions_neither_fails_nor_turns_at_the_start(int count)
    {
        Fill(a, 6);
        // Taking 0 leaves an empty list and taking 1 leaves only the loading. With the one
        // instruction the boat still sails to the source and takes five of the six items; with
        // none it must not move at all.
        var actions = new[] { Load(a) }.Take(count).ToArray();
        var boat = Boat(reserve: 0, actions);

        world.Game.RunFor(4);

        Assert.Equal(count == 0 ? 6 : 1, a.Storager.CurrentCount);
        Assert.Equal(count == 0 ? 0 : 5, boat.storage!.Storager.CurrentCount);
        if (count == 0)
        {
            Assert.Equal(b.Transform.Position, boat.Transform.Position);
        }
    }

    private Storage Pile(string name, Vector3 at, int capacity)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var pile = obj.AddComponent<PileStorager>();
        (pile.baseX, pile.baseZ) = (5, 5);
        var storage = obj.AddComponent<Storage>();
        storage.storager = pile;
        // The capacity limits the count apart from the pile's base, which is the same for the
        // storage of 2 as for those of 25.
        storage.Init(new Reference<int>(capacity));
        return storage;
    }

    private void Fill(Storage storage, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The owner changes at once, without a flight, so the counts are right before the
            // clock runs.
            world.Item(storage.Transform.Position).ChangeOwnerImmediate(storage.MyOwnerData);
        }
    }

    private CargoBoat Boat(int reserve, params CargoAction[] actions)
    {
        var obj = new SceneObject("boat");
        obj.Transform.Position = b.Transform.Position;
        obj.SetActive(false);
        var boat = obj.AddComponent<CargoBoat>();
        var hold = new SceneObject("hold");
        // The hold keeps its local position under the boat, so it sits at the boat and not at the
        // world's origin, where it was made.
        hold.Transform.SetParent(obj.Transform, worldPositionStays: false);
        var pile = hold.AddComponent<PileStorager>();
        (pile.baseX, pile.baseZ) = (5, 1);
        boat.storage = hold.AddComponent<Storage>();
        boat.storage.storager = pile;
        boat.itemsCountInStorageToReceive = reserve;
        boat.actions.AddRange(actions);
        // Activated last, so the boat starts with its hold, reserve and instructions in place.
        obj.SetActive(true);
        return boat;
    }

    private static CargoAction Load(Storage storage) => new() { targetStorage = storage, whatToDo = Wagon.TrainBehaviour.WagonActionType.GetFromStorageTillFull, worldPosition = storage.Transform };

    private static CargoAction Unload(Storage storage) => new() { targetStorage = storage, whatToDo = Wagon.TrainBehaviour.WagonActionType.PutIntoStorage, worldPosition = storage.Transform };
}
