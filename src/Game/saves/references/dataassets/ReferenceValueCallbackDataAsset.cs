using Hearthline.Engine.Assets;
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>
/// A read-only value shared through a data asset. While the asset is enabled, and when its reader announces changes,
/// every change is passed on twice: first to the authored <see cref="valueChanged"/> event, then to code subscribers.
/// </summary>
public abstract class ReferenceValueCallbackDataAsset<T> : DataAsset, IReferenceValueCallback<T>
{
    /// <summary>The wrapped reader, any implementation; set by content.</summary>
    [SerializeField]
    internal IReferenceValue<T>? value = new ReferenceValue<T>();

    /// <summary>The authored calls told of each change, before the code subscribers.</summary>
    [SerializeField]
    internal EngineEvent<T> valueChanged = new();

    private Action<T>? codeSubscribers;
    private IReferenceValueCallback<T>? subscribed;

    /// <summary>Code subscribers; they hear of changes only while the asset is enabled.</summary>
    public event Action<T> ValueChanged
    {
        add => codeSubscribers += value;
        remove => codeSubscribers -= value;
    }

    /// <summary>The reader's current value, read at each call.</summary>
    public T GetValue() => (value ?? throw new InvalidOperationException($"The value data asset '{Name}' has no value reader.")).GetValue();

    /// <summary>Called when the asset is loaded: listens to the reader when it announces changes.</summary>
    protected override void OnEnable()
    {
        if (value is IReferenceValueCallback<T> callback)
        {
            callback.ValueChanged += OnValueChanged;
            subscribed = callback;
        }
    }

    /// <summary>Called when the asset is unloaded: drops the subscription made when it was enabled.</summary>
    protected override void OnDisable()
    {
        subscribed?.ValueChanged -= OnValueChanged;
        subscribed = null;
    }

    private void OnValueChanged(T v)
    {
        valueChanged.Invoke(v);
        codeSubscribers?.Invoke(v);
    }
}
