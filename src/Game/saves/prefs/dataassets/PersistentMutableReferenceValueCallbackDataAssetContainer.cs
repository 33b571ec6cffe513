using Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>
/// Placed inline where a persistent value is expected, it forwards to a persistent value data asset chosen by content.
/// Without a live asset every call warns: reads and the default give the default of T, and the others change nothing.
/// </summary>
[Serializable]
public abstract class PersistentMutableReferenceValueCallbackDataAssetContainer<T>
    : MutableReferenceValueCallbackDataAssetContainerBase<PersistentMutableReferenceValueCallbackDataAsset<T>, IPersistentMutableReferenceValueCallback<T>, T>,
    IPersistentMutableReferenceValueCallback<T>
{
    public T GetDefaultValue() => TryGetAsset(out var asset) ? asset.GetDefaultValue() : default!;

    public void Save()
    {
        if (TryGetAsset(out var asset))
        {
            asset.Save();
        }
    }

    public void SetDefaultValue()
    {
        if (TryGetAsset(out var asset))
        {
            asset.SetDefaultValue();
        }
    }
}
