namespace Morvex.PrefsUtils;

/// <summary>A persistent GUID value that announces its changes.</summary>
public interface IPersistentReferenceGuidValueCallback : IPersistentReferenceValueCallback<Guid>, IPersistentReferenceGuidValue;
