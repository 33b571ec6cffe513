namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>An inline field that points at a persistent guid value data asset.</summary>
[Serializable]
public class PersistentReferenceGuidValueCallbackDataAssetContainer : PersistentMutableReferenceValueCallbackDataAssetContainer<Guid>, IPersistentMutableReferenceGuidValueCallback;
