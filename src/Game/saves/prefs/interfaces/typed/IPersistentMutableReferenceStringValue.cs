namespace Morvex.PrefsUtils;

/// <summary>A persistent text value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceStringValue : IPersistentMutableReferenceValue<string?>, IPersistentReferenceStringValue, IPersistentReferenceStringSetValue;
