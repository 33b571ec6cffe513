using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;
using ActionType = Railway.Wagon.TrainBehaviour.WagonActionType;

namespace Railway;

/// <summary>
/// A wagon's stop at a storage: the stop reason that holds the train and the routine that starts the transmitter's
/// moves, waits a frame at a time while the loading or unloading goes on, and then destroys the reason. The wagon keeps
/// its stops and sets one that has ended again at the next storage, so a train's round allocates nothing.
/// </summary>
internal sealed class WagonStop : IEnumerator
{
    private Wagon? wagon;
    private ResourceOwner? storage;
    private WagonResourcesTransmitter? transmitter;
    private ActionType action;
    private bool started;
    private RoutineHandle? handle;

    public StopReason Reason { get; } = StopReason.CreateInfinityStopReason();

    /// <summary>True while the routine of the last stop still runs.</summary>
    public bool IsRunning => handle is { IsDone: false };

    public object? Current => null;

    /// <summary>Starts the stop of <paramref name="target"/> at <paramref name="owner"/> for <paramref name="type"/>, its reason enabled.</summary>
    public void Start(Wagon target, ResourceOwner owner, ActionType type, WagonResourcesTransmitter by)
    {
        wagon = target;
        storage = owner;
        action = type;
        transmitter = by;
        started = false;
        Reason.Enabled = true;
        handle = RoutineUtils.RoutineHandler.StartRoutine(this, handle);
    }

    public bool MoveNext()
    {
        if (!started)
        {
            started = true;
            if (action is ActionType.GetFromStorage or ActionType.GetFromStorageTillFull)
            {
                transmitter!.ReceiveTo(wagon!);
            }
            else
            {
                transmitter!.ReceiveFrom(wagon!);
            }
        }

        if (EngineObject.IsAlive(wagon) && GoesOn())
        {
            return true;
        }

        wagon = null;
        storage = null;
        transmitter = null;
        Reason.Destroy();
        return false;
    }

    public void Reset() => throw new NotSupportedException("A wagon stop starts again through Start.");

    private bool GoesOn() => action switch
    {
        // Loads while the wagon has room and the storage has stock, then waits for what is still flying.
        ActionType.GetFromStorage => (wagon!.Storager.MaxResourcesCanBeSend() > 0 && storage!.Storager.CurrentCount > 0) || NotLoaded(),
        // Loads until the wagon is full by held items and nothing more is flying into it.
        ActionType.GetFromStorageTillFull => wagon!.Storager.MaxCount - wagon.Storager.CurrentCount > 0 || NotLoaded(),
        // Unloads while the wagon holds an item the storage accepts and the storage has room.
        _ => HoldsStorable() && storage!.Storager.MaxResourcesCanBeSend() > 0,
    };

    private bool NotLoaded() => wagon!.Storager.InProcessCount > 0;

    private bool HoldsStorable()
    {
        foreach (var item in wagon!.resources.DBGCollection)
        {
            if (EngineObject.IsAlive(item) && transmitter!.CanBeStored(item))
            {
                return true;
            }
        }

        return false;
    }
}
