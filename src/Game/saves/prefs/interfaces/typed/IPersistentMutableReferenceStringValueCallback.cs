namespace Morvex.PrefsUtils;

/// <summary>A persistent text value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceStringValueCallback : IPersistentMutableReferenceValueCallback<string?>, IPersistentReferenceStringValue, IPersistentReferenceStringValueCallback, IPersistentReferenceStringSetValue, IPersistentMutableReferenceStringValue;
