namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared text.</summary>
public class ReferenceStringValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<string?>, IReferenceStringValue;
