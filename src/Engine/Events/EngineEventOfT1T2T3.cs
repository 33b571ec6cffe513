namespace Hearthline.Engine.Events;

/// <summary>An engine event with three arguments: authored calls, then run-time listeners.</summary>
[Serializable]
public class EngineEvent<T1, T2, T3> : EngineEventBase<Action<T1, T2, T3>>
{
    /// <summary>Runs the authored calls, then the listeners; the first failure ends the raise and propagates.</summary>
    public void Invoke(T1 arg1, T2 arg2, T3 arg3)
    {
        var calls = AuthoredCalls;
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i](arg1, arg2, arg3);
        }

        Listeners?.Invoke(arg1, arg2, arg3);
    }
}
