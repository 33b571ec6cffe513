namespace Morvex.PrefsUtils;

/// <summary>A persistent GUID value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceGuidValueCallback : IPersistentMutableReferenceValueCallback<Guid>, IPersistentReferenceGuidValue, IPersistentReferenceGuidValueCallback, IPersistentReferenceGuidSetValue, IPersistentMutableReferenceGuidValue;
