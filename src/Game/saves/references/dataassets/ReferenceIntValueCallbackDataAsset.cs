namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared int.</summary>
public class ReferenceIntValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<int>
{
    /// <summary>The current value as a double: the int exactly.</summary>
    public double GetNumber() => GetValue();
}
