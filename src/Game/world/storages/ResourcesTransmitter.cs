using Detectors;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace StorageAndDelivery;

/// <summary>
/// Moves items between a storage and the owners standing in its zones: while an owner stands in the put zone, one of
/// its items of the accepted type flies into the storage every period; while one stands in the take zone, the storage's
/// last item flies to it every period. The first move comes one period after the arrival; a move is skipped while
/// nothing can move; leaving the zone, or the zone being switched off, ends the moves. Each owner has its own routine.
/// </summary>
/// <typeparam name="T">The kind of zone: the player's or the wagons'.</typeparam>
[Serializable]
public class ResourcesTransmitter<T>
    where T : VolumeDetector
{
    /// <summary>The take zone; may be none.</summary>
    public T? takeResourcesButton;

    /// <summary>The put zone; may be none.</summary>
    public T? putResourcesButton;

    /// <summary>The type the storage accepts; <see cref="TypeOfResource.Any"/> accepts every type.</summary>
    public TypeOfResource resourceToStore;

    [NonSerialized]
    protected ResourceOwner? owner;

    [NonSerialized]
    protected Dictionary<ResourceOwner, RoutineHandle> toOwnerReceiveRoutines = [];

    [NonSerialized]
    protected Dictionary<ResourceOwner, RoutineHandle> fromOwnerReceiveRoutines = [];

    /// <summary>Where items are put and taken: the storage itself unless <see cref="InitStorage"/> changed it.</summary>
    [NonSerialized]
    protected ResourceOwner? storage;

    [NonSerialized]
    protected EList<Resource>? list;

    [NonSerialized]
    protected float sendResourceDelay;

    /// <summary>Each owner's loops, kept for its next arrival.</summary>
    [NonSerialized]
    private readonly Dictionary<ResourceOwner, TransferLoop> toOwnerLoops = [];

    [NonSerialized]
    private readonly Dictionary<ResourceOwner, TransferLoop> fromOwnerLoops = [];

    [NonSerialized]
    private Action<ResourceOwner>? sendFrom;

    [NonSerialized]
    private Action<ResourceOwner>? sendTo;

    public ResourceOwner? Owner => owner;

    /// <summary>Follows the zones for <paramref name="newOwner"/> with <paramref name="sendingDelay"/> seconds between moves; called by the storage's readying.</summary>
    public virtual void InitTransmitter(float sendingDelay, ResourceOwner newOwner)
    {
        if (putResourcesButton is not null)
        {
            putResourcesButton.Disabled += StopFromOwnerReceive;
        }

        if (takeResourcesButton is not null)
        {
            takeResourcesButton.Disabled += StopToOwnerReceive;
        }

        owner = storage = newOwner;
        list = newOwner.resources;
        sendResourceDelay = sendingDelay;
        InitEvents();
    }

    public void InitTypeToStore(TypeOfResource type) => resourceToStore = type;

    public void InitStorage(ResourceOwner newStorage) => storage = newStorage;

    /// <summary>Starts the moves from <paramref name="receiveFrom"/> into the storage, ending an earlier run for that owner.</summary>
    public virtual void ReceiveFrom(ResourceOwner receiveFrom)
    {
        StopReceiveFrom(receiveFrom);
        fromOwnerReceiveRoutines[receiveFrom] = StartLoop(fromOwnerLoops, receiveFrom, sendFrom ??= RepeatelySendFrom);
    }

    /// <summary>Starts the moves from the storage to <paramref name="receiveTo"/>, ending an earlier run for that owner.</summary>
    public void ReceiveTo(ResourceOwner receiveTo)
    {
        StopReceiveTo(receiveTo);
        toOwnerReceiveRoutines[receiveTo] = StartLoop(toOwnerLoops, receiveTo, sendTo ??= SendTo);
    }

    public void StopReceiveFrom(ResourceOwner receiveFrom) => StopOf(fromOwnerReceiveRoutines, fromOwnerLoops, receiveFrom);

    public void StopReceiveTo(ResourceOwner receiveTo) => StopOf(toOwnerReceiveRoutines, toOwnerLoops, receiveTo);

    /// <summary>Ends every run in both directions.</summary>
    public void StopAll()
    {
        StopFromOwnerReceive();
        StopToOwnerReceive();
    }

    public bool CanBeStored(Resource res) => resourceToStore == TypeOfResource.Any || res.type == resourceToStore;

    /// <summary>Follows the put zone into <see cref="ReceiveFrom"/> and the take zone into <see cref="ReceiveTo"/>.</summary>
    protected virtual void InitEvents()
    {
        if (putResourcesButton is not null)
        {
            putResourcesButton.Entered += who => Follow(who, ReceiveFrom);
            putResourcesButton.Exit += who => Follow(who, StopReceiveFrom);
        }

        if (takeResourcesButton is not null)
        {
            takeResourcesButton.Entered += who => Follow(who, ReceiveTo);
            takeResourcesButton.Exit += who => Follow(who, StopReceiveTo);
        }
    }

    /// <summary>One move into the storage: the sender's last living item of the accepted type, when the storage has room.</summary>
    protected virtual void RepeatelySendFrom(ResourceOwner receiveFrom)
    {
        if (storage is null || storage.Storager.MaxResourcesCanBeSend() <= 0)
        {
            return;
        }

        var items = receiveFrom.resources.DBGCollection;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (EngineObject.IsAlive(item) && CanBeStored(item))
            {
                receiveFrom.ReplaceToOtherStorager(item, storage);
                return;
            }
        }
    }

    private static void Follow(ResourceOwner? who, Action<ResourceOwner> action)
    {
        // A zone entered or left by hand without an owner moves nothing.
        if (who is not null)
        {
            action(who);
        }
    }

    private RoutineHandle StartLoop(Dictionary<ResourceOwner, TransferLoop> loops, ResourceOwner who, Action<ResourceOwner> move)
    {
        if (!loops.TryGetValue(who, out var loop))
        {
            loop = new TransferLoop(move, who);
            loops[who] = loop;
        }

        loop.Handle = RoutineUtils.RoutineHandler.StartRoutine(loop.Set(sendResourceDelay), loop.Handle);
        return loop.Handle;
    }

    private static void StopOf(Dictionary<ResourceOwner, RoutineHandle> routines, Dictionary<ResourceOwner, TransferLoop> loops, ResourceOwner who)
    {
        if (routines.Remove(who, out var routine))
        {
            RoutineUtils.Stop(routine);
        }

        // An owner that is gone will not come back: its loop goes with it.
        if (!EngineObject.IsAlive(who))
        {
            loops.Remove(who);
        }
    }

    private static void StopEvery(Dictionary<ResourceOwner, RoutineHandle> routines)
    {
        foreach (var routine in routines.Values)
        {
            RoutineUtils.Stop(routine);
        }

        routines.Clear();
    }

    private void StopFromOwnerReceive() => StopEvery(fromOwnerReceiveRoutines);

    private void StopToOwnerReceive() => StopEvery(toOwnerReceiveRoutines);

    /// <summary>One move out of the storage: its last living item, whatever its type, when the receiver has room.</summary>
    private void SendTo(ResourceOwner receiveTo)
    {
        if (storage is null || receiveTo.Storager.MaxResourcesCanBeSend() <= 0)
        {
            return;
        }

        var items = storage.resources.DBGCollection;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(items[i]))
            {
                storage.ReplaceToOtherStorager(items[i], receiveTo);
                return;
            }
        }
    }
}
