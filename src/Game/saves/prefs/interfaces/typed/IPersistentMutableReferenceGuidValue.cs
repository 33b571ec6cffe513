namespace Morvex.PrefsUtils;

/// <summary>A persistent GUID value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceGuidValue : IPersistentMutableReferenceValue<Guid>, IPersistentReferenceGuidValue, IPersistentReferenceGuidSetValue;
