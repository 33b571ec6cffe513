namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared GUID.</summary>
public class ReferenceGuidValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<Guid>;
