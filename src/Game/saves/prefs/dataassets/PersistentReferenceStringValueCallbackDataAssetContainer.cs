namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>An inline field that points at a persistent text value data asset.</summary>
[Serializable]
public class PersistentReferenceStringValueCallbackDataAssetContainer : PersistentMutableReferenceValueCallbackDataAssetContainer<string?>, IPersistentMutableReferenceStringValueCallback;
