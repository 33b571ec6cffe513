/*
 * Follows items between ResourceOwner objects and the storagers that keep count for them. Held
 * hands an item over at once, while Flying reserves a place and leaves the landing to later
 * frames. The tests then compare the storager's counts of held, engaged and in-process amounts
 * with item positions, parents and life. A reservation is made when the hand-over starts and ends
 * when the item lands, is retargeted or is destroyed, so most tests read the counts both before
 * and after world.Step. A frame lasts 0.02 s.
 */
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.items;

/// <summary>Reserving, flying, landing and letting go of items between owners.</summary>
public sealed class OwnershipTests : IDisposable
{
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Makes an item the owner already holds; it needs no frames, because ChangeOwnerImmediate both
    /// reserves the place and lands the item.
    /// </summary>
    private Resource Held(ResourceOwner owner, int amount = 1)
    {
        var item = world.Item(amount: amount);
        item.ChangeOwnerImmediate(owner.MyOwnerData);
        return item;
    }

    /// <summary>
    /// Makes an item that starts at the given distance along X and is still on its way on return.
    /// Its place is reserved, but the owner holds it only after enough frames have been stepped.
    /// </summary>
    private Resource Flying(ResourceOwner owner, float distance = 5f)
    {
        var item = world.Item(new Vector3(distance, 0f, 0f));
        item.ChangeOwner(owner.MyOwnerData, null);
        return item;
    }

    [Fact]
    public void The_room_is_the_capacity_less_held_and_flying_amounts_and_an_item_without_room_is_destroyed()
    {
        var (owner, storager) = world.Owner<LayerStorager>(10);
        for (var i = 0; i < 6; i++)
        {
            Held(owner);
        }

        for (var i = 0; i < 3; i++)
        {
            Flying(owner);
        }

        // Engaged covers held and flying together, 6 + 3 = 9, which leaves room for 10 - 9 = 1.
        Assert.Equal((6, 9, 3, 1), (storager.CurrentCount, storager.EngagedCount, storager.InProcessCount, storager.MaxResourcesCanBeSend()));

        // A bare reservation, with no flight behind it, takes the last place and raises the
        // in-process count from 3 to 4.
        storager.EngagePlace(world.Item());
        Assert.Equal(0, storager.MaxResourcesCanBeSend());

        var refused = world.Item(new Vector3(5f, 0f, 0f));
        refused.ChangeOwner(owner.MyOwnerData, null);
        Assert.False(EngineObject.IsAlive(refused));
        Assert.Null(refused.ownerData);
        // Still 4: the refused item left no reservation behind.
        Assert.Equal(4, storager.InProcessCount);
    }

    [Fact]
    public void Slot_numbers_count_the_engaged_amount_so_far()
    {
        var (owner, _) = world.Owner<LayerStorager>(10);
        var first = Flying(owner);
        var second = Flying(owner);
        var third = Flying(owner);
        Assert.Equal([0, 1, 2], new[] { first.IdInStorage, second.IdInStorage, third.IdInStorage });

        var (held, _) = world.Owner<LayerStorager>(10);
        for (var i = 0; i < 4; i++)
        {
            Held(held);
        }

        // The four held items fill slots 0 to 3, so the first flying one gets 4.
        Assert.Equal(4, Flying(held).IdInStorage);

        var (bundles, _) = world.Owner<LayerStorager>(10);
        Held(bundles, amount: 3);
        // Slots go by amount, not by number of objects: one bundle of 3 takes 0 to 2 and the next
        // item gets 3.
        Assert.Equal(3, Flying(bundles).IdInStorage);
    }

    [Fact]
    public void Two_items_reserved_one_after_the_other_fly_to_different_slots_and_land()
    {
        var (owner, storager) = world.Owner<LayerStorager>(10, configure: s => (s.baseX, s.baseZ, s.size) = (3, 2, Vector3.One));
        var first = Flying(owner, 2f);
        var second = Flying(owner, 2f);
        // The second item gets its own slot although the first has not landed yet, because the
        // slot is fixed at reservation.
        Assert.NotEqual(storager.DynamicPosition(first.IdInStorage), storager.DynamicPosition(second.IdInStorage));

        // About 3 units at 10 per second: 0.3 s of flight after the frame in which the bodies turn kinematic.
        world.Step(14);
        // 0.3 s is 15 frames, plus the one for turning kinematic: after 14 nothing can have
        // landed, and after 18 both have.
        Assert.Empty(owner.resources.DBGCollection);
        world.Step(4);
        Assert.Equal([first, second], owner.resources.DBGCollection);
        Assert.Equal((2, 0), (storager.CurrentCount, storager.InProcessCount));
        Assert.True(first.rb!.IsKinematic);
        Assert.Equal(storager.StaticPosition(0), first.Transform.Position);
        Assert.Equal(storager.StaticPosition(1), second.Transform.Position);
    }

