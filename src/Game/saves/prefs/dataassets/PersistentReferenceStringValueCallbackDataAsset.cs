namespace Morvex.PrefsUtils.DefaultEngineSerializationContainers;

/// <summary>A data asset holding a text persistent value.</summary>
public class PersistentReferenceStringValueCallbackDataAsset : PersistentMutableReferenceValueCallbackDataAsset<string?>, IPersistentMutableReferenceStringValueCallback;
