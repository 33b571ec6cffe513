namespace Hearthline.Engine.Events;

/// <summary>An engine event with two arguments: authored calls, then run-time listeners.</summary>
[Serializable]
public class EngineEvent<T1, T2> : EngineEventBase<Action<T1, T2>>
{
    /// <summary>Runs the authored calls, then the listeners; the first failure ends the raise and propagates.</summary>
    public void Invoke(T1 arg1, T2 arg2)
    {
        var calls = AuthoredCalls;
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i](arg1, arg2);
        }

        Listeners?.Invoke(arg1, arg2);
    }
}
