/*
 * Checks three kinds of storager that take items without piling them: one that sells what lands,
 * one that mirrors the global bank, and one that spreads items over other storagers. A shared
 * ItemsWorld supplies owners and items and advances the frames in which an item flies to its
 * owner. Land covers the whole trip, so tests using it see the state after arrival, while those
 * calling ChangeOwner directly look at the moment of departure. GlobalItemsCounter is the common
 * ledger: a sale shows there as a higher count.
 */
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.world.items;

/// <summary>Sellers, the bank view and the accumulator: storagers that do not keep items as a pile.</summary>
public sealed class SellerTests : IDisposable
{
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    private static GlobalBalancer Balancer() => DataAsset.Create<GlobalBalancer>("Test balancer");

    /// <summary>
    /// Hands the item over and waits until it has arrived. ItemsWorld frames last 0.02 s, so ten of
    /// them give 0.2 s, longer than the longest flight.
    /// </summary>
    private Resource Land(ResourceOwner owner, TypeOfResource type = TypeOfResource.Wood, int amount = 1)
    {
        var item = world.Item(type: type, amount: amount);
        item.ChangeOwner(owner.MyOwnerData, null);
        // Landing points lie within 1.1 of the end point: at most 0.11 s of flight.
        world.Step(10);
        return item;
    }

