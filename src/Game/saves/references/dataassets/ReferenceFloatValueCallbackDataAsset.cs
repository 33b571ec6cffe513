namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared float.</summary>
public class ReferenceFloatValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<float>, IReferenceFloatValue
{
    /// <summary>The current value as a double: the float exactly widened.</summary>
    public double GetNumber() => GetValue();
}
