using Hearthline.Engine.Routines;
using Utilities;

/// <summary>
/// A token saying that something is held back. Whatever can be blocked for several independent causes keeps a set of
/// reasons (<see cref="StopReasons{T}"/>) and asks only whether an enabled one exists; each cause keeps its own reason
/// and pauses, resumes or destroys it without knowing the others. A reason may sit in several sets: one
/// <see cref="Pause"/>, <see cref="Resume"/> or <see cref="Destroy"/> acts on all of them.
/// </summary>
public class StopReason
{
    /// <summary>The running clock of a timed reason; none for an infinite one.</summary>
    protected RoutineHandle? delay;

    /// <summary>The clock of <see cref="StartTimer"/>, made with the first timer and started again for each one after.</summary>
    private StopReasonClock? clock;

    /// <summary>The clock of <see cref="StartConditionalTimer"/>, made with the first such timer and started again for each one after.</summary>
    private StopReasonConditionalClock? conditionalClock;

    /// <summary>An enabled reason without a timer.</summary>
    public StopReason()
    {
    }

    /// <summary>Raised by <see cref="Pause"/> and <see cref="Resume"/> when they change <see cref="Enabled"/>.</summary>
    public event Action? StateChanged;

    /// <summary>Raised by <see cref="Destroy"/> (and <see cref="DestroyedInvoke"/>) with the reason itself.</summary>
    public event Action<StopReason>? Destroyed;

    /// <summary>True while the reason blocks. Setting it stores the value and raises nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>An enabled reason that lasts until it is destroyed.</summary>
    public static StopReason CreateInfinityStopReason() => new();

    /// <summary>A reason without a timer that starts enabled or not.</summary>
    public static StopReason CreateInfinityStopReason(bool startValue) => new() { Enabled = startValue };

    /// <summary>
    /// An enabled reason that, after <paramref name="timeToStop"/> seconds of scaled time (none when 0 or less), calls
    /// <paramref name="endAction"/> and destroys itself. Its clock keeps running while it is paused.
    /// </summary>
    public static StopReason CreateStopReason(float timeToStop, Action? endAction)
    {
        var reason = new StopReason();
        reason.StartTimer(timeToStop, endAction);
        return reason;
    }

    /// <summary>Disables the reason and raises <see cref="StateChanged"/>; nothing when it is disabled already.</summary>
    public void Pause()
    {
        if (Enabled)
        {
            Enabled = false;
            StateChanged?.Invoke();
        }
    }

    /// <summary>Enables the reason and raises <see cref="StateChanged"/>; nothing when it is enabled already.</summary>
    public void Resume()
    {
        if (!Enabled)
        {
            Enabled = true;
            StateChanged?.Invoke();
        }
    }

    /// <summary>
    /// Stops the timer, disables the reason and raises <see cref="Destroyed"/> (not <see cref="StateChanged"/>): every
    /// set that holds it lets it go. It may be resumed and added again afterwards, and destroyed again.
    /// </summary>
    public void Destroy()
    {
        if (delay is not null)
        {
            RoutineUtils.Stop(delay);
            delay = null;
        }

        Enabled = false;
        DestroyedInvoke();
    }

    /// <summary>True while the reason's clock runs.</summary>
    public bool IsTimed => delay is not null;

    /// <summary>Raises <see cref="Destroyed"/> and changes nothing.</summary>
    public void DestroyedInvoke() => Destroyed?.Invoke(this);

    /// <summary>
    /// Makes the reason a fresh timed one again: enabled (raising <see cref="StateChanged"/> when it was not) and ending
    /// after <paramref name="timeToStop"/> seconds, as one made by <see cref="CreateStopReason"/>; a running clock starts over.
    /// </summary>
    public void Restart(float timeToStop, Action? endAction = null)
    {
        if (delay is not null)
        {
            RoutineUtils.Stop(delay);
            delay = null;
        }

        Resume();
        StartTimer(timeToStop, endAction);
    }

    /// <summary>
    /// Makes the reason a fresh conditional one again: enabled (raising <see cref="StateChanged"/> when it was not) on a
    /// clock that counts <paramref name="timeToStop"/> seconds while <paramref name="timerTickCondition"/> holds; a running clock starts over.
    /// </summary>
    public void Restart(float timeToStop, Func<bool> timerTickCondition, Action? endAction)
    {
        if (delay is not null)
        {
            RoutineUtils.Stop(delay);
            delay = null;
        }

        Resume();
        StartConditionalTimer(timeToStop, timerTickCondition, endAction);
    }

    /// <summary>Starts the clock of a timed reason on the shared runner; with no time left it ends inside this call.</summary>
    protected void StartTimer(float timeToStop, Action? endAction)
    {
        clock ??= new StopReasonClock(End);
        var handle = RoutineUtils.RoutineHandler.StartRoutine(clock.Set(timeToStop, endAction), clock.Handle);
        clock.Handle = handle;
        // A clock with no time left ended (and destroyed the reason) inside the start call.
        delay = handle.IsDone ? null : handle;
    }

    /// <summary>
    /// Starts a clock that counts only while <paramref name="timerTickCondition"/> holds, sampled every 0.15 s of scaled
    /// time; once the count reaches <paramref name="timeToStop"/> it calls <paramref name="endAction"/> and destroys the reason.
    /// </summary>
    protected void StartConditionalTimer(float timeToStop, Func<bool> timerTickCondition, Action? endAction)
    {
        conditionalClock ??= new StopReasonConditionalClock(End);
        var handle = RoutineUtils.RoutineHandler.StartRoutine(conditionalClock.Set(timeToStop, timerTickCondition, endAction), conditionalClock.Handle);
        conditionalClock.Handle = handle;
        // A clock with no time left ended (and destroyed the reason) inside the start call.
        delay = handle.IsDone ? null : handle;
    }

    private void End(Action? endAction)
    {
        // The clock ends here: Destroy must not stop the routine that is calling it.
        delay = null;
        endAction?.Invoke();
        Destroy();
    }
}
