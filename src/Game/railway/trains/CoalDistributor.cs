using Detectors;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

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

    /// <summary>The landing watch of each train that was handed coal, armed while its coal is in flight.</summary>
    private readonly Dictionary<Train, CoalLanding> landings = [];

    /// <summary>Each train's hold and boost, kept for its next lap so that the laps allocate nothing.</summary>
    private readonly Dictionary<Train, StopReason> holds = [];

    private readonly Dictionary<Train, (ChangeSpeedReason<float> Reason, Func<bool> Unhindered)> boosts = [];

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

        if (!holds.TryGetValue(train, out var hold))
        {
            hold = StopReason.CreateInfinityStopReason();
            holds[train] = hold;
        }

        hold.Enabled = true;
        stopReasonsDictionary[train] = train.StopReasons.AddReason(hold);
        if (!landings.TryGetValue(train, out var landing))
        {
            landing = new CoalLanding(this, train);
            landings[train] = landing;
        }

        landing.Arm(coal);
    }

    /// <summary>The coal has reached the train: boost it, use the coal up and let the train go.</summary>
    public void OnOwnerChanged(Resource res, ResourceOwner owner)
    {
        if (owner is not Train train)
        {
            return;
        }

        train.SpeedController.IncSpeedReasons.AddReason(Boost(train));
        train.RemoveResource(res);
        // Used up, the coal rests for the heap's next dig.
        ItemPool.Return(res);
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
        foreach (var landing in landings.Values)
        {
            landing.Close();
        }

        landings.Clear();
    }

    /// <summary>The train's boost, counting only while nothing holds the train: made at its first coal, started again at each one after.</summary>
    private ChangeSpeedReason<float> Boost(Train train)
    {
        if (boosts.TryGetValue(train, out var boost) && !boost.Reason.IsTimed)
        {
            boost.Reason.Data = increaseSpeedValue;
            boost.Reason.Restart(increaseSpeedTime, boost.Unhindered, null);
            return boost.Reason;
        }

        return NewBoost(train);
    }

    // Apart from Boost: the closure's captured state would otherwise be made at every call, not only at the first.
    private ChangeSpeedReason<float> NewBoost(Train train)
    {
        var stops = train.StopReasons;
        Func<bool> unhindered = () => !stops.AnyReasonExist;
        var reason = ChangeSpeedReason<float>.CreateReason(increaseSpeedTime, increaseSpeedValue, unhindered, null);
        boosts[train] = (reason, unhindered);
        return reason;
    }
}
