using System.Collections;
using Detectors;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;
using Morvex.VisualObjectsTransfer.Trail;
using ResourceManipulation;
using Settings;
using Utilities;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>
/// Pays pads: moves items from one items owner to another on a fixed beat until the receiver requires nothing more,
/// each item flying with the visual transfer and landing in the receiver on arrival. A payer that carries nothing the
/// receiver wants but may pay from the bank sends bundles made from the bank instead: single items while the amount at
/// stake is small, a tenth of it when it is large, never more than the receiver still lacks. One transmitter is in use
/// (<see cref="instance"/>); the game manager readies it at start-up, gives it a transfer handler at every level load
/// and takes that away, stopping every flight, at every level change.
/// </summary>
public partial class ItemsTransmitter : Behaviour
{
    private static ItemsTransmitter? instance;

    /// <summary>The templates bundles from the bank are made of.</summary>
    public ResourcesInfo? resourcesInfo;

    /// <summary>From this amount at stake on, the bank pays in bundles.</summary>
    public int countItemsToShortenTransmit = 35;

    /// <summary>Seconds between two sends.</summary>
    public float sendResourceDelay = 0.09f;

    /// <summary>The share of the amount at stake that one bundle carries.</summary>
    public double percentOfItemsSendPerTick = 0.1;

    /// <summary>Not read by the transmitter.</summary>
    public ResourceSettings? settings;

    /// <summary>Where the transfer handler comes from.</summary>
    public ObjectsTransferManager? manager;

    /// <summary>Not read by the transmitter.</summary>
    public SmoothTrail? trail;

    [NonSerialized]
    private readonly Dictionary<Resource, RoutineHandle> moveRoutinesHolder = [];

    [NonSerialized]
    private readonly Dictionary<ItemsOwner, VolumeDetector> detectors = [];

    [NonSerialized]
    private IObjectsTransferHandler<DefaultTransferObjectData>? handler;

    /// <summary>The transmitter in use; none before the first is created.</summary>
    public static ItemsTransmitter? Instance => instance;

    /// <summary>The flights under way, by item.</summary>
    public IReadOnlyDictionary<Resource, RoutineHandle> Flights => moveRoutinesHolder;

    /// <summary>The creation step, which the game manager also runs at start-up: this becomes the transmitter in use, with a transfer handler of its own.</summary>
    public void Init()
    {
        instance = this;
        handler?.Dispose();
        handler = manager is null ? null : ObjectsTransferHandlerUtils.GetDefaultHandler(manager);
    }

    /// <summary>Takes a transfer handler again when it has none; called at every level load.</summary>
    public void CreateManager()
    {
        if (handler is null && manager is not null)
        {
            handler = ObjectsTransferHandlerUtils.GetDefaultHandler(manager);
        }
    }

    /// <summary>Stops every flight (the items stay where they are, and nothing lands) and lets the handler go; called at every level change.</summary>
    public void DisposeManager()
    {
        foreach (var flight in moveRoutinesHolder.Values)
        {
            StopRoutine(flight);
        }

        moveRoutinesHolder.Clear();
        handler?.Dispose();
        handler = null;
    }

    /// <summary>
    /// Starts paying <paramref name="receiveTo"/> from <paramref name="receiveFrom"/> after
    /// <paramref name="startSendDelay"/> seconds; <paramref name="stopReceiving"/> ends further sends (flights under way
    /// still land). Without one of the owners nothing starts.
    /// </summary>
    public static ReceiveData ReceiveItems(ItemsOwner? receiveFrom, ItemsOwner? receiveTo, out Action? stopReceiving, float startSendDelay)
    {
        if (receiveFrom is null || receiveTo is null)
        {
            Log.Info("no receive items case");
            stopReceiving = null;
            return new ReceiveData();
        }

        var routine = RoutineUtils.Start(DelayedTransfer(startSendDelay, receiveFrom, receiveTo));
        stopReceiving = () => RoutineUtils.Stop(routine);
        return new ReceiveData { routine = routine, from = receiveFrom, to = receiveTo };
    }

    /// <summary>Flies <paramref name="target"/> to <paramref name="endPos"/>, then calls <paramref name="callback"/>; ends at once without a transmitter.</summary>
    public static IEnumerator Transport(SceneObject target, Transform endPos, Action? callback)
    {
        if (instance is null)
        {
            yield break;
        }

        var arrived = false;
        instance.Fly(target.Transform, endPos, () => arrived = true);
        while (!arrived)
        {
            yield return null;
        }

        callback?.Invoke();
    }

    /// <summary>Records the detector of <paramref name="itemsOwner"/> unless one is recorded already.</summary>
    public static void LinkDetector(ItemsOwner itemsOwner, PlayerDetector detector)
    {
        if (instance is not null)
        {
            instance.detectors.TryAdd(itemsOwner, detector);
        }
    }

    protected override void Awake() => Init();

    /// <summary>Hands a flight to the handler; without one (between a level change and the next load) the object arrives at once.</summary>
    private void Fly(Transform obj, Transform endPoint, Action arrived)
    {
        if (handler is null)
        {
            obj.Position = endPoint.Position;
            arrived();
            return;
        }

        ObjectsTransferHandlerUtils.Transfer(handler, obj, endPoint, _ => arrived());
    }

    /// <summary>The data of one running payment.</summary>
    public class ReceiveData
    {
        public RoutineHandle? routine;
        public ItemsOwner? from;
        public ItemsOwner? to;
    }
}
