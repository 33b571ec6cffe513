using Detectors;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Railway;

/// <summary>
/// Volumes that ride ahead of a train, <see cref="offset"/> apart: a train or the player met in one of them caps the
/// train to that agent's speed at the moment it was met, until it leaves that volume.
/// </summary>
public class TrainFreezer : SpeedAffector
{
    public WagonDetector? detector;

    public PlayerDetector? playerDetector;

    public Train? targetTrain;

    public float offset = 2f;

    public int detectorsAmount = 3;

    public bool freezeOnPlayerTouch = true;

    public List<VolumeDetector> allDetectors = [];

    public Dictionary<ResourceOwner, ChangeSpeedReason<float>> freezeReasons = [];

    /// <summary>Each owner's reason, started again at its next entry so that a train's rounds allocate nothing.</summary>
    private readonly Dictionary<ResourceOwner, ChangeSpeedReason<float>> madeReasons = [];

    public override void UpdatePosition(float distance)
    {
        for (var i = 0; i < allDetectors.Count; i++)
        {
            var (position, rotation) = GetPose(startOffset + distance + (offset * i));
            allDetectors[i].Transform.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>Caps the train to the speed of an agent met ahead; its own train, wagons and agents met already are ignored.</summary>
    public void OnEnter(ResourceOwner? owner)
    {
        if (owner is null || owner == targetTrain || owner is not IRailwayAgent agent || targetTrain is null || freezeReasons.ContainsKey(owner))
        {
            return;
        }

        if (madeReasons.TryGetValue(owner, out var reason))
        {
            reason.Data = agent.MaxSpeed;
            reason.Restart(float.MaxValue);
        }
        else
        {
            reason = ChangeSpeedReason<float>.CreateReason(float.MaxValue, agent.MaxSpeed);
            madeReasons[owner] = reason;
        }

        targetTrain.SpeedController.FreezeReasons.AddReason(reason);
        freezeReasons[owner] = reason;
    }

    /// <summary>Lifts the cap of an agent that left.</summary>
    public void OnExit(ResourceOwner? owner)
    {
        if (owner is null || !freezeReasons.Remove(owner, out var reason))
        {
            return;
        }

        reason.Pause();
        reason.Destroy();
        targetTrain?.SpeedController.FreezeReasons.RemoveStopReason(reason);
        if (!EngineObject.IsAlive(owner))
        {
            madeReasons.Remove(owner);
        }
    }

    protected override void Start()
    {
        if (detector is null)
        {
            return;
        }

        allDetectors.Add(detector);
        if (playerDetector is not null && freezeOnPlayerTouch)
        {
            allDetectors.Add(playerDetector);
        }

        for (var i = 1; i < detectorsAmount; i++)
        {
            allDetectors.Add(EngineObject.Instantiate(detector, Transform));
        }

        foreach (var volume in allDetectors)
        {
            volume.Entered += OnEnter;
            volume.Exit += OnExit;
        }
    }
}
