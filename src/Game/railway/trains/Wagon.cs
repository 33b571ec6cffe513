using Hearthline.Engine.Routines;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

namespace Railway;

/// <summary>
/// The item carrier of a train. All wagons of a train share its instruction list; at a storage the list names, a wagon
/// holds the whole train with a stop reason of its own while the storage's transmitter loads or unloads it.
/// </summary>
public partial class Wagon : ResourceOwner
{
    [NonSerialized]
    public TrainBehaviour? behaviour;

    [NonSerialized]
    public CollectablesStack? stack;

    [NonSerialized]
    public Train? parent;

    [NonSerialized]
    private RoutineHandle? stackLoop;

    /// <summary>The wagon's stops at storages, set again once ended.</summary>
    [NonSerialized]
    private readonly List<WagonStop> stops = [];

    public StopReasons StopReasons { get; set; } = new();

    public float MaxSpeed => parent?.SpeedController.MaxSpeed ?? 0f;

    /// <summary>Couples the wagon to <paramref name="train"/>; a stacking storager is re-placed every frame while the wagon lives.</summary>
    public void InitWagon(TrainBehaviour behaviourToSet, Train train)
    {
        parent = train;
        stack = storager as CollectablesStack;
        behaviour = behaviourToSet;
        if (stack is not null)
        {
            var placed = stack;
            stackLoop = RoutineUtils.Please(RoutineUtils.LoopExecute(placed.ManualUpdate));
        }
    }

    /// <summary>Holds the train when the instructions name this storage for this kind of work.</summary>
    public void TouchedStorage(ResourceOwner owner, TrainBehaviour.WagonActionType action, WagonResourcesTransmitter transmitter)
        => StopReasons.AddReason(behaviour?.TouchedStorage(this, owner, action, transmitter));

    /// <summary>Starts a stop at <paramref name="owner"/> in one of the wagon's ended stops (a new one when all run) and gives its reason.</summary>
    internal StopReason StartStop(ResourceOwner owner, TrainBehaviour.WagonActionType action, WagonResourcesTransmitter transmitter)
    {
        var stop = stops.Find(static s => !s.IsRunning);
        if (stop is null)
        {
            stop = new WagonStop();
            stops.Add(stop);
        }

        stop.Start(this, owner, action, transmitter);
        return stop.Reason;
    }

    protected override void OnDestroy()
    {
        // A vanished wagon must not keep its train halted, nor its stack loop running.
        StopReasons.Destroy();
        RoutineUtils.Stop(stackLoop);
        stackLoop = null;
        base.OnDestroy();
    }
}
