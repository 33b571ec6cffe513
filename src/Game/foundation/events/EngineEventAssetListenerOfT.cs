using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.EngineEventsUtils;

/// <summary>
/// A behaviour that passes on the values of an <see cref="EngineEventAsset{T}"/> while it is enabled, when every
/// condition holds for the value. On enable it can pass on the asset's current value, by <see cref="eventInvokeOnEnableType"/>.
/// </summary>
public abstract class EngineEventAssetListener<T> : Behaviour
{
    /// <summary>What enabling passes on.</summary>
    [SerializeField]
    internal EventInvokeOnEnableType eventInvokeOnEnableType;

    /// <summary>The last value this listener passed on; the type's default until then. Not stored.</summary>
    internal T value = default!;

    private Action<T>? onInvokeInternal;

    /// <summary>The asset listened to.</summary>
    public abstract EngineEventAsset<T> EngineEventAsset { get; }

    /// <summary>The listener's own engine event.</summary>
    public abstract EngineEvent<T> Action { get; }

    /// <summary>The tests a value must pass to be passed on, in order.</summary>
    public abstract IEnumerable<IConditionAction<T>> InvokeConditions { get; }

    /// <summary>Passes the asset's current value on now, through the conditions.</summary>
    public void InvokeCurrentValue() => OnInvokeInternal(EngineEventAsset.Value);

    /// <summary>Called when the behaviour is enabled: subscribes, then passes on the asset's value as <see cref="eventInvokeOnEnableType"/> asks.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The catch-up kind is none of the named ones; the subscription stays.</exception>
    protected override void OnEnable()
    {
        var asset = EngineEventAsset;
        asset.AddListener(onInvokeInternal ??= OnInvokeInternal);
        switch (eventInvokeOnEnableType)
        {
            case EventInvokeOnEnableType.False:
                break;
            case EventInvokeOnEnableType.Always:
                OnInvokeInternal(asset.Value);
                break;
            case EventInvokeOnEnableType.IfChanged:
                if (!EqualityComparer<T>.Default.Equals(asset.Value, value))
                {
                    OnInvokeInternal(asset.Value);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventInvokeOnEnableType), eventInvokeOnEnableType, $"Listener '{Name}' has an unknown catch-up kind.");
        }
    }

    /// <summary>Called when the behaviour is disabled: unsubscribes.</summary>
    protected override void OnDisable()
    {
        if (onInvokeInternal is not null)
        {
            EngineEventAsset.RemoveListener(onInvokeInternal);
        }
    }

    /// <summary>Passes one value on: keeps it as the last value, then raises the listener's engine event with it.</summary>
    protected virtual void OnInvoke(T p)
    {
        var engineEvent = Action;
        value = p;
        engineEvent.Invoke(p);
    }

    private void OnInvokeInternal(T p)
    {
        foreach (var condition in InvokeConditions)
        {
            if (!condition.IsConditionMet(p))
            {
                return;
            }
        }

        OnInvoke(p);
    }
}
