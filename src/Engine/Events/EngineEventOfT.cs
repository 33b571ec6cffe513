namespace Hearthline.Engine.Events;

/// <summary>An engine event with one argument: authored calls, then run-time listeners.</summary>
[Serializable]
public class EngineEvent<T> : EngineEventBase<Action<T>>
{
    /// <summary>Runs the authored calls, then the listeners, with <paramref name="arg"/>; the first failure ends the raise and propagates.</summary>
    public void Invoke(T arg)
    {
        var calls = AuthoredCalls;
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i](arg);
        }

        Listeners?.Invoke(arg);
    }
}