    [Fact]
    public void A_seller_without_a_balancer_keeps_landed_items_back_and_forgets_them_when_it_gets_one()
    {
        var (owner, seller) = world.Owner<SellingStorager>(0);
        var kept = Land(owner);
        Assert.Equal([kept], seller.prestoredResources);
        Assert.True(EngineObject.IsAlive(kept));
        Assert.Equal(0, GlobalItemsCounter.CountOf(TypeOfResource.Wood));

        // Getting the balancer clears the waiting list without selling what was on it: the item
        // stays alive and the bank stays at 0.
        seller.InitBalancer(Balancer());
        Assert.Empty(seller.prestoredResources);
        Assert.True(EngineObject.IsAlive(kept));
        Assert.Equal(0, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
    }

    [Fact]
    public void A_seller_readied_again_keeps_each_item_back_once()
    {
        var (owner, seller) = world.Owner<SellingStorager>(0);
        Land(owner);
        // The item landed before this second Init on the same resources, so a count of one shows
        // that it is neither listed twice nor dropped.
        seller.Init(owner.resources, new Utilities.Reference<int>(0));
        Assert.Single(seller.prestoredResources);
    }

    [Fact]
    public void A_seller_with_a_balancer_banks_each_item_raises_ResourceSold_first_and_destroys_it()
    {
        var (owner, seller) = world.Owner<SellingStorager>(0);
        seller.InitBalancer(Balancer());
        var sold = new List<(TypeOfResource Type, bool Alive)>();
        // Liveness has to be read inside the handler, because the item is already destroyed by the
        // time Land returns.
        seller.ResourceSold += item => sold.Add((item.type, EngineObject.IsAlive(item)));

        var plain = Land(owner);
        // A bundle banks all it stands for.
        var bundle = Land(owner, TypeOfResource.Stone, amount: 3);

        Assert.Equal([(TypeOfResource.Wood, true), (TypeOfResource.Stone, true)], sold);
        Assert.False(EngineObject.IsAlive(plain));
        Assert.False(EngineObject.IsAlive(bundle));
        // The event comes once per item, whatever its amount, but the bank grows by the amount: 1
        // wood and 3 stone from two sales.
        Assert.Equal((1, 3), (GlobalItemsCounter.CountOf(TypeOfResource.Wood), GlobalItemsCounter.CountOf(TypeOfResource.Stone)));
        Assert.Empty(owner.resources.DBGCollection);
        // Sold items take up no room, so the full 1000 is still on offer, although the owner was
        // made with a capacity of 0.
        Assert.Equal((1000, 0, 1000), (seller.MaxCount, seller.EngagedCount, seller.MaxResourcesCanBeSend()));
    }

    [Fact]
    public void A_seller_that_only_destroys_banks_nothing()
    {
        var (owner, seller) = world.Owner<SellingStorager>(0, configure: s => s.destroyItemWithoutStore = true);
        // With a balancer present, the zero count below must come from the flag and not from the
        // path that holds items back.
        seller.InitBalancer(Balancer());
        var item = Land(owner);

        Assert.False(EngineObject.IsAlive(item));
        Assert.Equal(0, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
    }

    [Fact]
    public void Sold_items_fly_to_the_end_point_plus_its_offsets_in_turn_and_number_their_slots_from_1()
    {
        var (owner, seller) = world.Owner<SellingStorager>(0);
        var end = new SceneObject("end").Transform;
        end.Position = new Vector3(0f, 0f, 5f);
        seller.endPosition = end;
        // The ten random offsets come after the two the template gives: with 12, offsets 0 to 10 are used in turn.
        Assert.Equal(10, seller.endPosOffsets.Count);
        seller.endPosOffsets.InsertRange(0, [Vector3.UnitX, Vector3.UnitY]);

        // The slot number wraps at 11 here: 1 % 11 picks offset 1 (UnitY) and 11 % 11 picks offset
        // 0 (UnitX).
        Assert.Equal(end.Position + Vector3.UnitY, seller.StaticPosition(1));
        Assert.Equal(end.Position + Vector3.UnitX, seller.StaticPosition(11));
        Assert.All(seller.endPosOffsets.Skip(2), offset => Assert.InRange(offset.Y, -0.1f, 0.1f));

        var first = world.Item();
        var second = world.Item();
        first.ChangeOwner(owner.MyOwnerData, null);
        second.ChangeOwner(owner.MyOwnerData, null);
        // No frame runs between the two transfers, so slots are numbered at departure, before
        // either item lands.
        Assert.Equal((1, 2), (first.IdInStorage, second.IdInStorage));
    }

    [Fact]
    public void The_bank_view_never_has_room_for_items_in_flight()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Stone, 4);
        var template = world.Item(type: TypeOfResource.Stone);
        var (owner, view) = world.Owner<GetResourcesStorager>(0, configure: s => s.getResourcesStoragerTargetRes = template);

        // Both the size and the count follow the bank's stock of the template's type, 4 stone,
        // which leaves 4 - 4 = 0 places.
        Assert.Equal((4, 4, 0), (view.MaxCount, view.CurrentCount, view.MaxResourcesCanBeSend()));
        var item = world.Item(type: TypeOfResource.Stone);
        item.ChangeOwner(owner.MyOwnerData, null);
        // The item is gone as soon as ChangeOwner returns; no frame has to pass.
        Assert.False(EngineObject.IsAlive(item));
    }

    [Fact]
    public void An_accumulator_counts_its_parts_and_stores_in_the_first_with_room()
    {
        var (first, small) = world.Owner<LayerStorager>(2);
        var (_, large) = world.Owner<LayerStorager>(3, new Vector3(5f, 0f, 0f));
        for (var i = 0; i < 2; i++)
        {
            // The immediate transfer skips the flight, so the small storager is full (2 of 2)
            // before the accumulator is built.
            world.Item().ChangeOwnerImmediate(first.MyOwnerData);
        }

        var (owner, accumulator) = world.Owner<StorageAccumulator>(0, configure: s =>
        {
            s.AddStorager(small);
            s.AddStorager(large);
        });
        // Capacity is the sum 2 + 3; the two items were stored before the parts were added and
        // still count.
        Assert.Equal((5, 2, 2), (accumulator.MaxCount, accumulator.CurrentCount, accumulator.EngagedCount));

        var next = world.Item();
        next.ChangeOwnerImmediate(owner.MyOwnerData);
        Assert.Same(large.storageParent, next.Transform.Parent);
    }
}
