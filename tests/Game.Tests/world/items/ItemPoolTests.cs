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
}
