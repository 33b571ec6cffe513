using Detectors;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Railway;
using ResourceManipulation;
using Utilities;

namespace StorageAndDelivery;

/// <summary>
/// A station stop that fills trains from the item bank instead of from a pile: a train whose instructions name it is
/// halted, every wagon with room gets one banked item of <see cref="resourceTarget"/>'s type a pass, a pass every
/// <see cref="Storage.sendResourceDelay"/> seconds while any wagon has room and the bank has that type, and the train
/// goes once the last item has landed. It keeps nothing itself, so the level neither counts nor saves it, and the
/// wagon transmitter leaves it alone.
/// </summary>
public class GetResourcesStorage : Storage
{
    /// <summary>The item handed out; its type is the one taken from the bank.</summary>
    public Resource? resourceTarget;

    /// <summary>The pile the handed-out items fly from (its storager's fixed slot 0).</summary>
    public Storage? storageVisual;

    /// <summary>Reports the train entering the loading zone.</summary>
    public WagonDetector? detector;

    /// <summary>The last filling started.</summary>
    [NonSerialized]
    public RoutineHandle? fillTrainRoutine;

    /// <summary>Each train's filling, kept for its next arrival.</summary>
    private readonly Dictionary<Train, TrainFill> fills = [];

    public GetResourcesStorage() => sendResourceDelay = 0.12f;

    /// <summary>Only listens to the detector: there is no pile or capacity to ready, so the reference is not read.</summary>
    public override void Init(Reference<int>? maxResRef)
    {
        if (detector is null)
        {
            return;
        }

        detector.Entered -= Entered;
        detector.Entered += Entered;
    }

    /// <summary>Starts filling a train whose instructions name this storage, whatever they say to do here; anything else passes.</summary>
    public void Entered(ResourceOwner? obj)
    {
        if (obj is Train train && Names(train))
        {
            if (resourceTarget is not null)
            {
                // Enough items for this train's wagons are made once, so handing out never makes one during play.
                ItemPool.Prewarm(resourceTarget, CapacityOf(train), train);
            }

            if (!fills.TryGetValue(train, out var fill))
            {
                fill = new TrainFill(this, train);
                fills[train] = fill;
            }

            // A train that comes back while its last filling runs starts over.
            RoutineUtils.Stop(fill.Handle);
            fill.Handle = RoutineUtils.RoutineHandler.StartRoutine(fill.Set(sendResourceDelay), fill.Handle);
            fillTrainRoutine = fill.Handle;
        }
    }

    /// <summary>Takes one banked item for <paramref name="addResTo"/> and sends it flying there from the pile; with none banked, nothing.</summary>
    public void AddRes(ResourceOwner addResTo)
    {
        if (resourceTarget is null || GlobalItemsCounter.CountOf(resourceTarget.type) < 1)
        {
            return;
        }

        GlobalItemsCounter.RemoveResourceCount(resourceTarget.type, 1);
        var from = storageVisual is null ? Transform.Position : storageVisual.Storager.StaticPosition(0);
        // Handed-out items come from the pool the sellers put sold items back into.
        var item = ItemPool.Take(resourceTarget);
        item.Transform.Position = from;
        item.ChangeOwnerTo(addResTo, null);
    }

    protected override void Start() => Init(null);

    /// <summary>One banked item for every wagon of <paramref name="train"/> with room.</summary>
    internal void HandOutPass(Train train)
    {
        foreach (var wagon in train.Wagons)
        {
            if (EngineObject.IsAlive(wagon) && HasRoom(wagon))
            {
                AddRes(wagon);
            }
        }
    }

    internal bool BankHolds() => resourceTarget is not null && GlobalItemsCounter.CountOf(resourceTarget.type) > 0;

    internal static bool AnyWagonHasRoom(Train train)
    {
        foreach (var wagon in train.Wagons)
        {
            if (EngineObject.IsAlive(wagon) && HasRoom(wagon))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool AnyItemInFlight(Train train)
    {
        foreach (var wagon in train.Wagons)
        {
            if (EngineObject.IsAlive(wagon) && wagon.Storager.EngagedCount - wagon.Storager.CurrentCount > 0)
            {
                return true;
            }
        }

        return false;
    }

    private bool Names(Train train)
    {
        foreach (var action in train.Behaviour.Actions)
        {
            if (action.targetStorage == this)
            {
                return true;
            }
        }

        return false;
    }

    private static int CapacityOf(Train train)
    {
        var capacity = 0;
        foreach (var wagon in train.Wagons)
        {
            capacity += EngineObject.IsAlive(wagon) ? wagon.Storager.MaxCount : 0;
        }

        return capacity;
    }

    private static bool HasRoom(Wagon wagon) => wagon.Storager.MaxCount - wagon.Storager.EngagedCount > 0;
}
