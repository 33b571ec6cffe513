namespace Morvex.PrefsUtils;

/// <summary>A persistent float value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceFloatValueCallback : IPersistentMutableReferenceValueCallback<float>, IPersistentReferenceFloatValue, IPersistentReferenceFloatValueCallback, IPersistentReferenceFloatSetValue, IPersistentMutableReferenceFloatValue;
