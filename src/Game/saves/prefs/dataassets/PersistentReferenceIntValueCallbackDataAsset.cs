namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>A data asset holding an int persistent value.</summary>
public class PersistentReferenceIntValueCallbackDataAsset : PersistentMutableReferenceValueCallbackDataAsset<int>, IPersistentMutableReferenceIntValueCallback
{
    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();
}
