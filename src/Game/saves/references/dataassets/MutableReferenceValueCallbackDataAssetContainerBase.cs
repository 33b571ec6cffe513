using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>
/// Placed inline where a mutable holder is expected, it forwards to a shared value data asset chosen by content.
/// Without a live asset it warns on every call: reads give the default of T, and sets and subscriptions change nothing.
/// </summary>
[Serializable]
public abstract class MutableReferenceValueCallbackDataAssetContainerBase<TReferenceValueDataAsset, TReferenceValue, T> : IMutableReferenceValueCallback<T>
    where TReferenceValueDataAsset : MutableReferenceValueCallbackDataAssetBase<TReferenceValue, T>
    where TReferenceValue : IMutableReferenceValueCallback<T>
{
    /// <summary>The data asset, set by content.</summary>
    [SerializeField]
    protected internal TReferenceValueDataAsset? value;

    /// <summary>Subscribes to the asset's code subscribers.</summary>
    public event Action<T> ValueChanged
    {
        add
        {
            if (TryGetAsset(out var asset))
            {
                asset.ValueChanged += value;
            }
        }

        remove
        {
            if (TryGetAsset(out var asset))
            {
                asset.ValueChanged -= value;
            }
        }
    }

    /// <summary>The asset's value; the default of T, with a warning, when there is no asset.</summary>
    public T GetValue() => TryGetAsset(out var asset) ? asset.GetValue() : default!;

    /// <summary>Sets the asset's value; nothing, with a warning, when there is no asset.</summary>
    public void SetValue(T value)
    {
        if (TryGetAsset(out var asset))
        {
            asset.SetValue(value);
        }
    }

    /// <summary>The chosen asset while it lives; otherwise false, with a warning.</summary>
    protected bool TryGetAsset([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TReferenceValueDataAsset? asset)
    {
        if (Hearthline.Engine.Scenes.EngineObject.IsAlive(value))
        {
            asset = value;
            return true;
        }

        Log.Warning($"{GetType().Name}: the data-asset value is null.");
        asset = null;
        return false;
    }
}
