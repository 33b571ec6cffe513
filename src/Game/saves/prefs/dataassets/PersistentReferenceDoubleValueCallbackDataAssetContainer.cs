namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>An inline field that points at a persistent double value data asset.</summary>
[Serializable]
public class PersistentReferenceDoubleValueCallbackDataAssetContainer : PersistentMutableReferenceValueCallbackDataAssetContainer<double>, IPersistentMutableReferenceDoubleValueCallback
{
    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();
}
