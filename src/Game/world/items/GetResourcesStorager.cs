using Hearthline.Engine.Scenes;
using StorageAndDelivery;

namespace ResourceManipulation;

/// <summary>
/// A view of the item bank: its maximum and its held count are both the bank's count of the template's type, so it
/// never has room for items in flight. It lends slot positions and parenting.
/// </summary>
public class GetResourcesStorager : ResourceStorager
{
    /// <summary>The template whose type the view shows.</summary>
    public Resource? getResourcesStoragerTargetRes;

    public override int MaxCount => BankCount;

    public override int CurrentCount => BankCount;

    public override bool IsPositionStatic => true;

    private int BankCount => getResourcesStoragerTargetRes is null ? 0 : GlobalItemsCounter.CountOf(getResourcesStoragerTargetRes.type);

    /// <summary>Keeps the item under the items root, keeping its world placement.</summary>
    public override void StorageResource(Resource resource) => resource.Transform.SetParent(storageParent, worldPositionStays: true);

    /// <summary>Unparents the item, when given.</summary>
    public override void UnstorageResource(Resource resource)
    {
        if (EngineObject.IsAlive(resource))
        {
            resource.Transform.SetParent(null, worldPositionStays: true);
        }
    }
}
