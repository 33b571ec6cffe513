using System.Numerics;
using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// The part of an item owner that knows how many items it may hold, which are on their way to it and where each sits.
/// It shares the owner's list of held items, keeps its own list of reserved items in flight (<see cref="engaged"/>),
/// hands out slot numbers and turns them into world positions. Every count sums <see cref="Resource.AmountOf"/> over the
/// living items; the room is <see cref="MaxCount"/> less held and engaged amounts. It is unusable until <see cref="Init"/>.
/// When its object is destroyed, the items it holds and the items flying to it are destroyed.
/// </summary>
public abstract class ResourceStorager : Behaviour
{
    /// <summary>Where placed items are kept; may be none until made.</summary>
    public Transform? storageParent;

    /// <summary>A configured capacity that owners may read as their default; the storager itself never reads it.</summary>
    public int maxResourcesAmount = 10;

    /// <summary>The owner's held items, shared; set by <see cref="Init"/>.</summary>
    [NonSerialized]
    public EList<Resource>? resources;

    /// <summary>Items reserved here and still in flight.</summary>
    [NonSerialized]
    public EList<Resource> engaged = new();

    /// <summary>The largest capacity whose lists are made full size at once.</summary>
    protected const int MostPresized = 1000;

    /// <summary>The capacity, shared with whoever owns the reference (upgrades change it in place).</summary>
    [NonSerialized]
    public Reference<int>? maxResources;

    /// <summary>Raised for every item appended to the owner's list.</summary>
    public event Action<Resource>? ResourceAdded;

    /// <summary>The capacity; 0 without a reference.</summary>
    public virtual int MaxCount => maxResources?.Value ?? 0;

    /// <summary>The amount held: the sum over the living held items.</summary>
    public virtual int CurrentCount => AmountOfLiving(resources);

    /// <summary>The amount held and in flight.</summary>
    public virtual int EngagedCount => CurrentCount + AmountOfLiving(engaged);

    /// <summary>Whether slot positions stay put (a flight reads its target once) or move (a flight follows it).</summary>
    public abstract bool IsPositionStatic { get; }

    /// <summary>The amount in flight towards this storager.</summary>
    public int InProcessCount => AmountOfLiving(engaged);

    /// <summary>
    /// Takes the owner's list and capacity, and follows the list: an appended item leaves <see cref="engaged"/> and
    /// raises <see cref="ResourceAdded"/>; a removed one leaves <see cref="engaged"/>. Each call subscribes again.
    /// </summary>
    public virtual void Init(EList<Resource> resourcesList, Reference<int> maxResRef)
    {
        maxResources = maxResRef;
        resources = resourcesList;
        // Room for a full storage now, so that filling it during play allocates nothing; endless ones grow as they go.
        if (maxResRef.Value is > 0 and <= MostPresized)
        {
            resourcesList.EnsureCapacity(maxResRef.Value);
            engaged.EnsureCapacity(maxResRef.Value);
        }

        resourcesList.AddedElement += item =>
        {
            engaged.Remove(item);
            ResourceAdded?.Invoke(item);
        };
        resourcesList.RemovedElement += item => engaged.Remove(item);
    }

    /// <summary>The fixed world position of slot <paramref name="id"/>; the storager's own position in the base.</summary>
    public virtual Vector3 StaticPosition(int id) => Transform.Position;

    /// <summary>The moving world position of slot <paramref name="id"/>; the storager's own position in the base.</summary>
    public virtual Vector3 DynamicPosition(int id) => Transform.Position;

    /// <summary>Lets go of an item that leaves the owner.</summary>
    public abstract void UnstorageResource(Resource resource);

    /// <summary>Places an item that has just been appended to the owner's list.</summary>
    public abstract void StorageResource(Resource resource);

    /// <summary>Gives the storager the template its slots are sized by; nothing in the base.</summary>
    public virtual void SetExampleResource(Resource newRes)
    {
    }

    /// <summary>The room: <see cref="MaxCount"/> less <see cref="EngagedCount"/>; 0 or less means full.</summary>
    public int MaxResourcesCanBeSend() => MaxCount - EngagedCount;

    /// <summary>Reserves a slot for an item about to fly here, unless it holds one already.</summary>
    public void EngagePlace(Resource resource)
    {
        if (!engaged.DBGCollection.Contains(resource))
        {
            SetResourceId(resource);
            engaged.Add(resource);
        }
    }

    /// <summary>Replaces the capacity reference.</summary>
    public void ReinitCapacity(Reference<int> maxResRef) => maxResources = maxResRef;

    /// <summary>Drops the reservation of an item that now flies elsewhere; nothing when it holds none here.</summary>
    internal void ReleasePlace(Resource resource)
    {
        if (engaged.DBGCollection.Contains(resource))
        {
            engaged.Remove(resource);
        }
    }

    /// <summary>Gives an item about to be reserved its slot: the engaged count so far, modulo the capacity (the count itself with none).</summary>
    protected virtual void SetResourceId(Resource target)
    {
        var count = EngagedCount;
        var capacity = maxResources?.Value ?? 0;
        target.SetIdInStorage(capacity == 0 ? count : count % capacity);
    }

    /// <summary>Makes an object "childrenRoot" under the storager to keep placed items.</summary>
    protected void CreateResourcesRoot()
    {
        var root = new SceneObject("childrenRoot");
        root.Transform.SetParent(Transform, worldPositionStays: false);
        storageParent = root.Transform;
    }

    /// <summary>Moves child i of <see cref="storageParent"/> to slot i, so held items stay packed in the order they became children.</summary>
    protected void RelayChildren()
    {
        if (storageParent is null)
        {
            return;
        }

        for (var i = 0; i < storageParent.ChildCount; i++)
        {
            storageParent.GetChild(i).Position = StaticPosition(i);
        }
    }

    protected override void OnDestroy()
    {
        DestroyLiving(resources);
        DestroyLiving(engaged);
    }

    private static void DestroyLiving(EList<Resource>? list)
    {
        if (list is null)
        {
            return;
        }

        var items = list.DBGCollection;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (i < items.Count && EngineObject.IsAlive(items[i]))
            {
                items[i].ChangeOwnerImmediate(null);
            }
        }
    }

    private static int AmountOfLiving(EList<Resource>? list)
    {
        if (list is null)
        {
            return 0;
        }

        var total = 0;
        foreach (var item in list.DBGCollection)
        {
            if (EngineObject.IsAlive(item))
            {
                total += item.AmountOf;
            }
        }

        return total;
    }
}
