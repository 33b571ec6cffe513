using Railway;
using System.Collections;
using System.Numerics;
using DefaultNamespace.Refactoring.Items;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using StorageAndDelivery;
using Utilities;

/// <summary>
/// A boat that carries items over water between storages, without rails: it holds five items and follows its
/// instructions in a loop from the level's start, sailing to each point and loading there until full or unloading
/// until empty. Nothing of it is saved.
/// </summary>
public class CargoBoat : Behaviour
{
    private const int Capacity = 5;

    /// <summary>The boat's own hold.</summary>
    public Storage? storage;

    public List<CargoAction> actions = [];

    /// <summary>Sailing speed, in world units per second.</summary>
    public float moveSpeed = 8f;

    /// <summary>The pause between two items moved.</summary>
    public float sendResourceDelay = 0.12f;

    /// <summary>What the boat leaves in a storage it loads from: it takes items only while the storage holds more.</summary>
    public int itemsCountInStorageToReceive;

    /// <summary>The hold as an items owner, made at the first frame.</summary>
    [NonSerialized]
    public ItemsOwnerStorageBridge? itemsOwner;

    /// <summary>
    /// Makes the hold ready and starts the loop. Without instructions the boat stays where it is; with one it loops on it,
    /// and only from two on does it first turn along the way from the second point to the first.
    /// </summary>
    protected override void Start()
    {
        if (storage is null)
        {
            Log.Error("cargo boat without a storage", this);
            return;
        }

        itemsOwner = new ItemsOwnerStorageBridge { Storage = storage };
        storage.Init(new Reference<int>(Capacity));
        if (actions.Count == 0)
        {
            return;
        }

        if (actions.Count >= 2 && actions[0].worldPosition is { } first && actions[1].worldPosition is { } second)
        {
            Face(first.Position - second.Position);
        }

        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        var roundStart = Time.FrameCount;
        for (var i = 0; ; i++)
        {
            // A round that took no frame at all (a full hold on a single point) would otherwise spin in this frame forever.
            if (i > 0 && i % actions.Count == 0)
            {
                if (Time.FrameCount == roundStart)
                {
                    yield return null;
                }

                roundStart = Time.FrameCount;
            }

            var action = ListUtils.Loop(actions, i);
            if (action.worldPosition is { } point)
            {
                yield return Sail(Transform.Position, point.Position);
            }

            if (action.targetStorage is not { } target)
            {
                continue;
            }

            if (action.whatToDo == Wagon.TrainBehaviour.WagonActionType.PutIntoStorage)
            {
                yield return Unload(target);
            }
            else
            {
                yield return Load(target);
            }
        }
    }

    /// <summary>Moves the boat from <paramref name="start"/> towards <paramref name="end"/>; it ends on the frame the travel time is reached, without a last move.</summary>
    private IEnumerator Sail(Vector3 start, Vector3 end)
    {
        var way = end - start;
        var travel = moveSpeed > 0f ? way.Length() / moveSpeed : 0f;
        if (!(travel > 0f))
        {
            yield break;
        }

        Face(way);
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= travel)
            {
                yield break;
            }

            Transform.Position = start + (way * (elapsed / travel));
            yield return null;
        }
    }

    /// <summary>Takes items from <paramref name="source"/> until the hold is full, waiting while it holds no more than the reserve or is switched off; ends once the last item has landed.</summary>
    private IEnumerator Load(Storage source)
    {
        var hold = storage!;
        while (true)
        {
            if (hold.Storager.MaxResourcesCanBeSend() <= 0)
            {
                while (hold.Storager.InProcessCount > 0)
                {
                    yield return null;
                }

                yield break;
            }

            if (source.Storager.CurrentCount <= itemsCountInStorageToReceive || !source.IsActiveAndEnabled || source.resources.Count == 0)
            {
                yield return null;
                continue;
            }

            yield return Send(source, hold);
        }
    }

    /// <summary>Gives every held item to <paramref name="target"/>, waiting while it has no room or is switched off; ends once the hold is empty (items still flying do not hold the boat).</summary>
    private IEnumerator Unload(Storage target)
    {
        var hold = storage!;
        while (hold.Storager.CurrentCount > 0 && hold.resources.Count > 0)
        {
            if (target.Storager.MaxResourcesCanBeSend() <= 0 || !target.IsActiveAndEnabled)
            {
                yield return null;
                continue;
            }

            yield return Send(hold, target);
        }
    }

    /// <summary>Moves the first held item of <paramref name="from"/> to <paramref name="to"/>: taken out, made kinematic, its place reserved, flown there and added on landing.</summary>
    private IEnumerator Send(Storage from, Storage to)
    {
        var item = from.resources[0];
        from.RemoveResource(item);
        yield return item.SetRbKinematic(true);
        to.Storager.EngagePlace(item);
        if (ItemsTransmitter.Instance is null)
        {
            // Nothing would fly it (the flight ends at once, without landing): it lands at once instead of being lost.
            to.AddResource(item);
        }
        else
        {
            StartRoutine(ItemsTransmitter.Transport(item.SceneObject, to.Transform, () => to.AddResource(item)));
        }

        yield return new WaitForSeconds(sendResourceDelay);
    }

    private void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > 0f)
        {
            Transform.Rotation = Rotation.LookRotation(direction);
        }
    }
}
