using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>
/// A holder of items in the pads' model: a plain object (no behaviour) that states what it still requires and what it
/// possesses as (type, amount) pairs, holds item objects in a list of its own and counts the items flying to it as
/// engaged. Every amount sums <see cref="Resource.AmountOf"/>, so a bundle stands for many items. It raises
/// <see cref="ResourcesFull"/> when an arrival leaves nothing required and nothing in flight. The base never sets the
/// requirement or possession itself; pads and bridges to the older owners override them.
/// </summary>
public class ItemsOwner
{
    /// <summary>Items flying towards this owner.</summary>
    protected readonly List<Resource> engagedPlaces = [];

    /// <summary>The held items in the order they arrived.</summary>
    protected readonly List<Resource> resourcesList = [];

    private List<(TypeOfResource type, double amount)> requiredItems = [];
    private List<(TypeOfResource type, double amount)> itemsInPossession = [];

    /// <summary>An item arrived (raised last, after the change and the full check).</summary>
    public event Action? ResourceAdded;

    /// <summary>The held items changed; pad owners recompute their requirement here.</summary>
    public event Action? ResourcesChanged;

    /// <summary>Nothing is required any more and nothing is in flight.</summary>
    public event Action? ResourcesFull;

    /// <summary>The last held item left and nothing is in flight.</summary>
    public event Action? ResourcesEmpty;

    /// <summary>What is still needed, per type.</summary>
    public virtual List<(TypeOfResource type, double amount)> RequiredItems
    {
        get => requiredItems;
        set => requiredItems = value;
    }

    /// <summary>What is held, one pair per type.</summary>
    public virtual List<(TypeOfResource type, double amount)> ItemsInPossession
    {
        get => itemsInPossession;
        set => itemsInPossession = value;
    }

    /// <summary>Whether items may be made from the bank on this owner's behalf when it pays.</summary>
    public virtual bool CanOwnerCreateNewItemObjects { get; set; }

    /// <summary>Where items leaving this owner start their flight.</summary>
    public virtual Vector3 WhereToTransmit { get; set; }

    public virtual int Capacity { get; set; }

    public virtual int EngagedPlace { get; set; }

    public virtual int MaxResourcesCanBeSend { get; set; }

    public virtual Transform? WhereToPlaceItems { get; protected set; }

    /// <summary>The held items, in arrival order.</summary>
    public IReadOnlyList<Resource> HeldItems => resourcesList;

    /// <summary>The items on their way here.</summary>
    public IReadOnlyList<Resource> EngagedItems => engagedPlaces;

    /// <summary>Lands <paramref name="target"/>: it stops counting as in flight, is held and made kinematic; then the change, the full check and the arrival are raised.</summary>
    public virtual void AddItem(Resource target)
    {
        engagedPlaces.Remove(target);
        resourcesList.Add(target);
        RoutineUtils.Start(target.SetRbKinematic(true));
        ResourcesChanged?.Invoke();
        if (Sum(RequiredItems) <= 0d && engagedPlaces.Count == 0)
        {
            ResourcesFull?.Invoke();
        }

        ResourceAdded?.Invoke();
    }

    /// <summary>
    /// The first held item of <paramref name="type"/>, or none. Asked for less than it stands for, the item stays and a
    /// copy standing for <paramref name="amount"/> is split off and returned; otherwise the held item itself is returned
    /// (it stays listed) and the change is raised.
    /// </summary>
    public virtual Resource? RemoveItem(TypeOfResource type, double amount)
    {
        var held = FirstOf(type);
        if (held is null)
        {
            return null;
        }

        if (amount < held.AmountOf)
        {
            var split = EngineObject.Instantiate(held);
            split.AmountOf = (int)amount;
            held.AmountOf -= (int)amount;
            return split;
        }

        ResourcesChanged?.Invoke();
        return held;
    }

    /// <summary>
    /// Takes <paramref name="target"/> out: a held item leaves the list; any other item is paid out of the first held item
    /// of its type (which must stand for at least as much) and is itself destroyed. Raises the change, and the empty
    /// event when nothing is left or in flight; false, with nothing changed, when no held item can cover it.
    /// </summary>
    public virtual bool RemoveItem(Resource target)
    {
        if (!resourcesList.Remove(target))
        {
            var held = FirstOf(target.type);
            if (held is null)
            {
                Log.Info("can't find resource type");
                return false;
            }

            if (held.AmountOf < target.AmountOf)
            {
                Log.Info("wrong amount of items in possession");
                return false;
            }

            held.AmountOf -= target.AmountOf;
            EngineObject.Destroy(target.SceneObject);
        }

        ResourcesChanged?.Invoke();
        if (resourcesList.Count == 0 && engagedPlaces.Count == 0)
        {
            ResourcesEmpty?.Invoke();
        }

        return true;
    }

    /// <summary>Counts <paramref name="target"/> as on its way here, once.</summary>
    public void EngagePlaceByItem(Resource target)
    {
        if (!engagedPlaces.Contains(target))
        {
            engagedPlaces.Add(target);
        }
    }

    /// <summary>Where <paramref name="target"/> sits or will land: a held item where it is, one in flight at the origin, any other at the next free place.</summary>
    public virtual Vector3 ItemPosition(Resource target)
    {
        if (resourcesList.Contains(target))
        {
            return target.Transform.Position;
        }

        if (engagedPlaces.Contains(target))
        {
            return Vector3.Zero;
        }

        return ItemPositionByID(AmountOf(resourcesList) + AmountOf(engagedPlaces));
    }

    /// <summary>The sum of <see cref="Resource.AmountOf"/> over the held items of <paramref name="type"/>.</summary>
    public double ItemsCount(TypeOfResource type)
    {
        var total = 0d;
        foreach (var item in resourcesList)
        {
            if (item.type == type)
            {
                total += item.AmountOf;
            }
        }

        return total;
    }

    public void SetMaxCapacity(int capacity) => Capacity = capacity;

    /// <summary>A hook for owners that keep their items; nothing in the base.</summary>
    public virtual void Save(object? howToSave)
    {
    }

    /// <summary>A hook for owners that keep their items; nothing in the base.</summary>
    public virtual void Load(object? howToLoad)
    {
    }

    /// <summary>The sum of the amounts of <paramref name="pairs"/>.</summary>
    protected static double Sum(List<(TypeOfResource type, double amount)> pairs)
    {
        var total = 0d;
        foreach (var (_, amount) in pairs)
        {
            total += amount;
        }

        return total;
    }

    /// <summary>The world position of the place numbered <paramref name="id"/>; the origin in the base.</summary>
    protected virtual Vector3 ItemPositionByID(int id) => Vector3.Zero;

    /// <summary>Raises <see cref="ResourcesChanged"/> for subclasses that change the held list themselves.</summary>
    protected void RaiseResourcesChanged() => ResourcesChanged?.Invoke();

    private static int AmountOf(List<Resource> items)
    {
        var total = 0;
        foreach (var item in items)
        {
            total += item.AmountOf;
        }

        return total;
    }

    private Resource? FirstOf(TypeOfResource type)
    {
        foreach (var item in resourcesList)
        {
            if (item.type == type)
            {
                return item;
            }
        }

        return null;
    }
}
