using Detectors;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace StorageAndDelivery;

/// <summary>
/// The transmitter between a storage and the player. A player in the put zone who carries nothing of the storage's
/// type is fed from the item bank: each period one banked unit becomes an item on the player and flies into the
/// storage, so the player needs no room of his own (his last item is set aside for the moment when he has none).
/// </summary>
[Serializable]
public class PlayerResourcesTransmitter : ResourcesTransmitter<PlayerDetector>
{
    /// <summary>The template of the stored type that bank feeding makes; may be none (then there is no bank feeding).</summary>
    public Resource? resourceExample;

    public void InitResExample(Resource example) => resourceExample = example;

    protected override void RepeatelySendFrom(ResourceOwner receiveFrom)
    {
        if (storage is null || storage.Storager.MaxResourcesCanBeSend() <= 0)
        {
            return;
        }

        if (resourceToStore != TypeOfResource.Any && resourceExample is not null && !Holds(receiveFrom, resourceExample.type)
            && GlobalItemsCounter.CountOf(resourceExample.type) >= 1)
        {
            FeedFromBank(receiveFrom, resourceExample);
        }

        base.RepeatelySendFrom(receiveFrom);
    }

    private static bool Holds(ResourceOwner owner, TypeOfResource type)
    {
        foreach (var item in owner.resources.DBGCollection)
        {
            if (EngineObject.IsAlive(item) && item.type == type)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Turns one banked unit into an item on the player. The room is checked before the bank is touched: a player who
    /// has no room even with his last item set aside (items still flying to him count) is skipped, so no unit is lost.
    /// </summary>
    private static void FeedFromBank(ResourceOwner player, Resource example)
    {
        var room = player.Storager.MaxResourcesCanBeSend();
        var setAside = room > 0 ? null : LastLiving(player);
        if (room + (setAside?.AmountOf ?? 0) <= 0)
        {
            return;
        }

        if (setAside is not null)
        {
            player.resources.Remove(setAside);
        }

        GlobalItemsCounter.RemoveResourceCount(example.type, 1);
        var copy = EngineObject.Instantiate(example);
        copy.ChangeOwnerImmediate(player.MyOwnerData);
        copy.SceneObject.Layer = example.SceneObject.Layer;
        if (setAside is not null)
        {
            player.resources.Add(setAside);
        }
    }

    private static Resource? LastLiving(ResourceOwner owner)
    {
        var items = owner.resources.DBGCollection;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(items[i]))
            {
                return items[i];
            }
        }

        return null;
    }
}
