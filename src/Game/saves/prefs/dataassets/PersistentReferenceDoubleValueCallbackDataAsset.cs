namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>A data asset holding a double persistent value.</summary>
public class PersistentReferenceDoubleValueCallbackDataAsset : PersistentMutableReferenceValueCallbackDataAsset<double>, IPersistentMutableReferenceDoubleValueCallback
{
    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();
}
