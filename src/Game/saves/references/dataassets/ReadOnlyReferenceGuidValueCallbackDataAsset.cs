namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A read-only shared GUID, for instance behind a GUID reference.</summary>
public class ReadOnlyReferenceGuidValueCallbackDataAsset : ReferenceValueCallbackDataAsset<Guid>;
