namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>A data asset holding a float persistent value.</summary>
public class PersistentReferenceFloatValueCallbackDataAsset : PersistentMutableReferenceValueCallbackDataAsset<float>, IPersistentMutableReferenceFloatValueCallback
{
    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();
}
