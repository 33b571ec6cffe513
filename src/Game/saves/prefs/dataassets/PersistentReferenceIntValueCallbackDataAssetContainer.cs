namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>An inline field that points at a persistent int value data asset.</summary>
[Serializable]
public class PersistentReferenceIntValueCallbackDataAssetContainer : PersistentMutableReferenceValueCallbackDataAssetContainer<int>, IPersistentMutableReferenceIntValueCallback
{
    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();
}
