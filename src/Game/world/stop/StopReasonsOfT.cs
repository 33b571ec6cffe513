using System.Diagnostics.CodeAnalysis;

/// <summary>
/// A set of stop reasons that answers one question: does any held reason block? The answer is cached and recomputed
/// only by <see cref="AddReason"/>, <see cref="RemoveStopReason"/>, <see cref="Destroy"/> and the events of held reasons;
/// <see cref="StatteChanged"/> is raised whenever it flips.
/// </summary>
public class StopReasons<T>
    where T : StopReason
{
    /// <summary>The held reasons in insertion order; no reason twice.</summary>
    protected readonly List<T> stopReasons = [];

    private readonly Action reevaluate;
    private readonly Action<StopReason> onReasonDestroyed;
    private bool anyReasonExist;

    /// <summary>An empty set that blocks nothing.</summary>
    public StopReasons()
    {
        reevaluate = Reevaluate;
        onReasonDestroyed = OnReasonDestroyed;
    }

    /// <summary>Raised when the answer of <see cref="AnyReasonExist"/> flips.</summary>
    public event Action? StatteChanged;

    /// <summary>Whether a held reason was enabled at the last re-evaluation.</summary>
    public bool AnyReasonExist => anyReasonExist;

    /// <summary>The same as <see cref="AnyReasonExist"/>.</summary>
    public bool ReasonsExist() => anyReasonExist;

    /// <summary>
    /// Holds <paramref name="reason"/> (once, however often it is added) and follows its events; re-evaluates in every
    /// case, also for none or a reason held already. Returns the reason.
    /// </summary>
    [return: NotNullIfNotNull(nameof(reason))]
    public T? AddReason(T? reason)
    {
        if (reason is not null && !stopReasons.Contains(reason))
        {
            stopReasons.Add(reason);
            reason.Destroyed += onReasonDestroyed;
            reason.StateChanged += reevaluate;
        }

        Reevaluate();
        return reason;
    }

    /// <summary>
    /// Lets <paramref name="target"/> go (nothing when it is not held) and re-evaluates. The set stops following the
    /// reason's events, so a reason added again and again does not pile up listeners.
    /// </summary>
    public void RemoveStopReason(T target)
    {
        if (stopReasons.Remove(target))
        {
            target.Destroyed -= onReasonDestroyed;
            target.StateChanged -= reevaluate;
        }

        Reevaluate();
    }

    /// <summary>Destroys every held reason, from the last to the first (also for every other set that holds them), then empties the set.</summary>
    public void Destroy()
    {
        for (var i = stopReasons.Count - 1; i >= 0; i--)
        {
            // A destroy handler elsewhere may have let more than one reason go.
            if (i < stopReasons.Count)
            {
                stopReasons[i].Destroy();
            }
        }

        stopReasons.Clear();
        Reevaluate();
    }

    /// <summary>The selected value of the first held reason (enabled or not); <paramref name="defaultValue"/> for an empty set.</summary>
    public float Max(Func<T, float> selector, float defaultValue) => stopReasons.Count > 0 ? selector(stopReasons[0]) : defaultValue;

    /// <summary>The same as <see cref="Max"/>: the first held reason decides, whatever the others hold.</summary>
    public float Min(Func<T, float> selector, float defaultValue) => stopReasons.Count > 0 ? selector(stopReasons[0]) : defaultValue;

    private void Reevaluate()
    {
        stopReasons.RemoveAll(static r => r is null);
        var exists = false;
        foreach (var reason in stopReasons)
        {
            if (reason.Enabled)
            {
                exists = true;
                break;
            }
        }

        if (exists != anyReasonExist)
        {
            anyReasonExist = exists;
            StatteChanged?.Invoke();
        }
    }

    private void OnReasonDestroyed(StopReason reason)
    {
        if (reason is T held)
        {
            stopReasons.Remove(held);
        }

        reason.Destroyed -= onReasonDestroyed;
        reason.StateChanged -= reevaluate;
        Reevaluate();
    }
}
