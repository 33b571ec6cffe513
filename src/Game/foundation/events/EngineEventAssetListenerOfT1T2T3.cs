using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>A behaviour that passes on the values of an <see cref="EngineEventAsset{T1, T2, T3}"/> while it is enabled; it has no conditions.</summary>
public abstract class EngineEventAssetListener<T1, T2, T3> : Behaviour
{
    /// <summary>What enabling passes on.</summary>
    [SerializeField]
    internal EventInvokeOnEnableType eventInvokeOnEnableType;

    /// <summary>The last values this listener passed on; the types' defaults until then. Not stored.</summary>
    internal T1 value1 = default!;
    internal T2 value2 = default!;
    internal T3 value3 = default!;
    private Action<T1, T2, T3>? onInvoke;

    /// <summary>The asset listened to.</summary>
    public abstract EngineEventAsset<T1, T2, T3> EngineEventAsset { get; }

    /// <summary>The listener's own engine event.</summary>
    public abstract EngineEvent<T1, T2, T3> Action { get; }

    /// <summary>Passes the asset's current values on now.</summary>
    public void InvokeCurrentValue() => OnInvoke(EngineEventAsset.Value1, EngineEventAsset.Value2, EngineEventAsset.Value3);

    /// <summary>Called when the behaviour is enabled: subscribes, then passes on the asset's values as <see cref="eventInvokeOnEnableType"/> asks.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The catch-up kind is none of the named ones; the subscription stays.</exception>
    protected override void OnEnable()
    {
        var asset = EngineEventAsset;
        asset.AddListener(onInvoke ??= OnInvoke);
        switch (eventInvokeOnEnableType)
        {
            case EventInvokeOnEnableType.False:
                break;
            case EventInvokeOnEnableType.Always:
                OnInvoke(asset.Value1, asset.Value2, asset.Value3);
                break;
            case EventInvokeOnEnableType.IfChanged:
                if (!EqualityComparer<T1>.Default.Equals(asset.Value1, value1)
                    || !EqualityComparer<T2>.Default.Equals(asset.Value2, value2)
                    || !EqualityComparer<T3>.Default.Equals(asset.Value3, value3))
                {
                    OnInvoke(asset.Value1, asset.Value2, asset.Value3);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventInvokeOnEnableType), eventInvokeOnEnableType, $"Listener '{Name}' has an unknown catch-up kind.");
        }
    }

    /// <summary>Called when the behaviour is disabled: unsubscribes.</summary>
    protected override void OnDisable()
    {
        if (onInvoke is not null)
        {
            EngineEventAsset.RemoveListener(onInvoke);
        }
    }

    /// <summary>Passes the values on: keeps them, then raises the listener's engine event with them.</summary>
    protected virtual void OnInvoke(T1 p1, T2 p2, T3 p3)
    {
        var engineEvent = Action;
        value1 = p1;
        value2 = p2;
        value3 = p3;
        engineEvent.Invoke(p1, p2, p3);
    }
}