    [Fact]
    public void A_flight_to_a_moving_slot_follows_it()
    {
        var (owner, storager) = world.Owner<CollectablesStack>(5);
        var item = Flying(owner, 3f);
        for (var i = 0; i < 40; i++)
        {
            // Over 40 frames the owner moves 40 × 0.05 = 2 units along Z, so a landing at the
            // starting spot would fail the check on Z below.
            owner.Transform.Position += new Vector3(0f, 0f, 0.05f);
            world.Step();
        }

        Assert.Single(owner.resources.DBGCollection);
        // Landed on the stack where it stood at landing, not where it stood at the start.
        Assert.True(item.Transform.Position.Z > 0.5f);
        Assert.Equal(0, storager.InProcessCount);
    }

    [Fact]
    public void Adding_an_item_held_already_changes_nothing_and_raises_nothing()
    {
        var (owner, storager) = world.Owner<LayerStorager>(10);
        var added = 0;
        // The listener is attached before Held, so the single count comes from the first landing
        // and the repeated AddResource adds none.
        storager.ResourceAdded += _ => added++;
        var item = Held(owner);
        owner.AddResource(item);

        Assert.Equal(1, added);
        Assert.Single(owner.resources.DBGCollection);
    }

    [Fact]
    public void An_item_landing_beyond_capacity_logs_overcap_and_is_added()
    {
        var (owner, storager) = world.Owner<LayerStorager>(2);
        // Both flights are reserved while the capacity is still 2; an item sent after the drop
        // would be refused instead of landing.
        Flying(owner, 1f);
        Flying(owner, 1f);
        // The capacity drops while both are on their way.
        storager.maxResources!.Value = 1;
        world.Step(20);

        Assert.Equal(2, storager.CurrentCount);
        // The first landing still fits the capacity of 1, so only the second one logs.
        Assert.Single(world.Log.Entries, e => e.Message == "overcap");
    }

    [Fact]
    public void Removing_an_item_the_owner_does_not_hold_still_lets_the_storager_release_it()
    {
        var (owner, storager) = world.Owner<LayerStorager>(10);
        var stray = world.Item();
        // The item is parented by hand and never added, so a cleared parent can only come from the
        // release in RemoveResource.
        stray.Transform.SetParent(storager.storageParent);
        owner.RemoveResource(stray);

        Assert.Null(stray.Transform.Parent);
    }

    [Fact]
    public void Replacing_to_a_full_owner_leaves_the_item_and_to_one_with_room_moves_it_at_once()
    {
        var (sender, from) = world.Owner<LayerStorager>(10);
        var (full, _) = world.Owner<LayerStorager>(1, new Vector3(3f, 0f, 0f));
        Held(full);
        var (receiver, to) = world.Owner<LayerStorager>(10, new Vector3(-3f, 0f, 0f));
        var item = Held(sender);

        // The receiver's single place is taken, so the call has no effect and the sender keeps
        // both the item and its count.
        sender.ReplaceToOtherStorager(item, full);
        Assert.Same(sender, item.ownerData!.Owner);
        Assert.Equal(1, from.CurrentCount);

        sender.ReplaceToOtherStorager(item, receiver);
        // The sender's count drops at once, but the receiver has only a reservation until the
        // flight ends; meanwhile the item hangs under no parent.
        Assert.Equal((0, 0, 1), (from.CurrentCount, to.CurrentCount, to.InProcessCount));
        Assert.Null(item.Transform.Parent);
        world.Step(30);
        Assert.Equal((1, 0), (to.CurrentCount, to.InProcessCount));
    }

    [Fact]
    public void An_owner_destroyed_destroys_its_held_items_and_those_flying_to_it()
    {
        var (owner, _) = world.Owner<LayerStorager>(10);
        var held = new[] { Held(owner), Held(owner), Held(owner) };
        var flying = Flying(owner);
        var (stack, _) = world.Owner<CollectablesStack>(10, new Vector3(8f, 0f, 0f));
        // A stack keeps its items under a root outside its own object.
        var carried = Held(stack);

        // Three cases go in one step: items held under the owner, one still flying to it, and one
        // held by a stack.
        EngineObject.Destroy(owner.SceneObject);
        EngineObject.Destroy(stack.SceneObject);
        world.Step();

        Assert.All(held, item => Assert.False(EngineObject.IsAlive(item)));
        Assert.False(EngineObject.IsAlive(flying));
        Assert.False(EngineObject.IsAlive(carried));
        world.Step(30);
    }

