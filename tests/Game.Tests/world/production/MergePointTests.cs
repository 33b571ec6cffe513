/*
 * Builds a merge point by hand between two input storages and a result storage, then lets time run
 * and checks what was used up and what was made. Stock is placed before the point is initialised,
 * and one input holds fewer items than the other, so the number of products is fixed by the
 * scarcer one.
 */
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

namespace Hearthline.Game.Tests.world.production;

/// <summary>A merge point takes one item from each input storage to its middle and makes one product from them, which flies on to its result storage.</summary>
public sealed class MergePointTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_two_inputs_leave_the_scene_when_their_product_is_made_and_the_product_lands_in_the_result_storage()
    {
        var wood = Storage("Wood", new Vector3(-3f, 0f, 0f));
        var stone = Storage("Stone", new Vector3(3f, 0f, 0f));
        var result = Storage("Result", new Vector3(0f, 0f, 4f));
        // Two logs against one stone: only one product can be made, and one log must remain.
        var logs = Fill(wood, TypeOfResource.Wood, 2);
        var stones = Fill(stone, TypeOfResource.Stone, 1);
        var point = new SceneObject("Merge point").AddComponent<ResourceMergePoint>();
        point.storage0 = wood;
        point.storage1 = stone;
        point.resultStorage = result;
        point.middleResourcesPosition = new SceneObject("Middle").Transform;
        point.resultExample = world.Template(TypeOfResource.Coal);
        point.timeToMerge = 1f;
        var upgrades = DataAsset.Create<MiningUpgrades>("Merge upgrades", static m => m.miningLevels = [new MiningLevel()]);
        upgrades.Init(new MiningUpgradesSaveData());
        // Comes last, when storages, middle position, product template and merge time are all set
        // and the upgrades can supply MaxResRef.
        point.Init(upgrades, upgrades.MaxResRef, 0, 0);

        // Leaves time for the flights to the middle, the merge of 1 s and the sending of the
        // product.
        world.Run(4f);
        Assert.Equal(1, result.Storager.EngagedCount);
        // The product may have landed or still be on its way, so it is looked up in whichever list
        // holds it.
        var product = result.resources.Count > 0 ? result.resources[0] : result.storager.engaged[0];
        Assert.Equal(TypeOfResource.Coal, product.type);
        // Either log may be the one taken. Together with the next check this demands that exactly
        // one is gone.
        Assert.True(logs[0].IsDestroyed || logs[1].IsDestroyed, "the merged log is gone");
        Assert.False(logs[0].IsDestroyed && logs[1].IsDestroyed, "only one log was merged");
        Assert.True(stones[0].IsDestroyed, "the merged stone is gone");
        Assert.Equal(1, wood.Storager.CurrentCount);
        Assert.Equal(0, stone.Storager.CurrentCount);

        // The stone storage is empty now, so three more seconds must not bring a second product.
        world.Run(3f);
        Assert.Equal(1, result.Storager.EngagedCount);
    }

    private static Storage Storage(string name, Vector3 at)
    {
        var obj = new SceneObject(name + " storage");
        obj.Transform.Position = at;
        var storage = obj.AddComponent<Storage>();
        // The storager is assigned before Init, which gives the storage its capacity of 10.
        storage.storager = obj.AddComponent<LayerStorager>();
        storage.Init(new Reference<int>(10));
        return storage;
    }

    private List<Resource> Fill(Storage storage, TypeOfResource type, int count)
    {
        var items = new List<Resource>();
        for (var i = 0; i < count; i++)
        {
            var item = EngineObject.Instantiate(world.Template(type));
            // The items change owner without a flight, so they already count as stock when the
            // point starts.
            item.ChangeOwnerImmediate(storage.MyOwnerData);
            items.Add(item);
        }

        return items;
    }
}
