using Hearthline.Engine.Assets;
using Hearthline.Engine.Events;

namespace Morvex.EngineEventsUtils;

/// <summary>
/// An event with one argument that lives in a data asset and remembers the last argument raised, so that a listener
/// enabled later can catch up. The concrete asset supplies the engine event.
/// </summary>
public abstract class EngineEventAsset<T> : DataAsset
{
    /// <summary>The last argument raised; the type's default until the first raise of this run.</summary>
    public T Value { get; private set; } = default!;

    /// <summary>The asset's engine event.</summary>
    public abstract EngineEvent<T> Action { get; }

    public void AddListener(Action<T> call) => Action.AddListener(call);

    public void RemoveListener(Action<T> call) => Action.RemoveListener(call);

    /// <summary>Keeps <paramref name="p"/> as <see cref="Value"/>, also when nobody listens, then raises the engine event with it.</summary>
    public void Invoke(T p)
    {
        var engineEvent = Action;
        Value = p;
        engineEvent.Invoke(p);
    }
}
