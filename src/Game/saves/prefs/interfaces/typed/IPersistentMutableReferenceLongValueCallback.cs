namespace Morvex.PrefsUtils;

/// <summary>A persistent long value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceLongValueCallback : IPersistentMutableReferenceValueCallback<long>, IPersistentReferenceLongValue, IPersistentReferenceLongValueCallback, IPersistentReferenceLongSetValue, IPersistentMutableReferenceLongValue;
