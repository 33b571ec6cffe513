using System.Collections;
using Hearthline.Engine.Routines;

/// <summary>
/// The clock of a conditional stop reason, kept by the reason and started again with each timer, so a reason timed
/// over and over (a train's boost each lap) allocates nothing: every tick it counts while its condition holds, and once
/// the count reaches its time it ends the reason.
/// </summary>
internal sealed class StopReasonConditionalClock(Action<Action?> end) : IEnumerator
{
    /// <summary>How often the condition is sampled; one wait serves every clock.</summary>
    private static readonly WaitForSeconds Tick = new(0.15f);

    private Func<bool>? condition;
    private Action? endAction;
    private float seconds;
    private float counter;

    public object? Current { get; private set; }

    /// <summary>The handle the clock last ran in, given back to the runner to run in again.</summary>
    public RoutineHandle? Handle { get; set; }

    /// <summary>Sets the clock to count <paramref name="time"/> seconds while <paramref name="tickCondition"/> holds, then call <paramref name="onEnd"/>.</summary>
    public StopReasonConditionalClock Set(float time, Func<bool> tickCondition, Action? onEnd)
    {
        seconds = time;
        counter = 0f;
        condition = tickCondition;
        endAction = onEnd;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (condition is null)
        {
            return false;
        }

        if (counter < seconds)
        {
            // The first sample is taken at the start, the next ones a tick apart.
            if (condition())
            {
                counter += Tick.Seconds;
            }

            Current = Tick;
            return true;
        }

        var onEnd = endAction;
        condition = null;
        endAction = null;
        Current = null;
        end(onEnd);
        return false;
    }

    public void Reset() => throw new NotSupportedException("A clock starts again through Set.");
}
