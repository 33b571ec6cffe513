using System.Numerics;
using Detectors;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Railway;

/// <summary>
/// The passenger seat a train may carry: while it waits, the player walking into its zone is seated and the train,
/// held meanwhile, may go.
/// </summary>
public class Transport : Behaviour
{
    public VolumeDetector? detector;

    /// <summary>The transform a seated player is parented to.</summary>
    public Transform? playerPlaceParent;

    public Train? train;

    public EngineEvent onPassengerIn = new();

    public EngineEvent onPassengerOut = new();

    [NonSerialized]
    public Passenger? currentPassenger;

    [NonSerialized]
    public StopReason waitPassenger = StopReason.CreateInfinityStopReason();

    public Transform? destination;

    /// <summary>The seated player, or none when whoever sat down is not the player.</summary>
    public event Action<PlayerController?>? OnPassengerIn;

    public Transform? SitParent => playerPlaceParent;

    public bool IsSomebodySitting => playerPlaceParent is not null && playerPlaceParent.ChildCount > 0;

    /// <summary>Seats the passenger of <paramref name="owner"/>; one passenger at a time.</summary>
    public void TryToPlacePassenger(ResourceOwner? owner)
    {
        var passenger = owner?.GetComponent<Passenger>();
        if (passenger is null)
        {
            return;
        }

        if (currentPassenger is not null)
        {
            Log.Info("currentPassenger != null", this);
            return;
        }

        var next = destination?.Position ?? Vector3.Zero;
        passenger.PlaceIn(this, next);
        currentPassenger = passenger;
        waitPassenger.Pause();
        onPassengerIn.Invoke();
        OnPassengerIn?.Invoke(owner as PlayerController);
    }

    public void PlacePassengerOut()
    {
        SetEnabledDetection(false);
        currentPassenger?.PlaceOut();
        currentPassenger = null;
        onPassengerOut.Invoke();
    }

    /// <summary>True holds the train and opens the zone; false lets the train go and closes it.</summary>
    public void WaitPassenger(bool state)
    {
        if (state)
        {
            waitPassenger.Resume();
        }
        else
        {
            waitPassenger.Pause();
        }

        SetEnabledDetection(state);
    }

    public void SetEnabledDetection(bool state)
    {
        if (detector is not null)
        {
            detector.DetectEnabled = state;
        }
    }

    public void SetDestination(Transform nextDestination) => destination = nextDestination;

    protected override void Awake()
    {
        if (detector is not null)
        {
            detector.Entered += TryToPlacePassenger;
        }

        train?.StopReasons.AddReason(waitPassenger);
        waitPassenger.Pause();
    }
}
