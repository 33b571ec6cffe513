using Detectors;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace Railway;

/// <summary>
/// A point beside the track that hands a passing train one coal item, holds the train until the coal has landed on it,
/// then boosts it by <see cref="increaseSpeedValue"/> for <see cref="increaseSpeedTime"/> seconds of unhindered running.
/// </summary>
public class CoalDistributor : Behaviour
{
    public WagonDetector? detector;

    public ResourceOwner? coalStorage;

    public float increaseSpeedTime = 10f;

    public float increaseSpeedValue = 10f;

    public Dictionary<Train, StopReason> stopReasonsDictionary = [];

    /// <summary>The landing watch of each train whose coal is in flight.</summary>
    private readonly Dictionary<Train, Action<Resource>> landings = [];

    /// <summary>
    /// Hands a train without a running boost the last coal item and holds it while the coal flies. The train is held
    /// only when the coal really left for it: towards a full train nothing moves, and a hold then would never end.
    /// </summary>
    public void TryToAddCoalToTrain(ResourceOwner? owner)
    {
        if (owner is not Train train || train.SpeedController.IncSpeedReasons.AnyReasonExist || coalStorage is null)
        {
            return;
        }

        // A train whose coal is still in flight keeps the hold it has.
        if (stopReasonsDictionary.ContainsKey(train))
        {
            return;
        }

        var held = coalStorage.resources.DBGCollection;
        if (held.Count == 0 || !EngineObject.IsAlive(held[^1]))
        {
            return;
        }

        var coal = held[^1];
        coalStorage.ReplaceToOtherStorager(coal, train);
        if (coal.ownerData?.Owner != train)
        {
            return;
        }

        stopReasonsDictionary[train] = train.StopReasons.AddReason(StopReason.CreateInfinityStopReason());
        Action<Resource> landed = null!;
        landed = item =>
        {
            if (item == coal)
            {
                train.Storager.ResourceAdded -= landed;
                landings.Remove(train);
                // The landing is still placing the coal: use it up once that is done.
                RoutineUtils.Please(RoutineUtils.WaitForFrame(() => OnOwnerChanged(item, train)));
            }
        };
        landings[train] = landed;
        train.Storager.ResourceAdded += landed;
    }

    /// <summary>The coal has reached the train: boost it, use the coal up and let the train go.</summary>
    public void OnOwnerChanged(Resource res, ResourceOwner owner)
    {
        if (owner is not Train train)
        {
            return;
        }

        var stops = train.StopReasons;
        train.SpeedController.IncSpeedReasons.AddReason(
            ChangeSpeedReason<float>.CreateReason(increaseSpeedTime, increaseSpeedValue, () => !stops.AnyReasonExist, null));
        train.RemoveResource(res);
        res.ChangeOwner(null, null);
        if (stopReasonsDictionary.Remove(train, out var hold))
        {
            hold.Destroy();
        }
    }

    protected override void Start()
    {
        if (detector is not null)
        {
            detector.Entered += TryToAddCoalToTrain;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (train, landed) in landings)
        {
            train.Storager.ResourceAdded -= landed;
        }

        landings.Clear();
    }
}
