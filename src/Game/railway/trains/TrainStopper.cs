using Detectors;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Railway;

/// <summary>A volume that rides ahead of a train and stops it while anything foreign stands in it.</summary>
public class TrainStopper : SpeedAffector
{
    public WagonDetector? detector;

    public PlayerDetector? playerDetector;

    public Train? targetTrain;

    public Dictionary<ResourceOwner, StopReason> stopReasons = [];

    /// <summary>Each owner's reason, kept for its next entry so that a train's rounds allocate nothing.</summary>
    private readonly Dictionary<ResourceOwner, StopReason> madeReasons = [];

    public override void UpdatePosition(float distance)
    {
        var (position, rotation) = GetPose(startOffset + distance);
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Stops the train for an owner ahead that is not the train itself or one of its wagons.</summary>
    public void OnEnter(ResourceOwner? owner)
    {
        if (owner is null || targetTrain is null || owner == targetTrain || owner is Wagon { parent: var parent } && parent == targetTrain)
        {
            return;
        }

        // A second entry without an exit keeps the one reason already recorded for that owner.
        if (stopReasons.ContainsKey(owner))
        {
            return;
        }

        if (!madeReasons.TryGetValue(owner, out var reason))
        {
            reason = StopReason.CreateInfinityStopReason();
            madeReasons[owner] = reason;
        }

        reason.Enabled = true;
        stopReasons[owner] = targetTrain.StopReasons.AddReason(reason);
    }

    /// <summary>Lets the train go for an owner that left.</summary>
    public void OnExit(ResourceOwner? owner)
    {
        if (owner is null || !stopReasons.Remove(owner, out var reason))
        {
            return;
        }

        targetTrain?.StopReasons.RemoveStopReason(reason);
        reason.Destroy();
        if (!EngineObject.IsAlive(owner))
        {
            madeReasons.Remove(owner);
        }
    }

    protected override void Start()
    {
        foreach (var volume in new VolumeDetector?[] { detector, playerDetector })
        {
            if (volume is not null)
            {
                volume.Entered += OnEnter;
                volume.Exit += OnExit;
            }
        }
    }
}
