namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared double.</summary>
public class ReferenceDoubleValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<double>
{
    /// <summary>The current value as a double: the double itself.</summary>
    public double GetNumber() => GetValue();
}
