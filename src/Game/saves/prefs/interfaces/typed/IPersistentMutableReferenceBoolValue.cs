namespace Morvex.PrefsUtils;

/// <summary>A persistent bool value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceBoolValue : IPersistentMutableReferenceValue<bool>, IPersistentReferenceBoolValue, IPersistentReferenceBoolSetValue;
