using Hearthline.Engine.Scenes;
using Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>
/// A persistent value shared through a data asset: the wrapped value (its key, policy and default set by content)
/// does the reading, writing and caching, and the asset relays its changes while enabled. The persistent operations
/// go to the wrapped value; without one they are refused.
/// </summary>
public abstract class PersistentMutableReferenceValueCallbackDataAsset<T>
    : MutableReferenceValueCallbackDataAssetBase<IPersistentMutableReferenceValueCallback<T>, T>, IPersistentMutableReferenceValueCallback<T>
{
    /// <summary>The wrapped persistent value; set by content, none at construction.</summary>
    [SerializeField]
    internal IPersistentMutableReferenceValueCallback<T>? value;

    /// <summary>The wrapped value's default.</summary>
    public T GetDefaultValue() => Persistent.GetDefaultValue();

    /// <summary>Writes the wrapped value's cached value to the store at once.</summary>
    public void Save() => Persistent.Save();

    /// <summary>Sets the wrapped value to its default, which writes or marks it and announces it.</summary>
    public void SetDefaultValue() => Persistent.SetDefaultValue();

    protected sealed override IPersistentMutableReferenceValueCallback<T>? GetReferenceValue() => value;

    private IPersistentMutableReferenceValueCallback<T> Persistent
        => value ?? throw new InvalidOperationException($"The persistent value data asset '{Name}' has no persistent value.");
}
