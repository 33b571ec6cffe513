namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>A data asset holding a GUID persistent value.</summary>
public class PersistentReferenceGuidValueCallbackDataAsset : PersistentMutableReferenceValueCallbackDataAsset<Guid>, IPersistentMutableReferenceGuidValueCallback;
