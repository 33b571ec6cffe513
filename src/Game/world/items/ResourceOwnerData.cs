using System.Collections;
using System.Numerics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Settings;
using Utilities;

namespace ResourceManipulation;

/// <summary>The link from one item to the owner it belongs to or flies to: its slot number there and its running flight.</summary>
public class ResourceOwnerData(ResourceOwner owner)
{
    /// <summary>The item's running flight, on the shared routine runner.</summary>
    public RoutineHandle? moveRoutine;

    /// <summary>The item's slot number in the owner's storager, assigned when the slot is reserved.</summary>
    public int IdInStorage { get; private set; }

    public ResourceOwner Owner { get; private set; } = owner;

    /// <summary>The owner's storager's fixed position of the slot, read now.</summary>
    public Vector3 StaticPosition => Owner.Storager.StaticPosition(IdInStorage);

    /// <summary>The owner's storager's moving position of the slot, read now.</summary>
    public Vector3 DynamicPosition => Owner.Storager.DynamicPosition(IdInStorage);

    /// <summary>Starts a flight on the shared runner (after <paramref name="preMoveAction"/>, when given), replacing the running one; nothing without a mover.</summary>
    public void Start(IEnumerator? preMoveAction, IEnumerator? mover)
    {
        if (mover is null)
        {
            return;
        }

        Stop();
        var routine = preMoveAction is null ? mover : RoutineUtils.Subscribe(preMoveAction, mover);
        var handle = RoutineUtils.Please(routine);
        // A flight that ended inside the start call has nothing left to stop.
        moveRoutine = handle.IsDone ? null : handle;
    }

    /// <summary>Starts an item's own <paramref name="flight"/> to the owner (after <paramref name="preMoveAction"/> and <paramref name="delay"/> seconds), replacing the running one.</summary>
    internal void Start(ItemFlight flight, ResourceSettings settings, IEnumerator? preMoveAction, float delay)
    {
        Stop();
        var handle = flight.Start(this, settings, preMoveAction, delay);
        // A flight that ended inside the start call has nothing left to stop.
        moveRoutine = handle.IsDone ? null : handle;
    }

    /// <summary>Stops the running flight, when there is one, and forgets it.</summary>
    public void Stop()
    {
        if (moveRoutine is not null)
        {
            RoutineUtils.Stop(moveRoutine);
            moveRoutine = null;
        }
    }

    /// <summary>Lands <paramref name="target"/> at the owner.</summary>
    public void AddToOwner(Resource target) => Owner.AddResource(target);

    public void SetIdInStorage(int id) => IdInStorage = id;

    /// <summary>Points a link its item no longer uses at <paramref name="owner"/>, as a new link to it would be: no slot and no flight yet.</summary>
    internal void Retarget(ResourceOwner owner)
    {
        // Its flight ended or was stopped when the item moved on; the handle may run the item's next flight by now.
        moveRoutine = null;
        Owner = owner;
        IdInStorage = 0;
    }

    /// <summary>Removes <paramref name="resource"/> from the owner, stops its flight and destroys its object.</summary>
    public void HardDestroy(Resource resource)
    {
        if (EngineObject.IsAlive(Owner))
        {
            Owner.RemoveResource(resource);
        }

        Stop();
        EngineObject.Destroy(resource.SceneObject);
    }
}
