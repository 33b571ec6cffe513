namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>An inline field that points at a persistent float value data asset.</summary>
[Serializable]
public class PersistentReferenceFloatValueCallbackDataAssetContainer : PersistentMutableReferenceValueCallbackDataAssetContainer<float>, IPersistentMutableReferenceFloatValueCallback
{
    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();
}
