using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Railway;

/// <summary>
/// The seat behaviour of the player: a train's seat places the player in it (a child of the seat, kinematic, held by
/// an infinite move stop reason, "Sitting", the tool hidden) and takes it out again 2 units to the world's −x side, on the ground.
/// </summary>
public class Passenger : Behaviour
{
    private static readonly int sitting = Animator.StringToHash("Sitting");

    public PlayerController? player;

    public Rigidbody? rb;

    public Animator? animator;

    /// <summary>The tool, hidden while seated.</summary>
    public Axe? axe;

    public int sittingBoolKey = sitting;

    /// <summary>Where the player is to be after the ride.</summary>
    public Vector3 _nextPosition;

    /// <summary>Held in the player's move stop reasons while seated; kept for every ride.</summary>
    public StopReason stop = StopReason.CreateInfinityStopReason();

    /// <summary>The player's move stop reasons.</summary>
    public StopReasons MoveStopReasons => player!.MoveStopReasons;

    /// <summary>Seats the player in <paramref name="seat"/>; a save during the ride writes <paramref name="nextPosition"/>. Called by the train's seat.</summary>
    public void PlaceIn(Transport seat, Vector3 nextPosition)
    {
        _nextPosition = nextPosition;
        Enabled = true;
        if (rb is not null)
        {
            rb.IsKinematic = true;
        }

        MoveStopReasons.AddReason(stop);
        animator?.SetBool(sittingBoolKey, true);
        axe?.SceneObject.SetActive(false);
        var parent = seat.playerPlaceParent ?? seat.Transform;
        var body = player!.Transform;
        body.SetParent(parent, worldPositionStays: false);
        body.LocalPosition = Vector3.Zero;
        body.Rotation = parent.Rotation;
    }

    /// <summary>Takes the player out of its seat: free to move, the tool shown, dynamic again, 2 units along −x on the ground.</summary>
    public void PlaceOut()
    {
        MoveStopReasons.RemoveStopReason(stop);
        animator?.SetBool(sittingBoolKey, false);
        axe?.SceneObject.SetActive(true);
        if (rb is not null)
        {
            rb.IsKinematic = false;
        }

        var body = player!.Transform;
        body.SetParent(null, worldPositionStays: true);
        var position = body.Position - new Vector3(2f, 0f, 0f);
        body.Position = position with { Y = 0f };
    }

    /// <summary>Where the current ride will drop the player.</summary>
    public Vector3 GetNextPosition() => _nextPosition;
}
