namespace Morvex.PrefsUtils;

/// <summary>A persistent float value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceFloatValue : IPersistentMutableReferenceValue<float>, IPersistentReferenceFloatValue, IPersistentReferenceFloatSetValue;