    [Fact]
    public void An_item_retargeted_in_flight_gives_its_reservation_back_to_the_owner_it_left()
    {
        var (first, firstStorager) = world.Owner<LayerStorager>(2);
        var (second, secondStorager) = world.Owner<LayerStorager>(2, new Vector3(-4f, 0f, 0f));
        var item = Flying(first);
        Assert.Equal(1, firstStorager.MaxResourcesCanBeSend());

        item.ChangeOwner(second.MyOwnerData, null);
        // The first owner is back to its full room of 2, and the second has 2 - 1 = 1 left.
        Assert.Equal((2, 1), (firstStorager.MaxResourcesCanBeSend(), secondStorager.MaxResourcesCanBeSend()));

        // Handed to the same owner again, it keeps its reservation and slot.
        var slot = item.IdInStorage;
        item.ChangeOwner(second.MyOwnerData, null);
        // A second reservation for the same item would have left room for 0 here.
        Assert.Equal((1, slot), (secondStorager.MaxResourcesCanBeSend(), item.IdInStorage));
        world.Step(60);
        Assert.Equal((0, 1, 2), (firstStorager.CurrentCount, secondStorager.CurrentCount, firstStorager.MaxResourcesCanBeSend()));
    }

    [Fact]
    public void Handing_over_at_once_lands_the_item_on_its_slot_or_destroys_it_without_room()
    {
        var (owner, storager) = world.Owner<LayerStorager>(1, new Vector3(2f, 0f, 0f), s => (s.baseX, s.baseZ, s.size) = (1, 1, Vector3.One));
        var item = world.Item(new Vector3(9f, 0f, 0f));
        item.ChangeOwnerImmediate(owner.MyOwnerData);
        // No frame is stepped between the hand-over and this check, so position and parent must be
        // set within the call itself.
        Assert.Equal(storager.StaticPosition(0), item.Transform.Position);
        Assert.Same(storager.storageParent, item.Transform.Parent);

        var extra = world.Item();
        extra.ChangeOwnerImmediate(owner.MyOwnerData);
        Assert.False(EngineObject.IsAlive(extra));
        // The destroyed extra does not count as engaged, so the figure stays at the capacity of 1.
        Assert.Equal(1, storager.EngagedCount);
    }

    [Fact]
    public void A_thrown_item_without_an_owner_flies_off_lands_and_stays_free()
    {
        var item = world.Item(new Vector3(0f, 1f, 0f));
        item.Throw(new Vector3(0f, 1f, 0f), null);
        var velocity = item.rb!.LinearVelocity;
        Assert.Equal(2.8f, velocity.Y, 5);
        // The sideways speed is checked only against an upper bound, while the upward speed above
        // is checked as an exact figure.
        Assert.True(new Vector2(velocity.X, velocity.Z).Length() < 4f);
        Assert.False(item.rb.IsKinematic);

        // 150 frames are 3 s, enough for the item to come to rest at a height of 0.5 with no speed
        // left.
        world.Step(150);
        Assert.Null(item.ownerData);
        Assert.Equal(0.5f, item.Transform.Position.Y, 3);
        Assert.Equal(Vector3.Zero, item.rb.LinearVelocity);
    }

    [Fact]
    public void A_thrown_item_with_an_owner_waits_its_collect_delay_then_flies_to_its_slot()
    {
        var (owner, storager) = world.Owner<PileStorager>(9, new Vector3(0f, 0f, 4f), s => (s.baseX, s.baseZ, s.size) = (3, 3, Vector3.One));
        var item = world.Item();
        item.Throw(new Vector3(0f, 1f, 0f), owner);
        // The place is reserved at the throw, before the collect delay has run, so others cannot
        // fill it meanwhile.
        Assert.Equal(1, storager.InProcessCount);

        // Falls freely during the 0.1 s delay (5 frames), then turns kinematic and flies.
        world.Step(4);
        // Four frames are 0.08 s, still inside the delay; three more make 0.14 s, just past it.
        Assert.False(item.rb!.IsKinematic);
        world.Step(3);
        Assert.True(item.rb.IsKinematic);
        world.Step(60);
        Assert.Single(owner.resources.DBGCollection);
        Assert.Equal(storager.StaticPosition(0), item.Transform.Position);
    }
}
