using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared value data asset wrapping any mutable holder; a plain holder with the default of T unless content sets another.</summary>
public abstract class MutableReferenceValueCallbackDataAsset<T> : MutableReferenceValueCallbackDataAssetBase<IMutableReferenceValueCallback<T>, T>
{
    /// <summary>The wrapped holder, any implementation; set by content.</summary>
    [SerializeField]
    internal IMutableReferenceValueCallback<T>? value = new ReferenceValue<T>();

    protected override IMutableReferenceValueCallback<T>? GetReferenceValue() => value;
}
