using System.Collections;
using Hearthline.Engine.Routines;
using ResourceManipulation;

namespace StorageAndDelivery;

/// <summary>
/// The endless routine of one owner's moves at a transmitter: waits the period, makes one move, and again. The
/// transmitter keeps one per owner and direction and starts it again at each arrival, in the handle of its last run,
/// so a train that stops at a storage over and over allocates nothing.
/// </summary>
internal sealed class TransferLoop(Action<ResourceOwner> move, ResourceOwner who) : IEnumerator
{
    private WaitForSeconds? wait;
    private bool waited;

    public object? Current { get; private set; }

    /// <summary>The handle the loop last ran in, given back to the runner to run in again.</summary>
    public RoutineHandle? Handle { get; set; }

    /// <summary>Starts the loop over with <paramref name="period"/> seconds between moves.</summary>
    public TransferLoop Set(float period)
    {
        if (wait?.Seconds != period)
        {
            wait = new WaitForSeconds(period);
        }

        waited = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (waited)
        {
            move(who);
        }

        waited = true;
        Current = wait;
        return true;
    }

    public void Reset() => throw new NotSupportedException("A transfer loop starts again through Set.");
}
