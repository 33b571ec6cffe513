namespace Morvex.PrefsUtils;

/// <summary>A persistent bool value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceBoolValueCallback : IPersistentMutableReferenceValueCallback<bool>, IPersistentReferenceBoolValue, IPersistentReferenceBoolValueCallback, IPersistentReferenceBoolSetValue, IPersistentMutableReferenceBoolValue;
