namespace Hearthline.Engine.Events;

/// <summary>An engine event without arguments: authored calls, then run-time listeners.</summary>
[Serializable]
public class EngineEvent : EngineEventBase<Action>
{
    /// <summary>Runs the authored calls, then the listeners; the first failure ends the raise and propagates.</summary>
    public void Invoke()
    {
        // By index: an authored call may add another, and a raise allocates nothing.
        var calls = AuthoredCalls;
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i]();
        }

        Listeners?.Invoke();
    }
}
