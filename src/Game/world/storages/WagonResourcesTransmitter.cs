using Railway;
using ResourceManipulation;
using ActionType = Railway.Wagon.TrainBehaviour.WagonActionType;

namespace StorageAndDelivery;

/// <summary>
/// The transmitter between a storage and the trains in its zones. A train entering the put or take zone is told wagon
/// by wagon; each wagon whose instructions name this storage for that kind of work holds the train while it is loaded
/// or unloaded. Leaving a zone ends the moves for every wagon of the train.
/// </summary>
[Serializable]
public class WagonResourcesTransmitter : ResourcesTransmitter<Detectors.WagonDetector>
{
    private static readonly List<Wagon> NoWagons = [];

    public void WagonPutStation(ResourceOwner? owner) => WagonStopStation(owner, ActionType.PutIntoStorage);

    /// <summary>A train in the take zone loads until full, or only while the storage holds items when the storage says so.</summary>
    public void WagonTakeStation(ResourceOwner? owner)
    {
        switch (this.owner)
        {
            case GetResourcesStorage:
                // That storage fills trains by itself.
                return;
            case Storage { takeResourceOnlyWhileExistInStorage: true }:
                WagonStopStation(owner, ActionType.GetFromStorage);
                return;
            default:
                WagonStopStation(owner, ActionType.GetFromStorageTillFull);
                return;
        }
    }

    /// <summary>Tells every wagon of a train, in coupling order, that it touched this storage for <paramref name="action"/>.</summary>
    public void WagonStopStation(ResourceOwner? owner, ActionType action)
    {
        if (owner is not Train train || this.owner is null)
        {
            return;
        }

        foreach (var wagon in train.Wagons)
        {
            wagon.TouchedStorage(this.owner, action, this);
        }
    }

    public void StopReceiveToTrain(ResourceOwner? owner)
    {
        foreach (var wagon in WagonsOf(owner))
        {
            StopReceiveTo(wagon);
        }
    }

    public void StopReceiveFromTrain(ResourceOwner? owner)
    {
        foreach (var wagon in WagonsOf(owner))
        {
            StopReceiveFrom(wagon);
        }
    }

    public void ReceiveToTrain(ResourceOwner? owner)
    {
        foreach (var wagon in WagonsOf(owner))
        {
            ReceiveTo(wagon);
        }
    }

    public void ReceiveFromTrain(ResourceOwner? owner)
    {
        foreach (var wagon in WagonsOf(owner))
        {
            ReceiveFrom(wagon);
        }
    }

    /// <summary>The wagons' own wiring, in place of the base transmitter's.</summary>
    protected override void InitEvents()
    {
        if (putResourcesButton is not null)
        {
            putResourcesButton.Entered += WagonPutStation;
            putResourcesButton.Exit += StopReceiveFromTrain;
        }

        if (takeResourcesButton is not null)
        {
            takeResourcesButton.Entered += WagonTakeStation;
            takeResourcesButton.Exit += StopReceiveToTrain;
        }
    }

    private static List<Wagon> WagonsOf(ResourceOwner? owner) => owner is Train train ? train.Wagons : NoWagons;
}
