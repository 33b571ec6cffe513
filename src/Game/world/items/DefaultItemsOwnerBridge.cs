using System.Numerics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>
/// The items owner of a pad that asks for one amount of one type (upgrade pads, trade offers). The amount already paid
/// is held as one placeholder item standing for it; the remaining requirement is the whole less what is held of the
/// type, and what it reports as required also subtracts what is in flight, so a payer stops sending once the items on
/// their way cover it. Landed items are hidden under the placing point until the pad wipes them after its purchase.
/// </summary>
public class DefaultItemsOwnerBridge : ItemsOwner
{
    /// <summary>How far under its point a pad hides what lands: just under the pad's surface.</summary>
    protected const float PlaceDepth = 0.33f;

    /// <summary>Where paid items land; none puts them far below the level.</summary>
    public Transform? placingPoint;

    /// <summary>The remaining requirement.</summary>
    public (TypeOfResource type, double amount) requirements;

    /// <summary>The whole requirement.</summary>
    public (TypeOfResource type, double amount) fullRequirements;

    /// <summary>The whole required amount.</summary>
    public override int Capacity => (int)fullRequirements.amount;

    /// <summary>The amount in flight towards the pad.</summary>
    public override int EngagedPlace
    {
        get
        {
            var total = 0;
            foreach (var item in engagedPlaces)
            {
                total += item.AmountOf;
            }

            return total;
        }
    }

    /// <summary>The remaining amount less what is in flight, as a new one-pair list.</summary>
    public override List<(TypeOfResource type, double amount)> RequiredItems => [(requirements.type, requirements.amount - EngagedPlace)];

    public override List<(TypeOfResource type, double amount)> ItemsInPossession => ItemsUtils.CalculateSum(resourcesList);

    public override bool CanOwnerCreateNewItemObjects => false;

    /// <summary>
    /// Links the owner to a pad's record: it then holds one placeholder for the <paramref name="startResourcesAmount"/>
    /// already paid of <paramref name="requiredItemsAmount"/> items of <paramref name="type"/>. Each call subscribes the
    /// recomputation once more.
    /// </summary>
    public void LinkWidget(Transform? whereToPlace, int startResourcesAmount, int requiredItemsAmount, TypeOfResource type)
    {
        resourcesList.Clear();
        placingPoint = whereToPlace;
        WhereToPlaceItems = whereToPlace;
        resourcesList.Add(Placeholder(type, startResourcesAmount, whereToPlace));
        fullRequirements = (type, requiredItemsAmount);
        requirements = (type, requiredItemsAmount - ItemsCount(type));
        ResourcesChanged += RecalcRequirements;
    }

    /// <summary>The remaining requirement: the whole less what is held of the type.</summary>
    public virtual void RecalcRequirements() => requirements = (requirements.type, fullRequirements.amount - ItemsCount(requirements.type));

    /// <summary>Hides the landed item under the placing point, then lands it.</summary>
    public override void AddItem(Resource target)
    {
        if (placingPoint is not null)
        {
            // Under the pad, so a payment left half done goes with the level.
            target.Transform.SetParent(placingPoint, worldPositionStays: true);
        }

        target.SceneObject.SetActive(false);
        base.AddItem(target);
    }

    /// <summary>Just under the placing point; far below the level without one.</summary>
    public override Vector3 ItemPosition(Resource target) => placingPoint is null ? new Vector3(0f, -100f, 0f) : placingPoint.Position - new Vector3(0f, PlaceDepth, 0f);

    /// <summary>Destroys every held item, last first (each removal raising the change, the last one the empty event), and restores the whole requirement.</summary>
    public void WipeResources()
    {
        for (var i = resourcesList.Count - 1; i >= 0; i--)
        {
            if (i >= resourcesList.Count)
            {
                continue;
            }

            var item = resourcesList[i];
            if (EngineObject.IsAlive(item))
            {
                EngineObject.Destroy(item.SceneObject);
                EngineObject.DestroyImmediate(item);
            }

            RemoveItem(item);
        }

        resourcesList.Clear();
        RestoreRequirements();
    }

    /// <summary>The requirement a wiped owner starts again from.</summary>
    protected virtual void RestoreRequirements() => requirements = fullRequirements;

    /// <summary>An item record standing for what is paid already: a hidden object under <paramref name="parent"/>, never drawn or flown.</summary>
    protected static Resource Placeholder(TypeOfResource type, int amount, Transform? parent)
    {
        var obj = new SceneObject($"Paid {type}");
        obj.SetActive(false);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
        }

        var placeholder = obj.AddComponent<Resource>();
        placeholder.type = type;
        placeholder.AmountOf = amount;
        return placeholder;
    }
}
