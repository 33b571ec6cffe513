/*
 * Checks ItemPool through the objects alive in a small test world. xUnit builds a new instance of
 * the class for each test, so every test starts with its own SourcesWorld, which Dispose tears
 * down. The tests take, return and prewarm copies of a wood template, then compare object
 * identity, active state and the number of copies. Where flights or destruction matter, the world
 * is stepped before the result is read.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.items;

/// <summary>Banked items rest in the pool and are thrown again by a source of their template.</summary>
public sealed class ItemPoolTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_returned_item_rests_inactive_and_is_the_next_one_a_source_throws_with_the_templates_amount()
    {
        var template = world.Template(TypeOfResource.Wood);
        var first = ItemPool.Take(template);
        first.AmountOf = 5;
        ItemPool.Return(first);
        Assert.True(EngineObject.IsAlive(first));
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Null(first.ownerData);

        var again = ItemPool.Take(template);
        Assert.Same(first, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal(template.AmountOf, again.AmountOf);
        // The one returned item is out again, so a further Take has to give another object instead
        // of handing out the same one twice.
        Assert.NotSame(again, ItemPool.Take(template));
    }

    [Fact]
    public void An_item_that_did_not_come_from_the_pool_is_destroyed_when_returned()
    {
        var item = EngineObject.Instantiate(world.Template(TypeOfResource.Wood));
        ItemPool.Return(item);
        world.Step();
        Assert.False(EngineObject.IsAlive(item));
    }

    [Fact]
    public void Prewarmed_items_are_handed_out_before_any_new_copy_and_fly_to_their_owner_and_on_to_another()
    {
        var template = world.Template(TypeOfResource.Wood);
        var pile = world.Owner(capacity: 3);
        var other = world.Owner(capacity: 3, at: new System.Numerics.Vector3(4f, 0f, 0f));
        ItemPool.Prewarm(template, 3, pile);
        // Repeating the request for the same pile adds nothing: the count below stays 3, not 6.
        ItemPool.Prewarm(template, 3, pile);
        // Resting copies are inactive, so the search has to include inactive objects; the template
        // is a Resource too and is filtered out.
        var resting = SceneObject.FindAll<Resource>(includeInactive: true).Where(r => r != template).ToHashSet();
        Assert.Equal(3, resting.Count);

        var items = Enumerable.Range(0, 3).Select(_ => ItemPool.Take(template)).ToList();
        Assert.Subset(resting, items.ToHashSet());
        foreach (var item in items)
        {
            item.ChangeOwnerTo(pile, null);
        }

        world.Run(3f);
        Assert.Equal(3, pile.resources.Count);
        pile.ReplaceToOtherStorager(items[0], other);
        world.Run(3f);
        Assert.Same(other, items[0].ownerData!.Owner);
        Assert.Equal(2, pile.resources.Count);
        Assert.Equal(1, other.resources.Count);
    }

    [Fact]
    public void Piles_that_draw_on_one_template_each_get_their_own_prewarmed_items_and_a_dead_one_asks_for_none()
    {
        var template = world.Template(TypeOfResource.Wood);
        var first = world.Owner(capacity: 3);
        var second = world.Owner(capacity: 2, at: new System.Numerics.Vector3(4f, 0f, 0f));
        ItemPool.Prewarm(template, 3, first);
        ItemPool.Prewarm(template, 2, second);
        // The needs of two live piles on one template add up: 3 + 2 = 5.
        Assert.Equal(5, Made());

        // Items in play count: a pile whose items were handed out asks for no new ones.
        var taken = ItemPool.Take(template);
        ItemPool.Prewarm(template, 3, first);
        Assert.Equal(5, Made());

        EngineObject.Destroy(second.SceneObject);
        world.Step();
        ItemPool.Return(taken);
        // The live demand is now 4 and 5 copies exist, so none is made. Were the destroyed pile's
        // 2 still counted, the demand would be 6 and a sixth copy would appear.
        ItemPool.Prewarm(template, 4, first);
        Assert.Equal(5, Made());

        int Made() => SceneObject.FindAll<Resource>(includeInactive: true).Count(r => r != template);
    }
}
