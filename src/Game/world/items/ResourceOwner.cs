using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A holder of items (the player, a storage, a wagon, a train, a pad). It keeps the items it holds in arrival order and
/// leaves capacity, reservations and slots to its <see cref="storager"/>, which shares the very list. An item counts as
/// engaged at its owner from its reservation on, and as held once <see cref="AddResource"/> appends it; the room is the
/// storager's maximum less both. When the owner's object is destroyed, the items it holds are destroyed with it.
/// </summary>
public abstract class ResourceOwner : Behaviour
{
    /// <summary>Capacity, reservations and slot geometry; wired in the scene.</summary>
    public ResourceStorager storager = null!;

    /// <summary>The held items in the order they arrived; the storager shares this list.</summary>
    [NonSerialized]
    public EList<Resource> resources = new();

    public ResourceStorager Storager => storager;

    /// <summary>A new link to this owner on every read, so that two items never share one.</summary>
    public ResourceOwnerData MyOwnerData => new(this);

    /// <summary>Readies the storager with the held items and <paramref name="maxResRef"/>, the shared and observable capacity.</summary>
    public virtual void Init(Reference<int> maxResRef) => storager.Init(resources, maxResRef);

    /// <summary>
    /// Lands <paramref name="target"/>: appended to the held items (which turns its reservation into a held item) and
    /// placed by the storager. An item held already is left alone; beyond capacity "overcap" is logged and it is added all the same.
    /// </summary>
    public virtual void AddResource(Resource target)
    {
        if (resources.DBGCollection.Contains(target))
        {
            return;
        }

        if (storager.CurrentCount >= storager.MaxCount)
        {
            Log.Info("overcap", this);
        }

        resources.Add(target);
        storager.StorageResource(target);
    }

    /// <summary>Removes <paramref name="target"/> from the held items when it is there, and lets the storager release it in any case.</summary>
    public virtual void RemoveResource(Resource target)
    {
        if (resources.DBGCollection.Contains(target))
        {
            resources.Remove(target);
        }

        storager.UnstorageResource(target);
    }

    /// <summary>Hands <paramref name="resource"/> to this owner with a flight.</summary>
    public virtual void SetOwnerOfResource(Resource resource) => resource.ChangeOwnerTo(this, null);

    /// <summary>
    /// Moves <paramref name="target"/> to <paramref name="replaceTo"/> when that owner has room: it leaves this owner at
    /// once and is reserved there until it lands. Towards a full owner nothing happens.
    /// </summary>
    public virtual void ReplaceToOtherStorager(Resource target, ResourceOwner replaceTo)
    {
        if (replaceTo.Storager.MaxCount - replaceTo.Storager.EngagedCount > 0)
        {
            RemoveResource(target);
            replaceTo.SetOwnerOfResource(target);
        }
    }

    /// <summary>Destroys the held items that are still alive, from the last to the first.</summary>
    protected override void OnDestroy()
    {
        var held = resources.DBGCollection;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            // Destroying one item may drop more than one entry.
            if (i >= held.Count)
            {
                continue;
            }

            var item = held[i];
            if (EngineObject.IsAlive(item))
            {
                item.ChangeOwnerImmediate(null);
                RemoveResource(item);
            }
        }
    }
}
