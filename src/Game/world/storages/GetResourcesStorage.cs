using System.Collections;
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
            fillTrainRoutine = RoutineUtils.Start(FillTrainRoutine(train));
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

    /// <summary>Halts the train, hands out a pass at a time, waits for the landings, then lets it go.</summary>
    private IEnumerator FillTrainRoutine(Train train)
    {
        var reason = StopReason.CreateInfinityStopReason(true);
        train.StopReasons.AddReason(reason);
        var period = new WaitForSeconds(sendResourceDelay);
        while (EngineObject.IsAlive(train) && AnyWagonHasRoom(train) && BankHolds())
        {
            yield return period;
            foreach (var wagon in train.Wagons)
            {
                if (EngineObject.IsAlive(wagon) && HasRoom(wagon))
                {
                    AddRes(wagon);
                }
            }
        }

        while (EngineObject.IsAlive(train) && AnyItemInFlight(train))
        {
            yield return period;
        }

        reason.Enabled = false;
        train.StopReasons.RemoveStopReason(reason);
        reason.Destroy();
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

    private bool BankHolds() => resourceTarget is not null && GlobalItemsCounter.CountOf(resourceTarget.type) > 0;

    private static bool HasRoom(Wagon wagon) => wagon.Storager.MaxCount - wagon.Storager.EngagedCount > 0;

    private static bool AnyWagonHasRoom(Train train)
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

    private static bool AnyItemInFlight(Train train)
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
}
