using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Railway;

namespace StorageAndDelivery;

/// <summary>
/// A bank stop's filling of one train: halts it, hands out a pass of banked items every period while a wagon has room
/// and the bank has stock, waits for the landings, then lets it go. The stop keeps one per train and starts it again at
/// each arrival, in the handle of its last run, so the train's rounds allocate nothing.
/// </summary>
internal sealed class TrainFill(GetResourcesStorage stop, Train train) : IEnumerator
{
    private readonly StopReason reason = StopReason.CreateInfinityStopReason(true);
    private WaitForSeconds? period;
    private Step step = Step.Done;

    private enum Step
    {
        Start,
        Fill,
        HandOut,
        Land,
        Done,
    }

    public object? Current => period;

    /// <summary>The handle the filling last ran in, given back to the runner to run in again.</summary>
    public RoutineHandle? Handle { get; set; }

    /// <summary>Starts the filling over with <paramref name="seconds"/> between passes.</summary>
    public TrainFill Set(float seconds)
    {
        if (period?.Seconds != seconds)
        {
            period = new WaitForSeconds(seconds);
        }

        step = Step.Start;
        return this;
    }

    public bool MoveNext()
    {
        while (true)
        {
            switch (step)
            {
                case Step.Start:
                    reason.Enabled = true;
                    train.StopReasons.AddReason(reason);
                    step = Step.Fill;
                    continue;
                case Step.Fill:
                    if (EngineObject.IsAlive(train) && GetResourcesStorage.AnyWagonHasRoom(train) && stop.BankHolds())
                    {
                        step = Step.HandOut;
                        return true;
                    }

                    step = Step.Land;
                    continue;
                case Step.HandOut:
                    stop.HandOutPass(train);
                    step = Step.Fill;
                    continue;
                case Step.Land:
                    if (EngineObject.IsAlive(train) && GetResourcesStorage.AnyItemInFlight(train))
                    {
                        return true;
                    }

                    step = Step.Done;
                    reason.Enabled = false;
                    train.StopReasons.RemoveStopReason(reason);
                    reason.Destroy();
                    return false;
                default:
                    return false;
            }
        }
    }

    public void Reset() => throw new NotSupportedException("A filling starts again through Set.");
}
