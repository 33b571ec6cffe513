/*
 * Exercises DefaultItemsOwnerBridge mostly without a scene point: LinkWidget gets null for it and
 * sets the amount paid and the amount required. Items then pass through EngagePlaceByItem, which
 * reserves their amount, and AddItem, which lands them, while RequiredItems, HeldItems and the
 * full and empty events are watched. The last test covers ItemsUtils.CalculateSum alone.
 */
using System.Numerics;
using DefaultNamespace.Refactoring.Items;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.items;

/// <summary>The pads' items owners: requirements with items in flight, splitting bundles, positions and sums.</summary>
public sealed class ItemsOwnerTests : IDisposable
{
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pad_is_full_only_when_nothing_is_owed_and_nothing_is_still_in_flight()
    {
        var pad = new DefaultItemsOwnerBridge();
        var full = 0;
        pad.ResourcesFull += () => full++;
        pad.LinkWidget(null, 3, 10, TypeOfResource.Wood);
        Assert.Equal([(TypeOfResource.Wood, 7d)], pad.RequiredItems);

        var bundle = world.Item(amount: 5);
        pad.EngagePlaceByItem(bundle);
        // Engaging alone lowers the debt, 7 - 5 = 2, and landing the same bundle below must not
        // subtract it a second time.
        Assert.Equal(2d, pad.RequiredItems[0].amount);
        pad.AddItem(bundle);
        Assert.Equal(2d, pad.RequiredItems[0].amount);

        var first = world.Item();
        var second = world.Item();
        pad.EngagePlaceByItem(first);
        pad.EngagePlaceByItem(second);
        Assert.Equal(0d, pad.RequiredItems[0].amount);
        pad.AddItem(first);
        // Nothing is owed any more, but the second item is still engaged, so the event has to wait
        // for it.
        Assert.Equal(0, full);
        Assert.False(first.SceneObject.ActiveSelf);

        pad.AddItem(second);
        Assert.Equal(1, full);
        // 3 paid at the start, a bundle of 5 and two single items make 10.
        Assert.Equal(10d, pad.ItemsCount(TypeOfResource.Wood));
    }

    [Fact]
    public void Removing_less_than_a_bundle_splits_it_and_removing_all_of_it_hands_out_the_bundle_itself()
    {
        var owner = new DefaultItemsOwnerBridge();
        owner.LinkWidget(null, 10, 20, TypeOfResource.Wood);
        var held = owner.HeldItems[0];

        var part = owner.RemoveItem(TypeOfResource.Wood, 3);
        Assert.NotSame(held, part);
        Assert.Equal(3, part!.AmountOf);
        Assert.Equal(7, held.AmountOf);

        // Seven is all that is left after the split, 10 - 3, so no new item is needed and the same
        // object comes back. HeldItems still lists it afterwards.
        Assert.Same(held, owner.RemoveItem(TypeOfResource.Wood, 7));
        Assert.Contains(held, owner.HeldItems);
        Assert.Null(owner.RemoveItem(TypeOfResource.Stone, 1));
    }

    [Fact]
    public void Wiping_a_pad_destroys_what_it_holds_and_restores_the_whole_requirement()
    {
        var pad = new DefaultItemsOwnerBridge();
        var empty = 0;
        pad.ResourcesEmpty += () => empty++;
        pad.LinkWidget(null, 4, 10, TypeOfResource.Wood);
        var item = world.Item(amount: 6);
        // This item is added without being engaged first. With the 4 already paid it covers the
        // whole 10, and the wipe below brings back 10, not just the 6 that were owed at the start.
        pad.AddItem(item);

        pad.WipeResources();
        world.Step();

        Assert.Empty(pad.HeldItems);
        Assert.True(item.IsDestroyed);
        Assert.Equal(1, empty);
        Assert.Equal([(TypeOfResource.Wood, 10d)], pad.RequiredItems);
    }

    [Fact]
    public void A_pad_without_a_placing_point_lands_items_far_below_the_level()
        => Assert.Equal(new Vector3(0f, -100f, 0f), new DefaultItemsOwnerBridge().ItemPosition(world.Item()));

    /// <summary>
    /// The two wood items are not adjacent, yet merge into one entry, 1 + 5 = 6, at the place of
    /// the first.
    /// </summary>
    [Fact]
    public void The_sum_of_items_keeps_the_order_in_which_types_first_appear()
        => Assert.Equal(
            [(TypeOfResource.Wood, 6d), (TypeOfResource.Stone, 1d)],
            ItemsUtils.CalculateSum([world.Item(), world.Item(type: TypeOfResource.Stone), world.Item(amount: 5)]));
}
