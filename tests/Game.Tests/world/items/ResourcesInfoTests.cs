/*
 * Checks how ResourcesInfo looks up entries by type and makes copies of their templates. Info
 * builds a small list from items of an ItemsWorld, and the tests query it for types that are
 * listed and types that are not. Some lookups answer a missing type with null or false, others
 * throw KeyNotFoundException, and callers depend on which is which.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Settings;

namespace Hearthline.Game.Tests.world.items;

public sealed class ResourcesInfoTests : IDisposable
{
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    private ResourcesInfo Info(out Sprite icon)
    {
        var wood = world.Item();
        var stone = world.Item(type: TypeOfResource.Stone);
        wood.SceneObject.SetActive(false);
        stone.SceneObject.SetActive(false);
        // A lambda cannot capture an out parameter, so the sprite is kept in a local as well.
        var sprite = icon = new Sprite("wood icon");
        return DataAsset.Create<ResourcesInfo>("Test resources info", info =>
        {
            info.info.Add(new ResourcesInfo.ResourceInfo { resourceTemplate = wood, resourceIcon = sprite });
            info.info.Add(new ResourcesInfo.ResourceInfo { resourceTemplate = stone });
            // A second wood entry, without an icon: a lookup that took the last match would return
            // null instead of the wood icon.
            info.info.Add(new ResourcesInfo.ResourceInfo { resourceTemplate = world.Item() });
        });
    }

    [Fact]
    public void A_type_takes_its_first_entry_and_a_type_without_one_is_found_nowhere()
    {
        var info = Info(out var icon);

        Assert.Same(icon, info.GetSprite(TypeOfResource.Wood));
        Assert.Same(icon, info.FindSprite(TypeOfResource.Wood));
        Assert.True(info.ItemExist(TypeOfResource.Stone));
        Assert.False(info.ItemExist(TypeOfResource.Gold));
        // FindSprite reports a missing type with null, whereas GetResource and GetWorkersSprite
        // below throw.
        Assert.Null(info.FindSprite(TypeOfResource.Gold));
        Assert.Throws<KeyNotFoundException>(() => info.GetResource(TypeOfResource.Gold));
        Assert.Throws<KeyNotFoundException>(() => info.GetWorkersSprite(TypeOfResource.Gold));
    }

    [Fact]
    public void Copies_are_made_in_list_order_and_belong_to_nobody()
    {
        var info = Info(out _);
        var copies = info.LoadListOf([TypeOfResource.Stone, TypeOfResource.Wood, TypeOfResource.Stone]);

        Assert.Equal([TypeOfResource.Stone, TypeOfResource.Wood, TypeOfResource.Stone], copies.Select(c => c.type));
        Assert.All(copies, c => Assert.Null(c.ownerData));
        // Stone is asked for twice and must give two separate objects, so three different ids are
        // expected.
        Assert.Equal(3, copies.Select(c => c.InstanceId).Distinct().Count());
        Assert.Throws<KeyNotFoundException>(() => info.LoadListOf([TypeOfResource.Coal]));
        // Assert.All serves as a plain loop here, destroying the copies that belong to no owner.
        Assert.All(copies, c => EngineObject.Destroy(c.SceneObject));
    }
}
