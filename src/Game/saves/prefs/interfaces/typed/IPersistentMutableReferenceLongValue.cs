namespace Morvex.PrefsUtils;

/// <summary>A persistent long value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceLongValue : IPersistentMutableReferenceValue<long>, IPersistentReferenceLongValue, IPersistentReferenceLongSetValue;
