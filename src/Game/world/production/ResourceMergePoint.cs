using System.Collections;
using Hearthline.Engine.Scenes;
using StorageAndDelivery;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A merge point: it takes one item from each of its two input storages, flies both to the middle, waits its timer and
/// makes one product there, which flies on to the result storage. The two inputs are used up when the product is made.
/// </summary>
public class ResourceMergePoint : ResourceExtractionPoint
{
    /// <summary>Seconds an input takes to fly to the middle.</summary>
    private const float FlightTime = 0.35f;

    public Storage? storage0;

    public Storage? storage1;

    public Storage? resultStorage;

    public Transform? middleResourcesPosition;

    public Resource? resultExample;

    public float timeToMerge = 1f;

    public WorldUiTimerIndicator? cooldownIndicator;

    public Hearthline.Engine.Routines.RoutineHandle? routine;

    public override void Init(MiningUpgrades upgrades, Reference<int> maxResRef, int zoneID, int levelID)
    {
        base.Init(upgrades, maxResRef, zoneID, levelID);
        routine = RoutineUtils.Start(MergeRoutine());
    }

    protected override void OnDestroy()
    {
        RoutineUtils.Stop(routine);
        routine = null;
        base.OnDestroy();
    }

    private bool ReadyToMerge => storage0 is { resources.Count: > 0 } && storage1 is { resources.Count: > 0 }
        && resultStorage is not null && resultStorage.Storager.MaxResourcesCanBeSend() > 0 && middleResourcesPosition is not null && resultExample is not null;

    private IEnumerator MergeRoutine()
    {
        while (true)
        {
            if (!ReadyToMerge)
            {
                yield return null;
                continue;
            }

            var first = storage0!.resources[0];
            yield return ToMiddle(storage0, first);
            var second = storage1!.resources[0];
            yield return ToMiddle(storage1, second);
            if (cooldownIndicator is not null)
            {
                yield return cooldownIndicator.DoByTime(timeToMerge);
            }
            else
            {
                yield return new Hearthline.Engine.Routines.WaitForSeconds(timeToMerge);
            }

            // The inputs became the product: they leave the scene as it appears.
            DestroyInput(first);
            DestroyInput(second);
            var product = Instantiate(resultExample!, middleResourcesPosition!.Position, System.Numerics.Quaternion.Identity);
            yield return product.SetRbKinematic(true);
            product.ChangeOwner(resultStorage!.MyOwnerData, null);
            yield return null;
        }
    }

    private IEnumerator ToMiddle(Storage from, Resource item)
    {
        from.RemoveResource(item);
        // In the middle the item belongs to no owner.
        item.ownerData?.Stop();
        item.ownerData = null;
        yield return TransformUtils.MovePositionIEnumerator(item.Transform, middleResourcesPosition!.Position, FlightTime, (Action?)null);
    }

    private static void DestroyInput(Resource item)
    {
        if (IsAlive(item))
        {
            Destroy(item.SceneObject);
        }
    }
}
