using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Events;

/// <summary>
/// What every engine event holds: the authored calls (stored with the object that owns the event, so content sets
/// them like any other authored field and a clone keeps them) and the listeners that code adds while the game runs
/// (not stored: a clone starts without them). Raising runs the authored calls in their order, then the listeners in
/// the order they were added; a call that throws ends that raise and the exception reaches the caller.
/// </summary>
/// <typeparam name="TDelegate">The callback type, taking the event's arguments.</typeparam>
[Serializable]
public abstract class EngineEventBase<TDelegate>
    where TDelegate : Delegate
{
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Clones set the stored field; a readonly field is not stored.")]
    private List<TDelegate> calls = [];

    // Not stored (private, unmarked), so a clone starts without listeners.
    private TDelegate? listeners;

    /// <summary>The authored calls, in the order they run.</summary>
    public IReadOnlyList<TDelegate> AuthoredCalls => calls;

    /// <summary>The run-time listeners as one delegate; null when there is none.</summary>
    protected TDelegate? Listeners => listeners;

    /// <summary>Appends an authored call; content does this while it builds the object that owns the event.</summary>
    public void AddAuthoredCall(TDelegate call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(call);
    }

    /// <summary>Adds a run-time listener; one added twice runs twice.</summary>
    public void AddListener(TDelegate listener) => listeners = (TDelegate?)Delegate.Combine(listeners, listener);

    /// <summary>Removes the most recently added equal listener; nothing when there is none.</summary>
    public void RemoveListener(TDelegate listener) => listeners = (TDelegate?)Delegate.Remove(listeners, listener);

    /// <summary>Removes every run-time listener; the authored calls stay.</summary>
    public void RemoveAllListeners() => listeners = null;
}
