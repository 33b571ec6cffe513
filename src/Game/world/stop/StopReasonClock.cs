using System.Collections;
using Hearthline.Engine.Routines;

/// <summary>
/// The clock of a timed stop reason, kept by the reason and started again with each timer, so a reason timed over and
/// over (a tool's cooldown) allocates nothing: it waits the seconds (none when 0 or less) and then ends the reason.
/// </summary>
internal sealed class StopReasonClock(Action<Action?> end) : IEnumerator
{
    private WaitForSeconds? wait;
    private Action? endAction;
    private Step step = Step.Done;

    private enum Step
    {
        Wait,
        End,
        Done,
    }

    public object? Current { get; private set; }

    /// <summary>The handle the clock last ran in, given back to the runner to run in again.</summary>
    public RoutineHandle? Handle { get; set; }

    /// <summary>Sets the clock for <paramref name="seconds"/>, calling <paramref name="onEnd"/> when it runs out, before the reason ends.</summary>
    public StopReasonClock Set(float seconds, Action? onEnd)
    {
        endAction = onEnd;
        Current = null;
        step = seconds > 0f ? Step.Wait : Step.End;
        if (seconds > 0f && wait?.Seconds != seconds)
        {
            wait = new WaitForSeconds(seconds);
        }

        return this;
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case Step.Wait:
                step = Step.End;
                Current = wait;
                return true;
            case Step.End:
                step = Step.Done;
                Current = null;
                end(endAction);
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A clock starts again through Set.");
}
