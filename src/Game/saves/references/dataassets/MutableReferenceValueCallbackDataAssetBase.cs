using Hearthline.Engine.Assets;
using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>
/// A value shared through a data asset that can be read and set: reads and sets go to the wrapped holder, and while the
/// asset is enabled every change the holder announces is passed on, first to the authored <see cref="valueChanged"/>
/// event, then to code subscribers. The asset raises nothing itself.
/// </summary>
/// <typeparam name="TReferenceValue">The kind of holder the asset wraps.</typeparam>
/// <typeparam name="T">The value type.</typeparam>
public abstract class MutableReferenceValueCallbackDataAssetBase<TReferenceValue, T> : DataAsset, IMutableReferenceValueCallback<T>
    where TReferenceValue : IMutableReferenceValueCallback<T>
{
    /// <summary>The authored calls told of each change, before the code subscribers.</summary>
    [SerializeField]
    internal EngineEvent<T> valueChanged = new();

    private Action<T>? codeSubscribers;
    private IMutableReferenceValueCallback<T>? subscribed;

    /// <summary>Code subscribers; they hear of changes only while the asset is enabled.</summary>
    public event Action<T> ValueChanged
    {
        add => codeSubscribers += value;
        remove => codeSubscribers -= value;
    }

    /// <summary>The holder's current value, read at each call.</summary>
    public T GetValue() => Holder.GetValue();

    /// <summary>Hands the value to the holder, which stores it and announces it.</summary>
    public void SetValue(T value) => Holder.SetValue(value);

    /// <summary>The wrapped holder; none when content left it empty.</summary>
    protected abstract TReferenceValue? GetReferenceValue();

    /// <summary>Called when the asset is loaded: listens to the holder, if there is one.</summary>
    protected override void OnEnable()
    {
        if (GetReferenceValue() is { } holder)
        {
            holder.ValueChanged += OnValueChanged;
            subscribed = holder;
        }
    }

    /// <summary>Called when the asset is unloaded: drops the subscription made when it was enabled.</summary>
    protected override void OnDisable()
    {
        subscribed?.ValueChanged -= OnValueChanged;
        subscribed = null;
    }

    private TReferenceValue Holder
        => GetReferenceValue() is { } holder ? holder : throw new InvalidOperationException($"The value data asset '{Name}' has no value holder.");

    private void OnValueChanged(T v)
    {
        valueChanged.Invoke(v);
        codeSubscribers?.Invoke(v);
    }
}
