using Hearthline.Engine.Assets;
using Hearthline.Engine.Events;

namespace Morvex.EngineEventsUtils;

/// <summary>An event with three arguments that lives in a data asset and remembers the last arguments raised.</summary>
public abstract class EngineEventAsset<T1, T2, T3> : DataAsset
{
    public T1 Value1 { get; private set; } = default!;

    public T2 Value2 { get; private set; } = default!;

    public T3 Value3 { get; private set; } = default!;

    /// <summary>The asset's engine event.</summary>
    public abstract EngineEvent<T1, T2, T3> Action { get; }

    public void AddListener(Action<T1, T2, T3> call) => Action.AddListener(call);

    public void RemoveListener(Action<T1, T2, T3> call) => Action.RemoveListener(call);

    /// <summary>Keeps the arguments, then raises the engine event with them.</summary>
    public void Invoke(T1 p1, T2 p2, T3 p3)
    {
        var engineEvent = Action;
        Value1 = p1;
        Value2 = p2;
        Value3 = p3;
        engineEvent.Invoke(p1, p2, p3);
    }
}
