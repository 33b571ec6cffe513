namespace Morvex.PrefsUtils;

/// <summary>A persistent bool value that announces its changes.</summary>
public interface IPersistentReferenceBoolValueCallback : IPersistentReferenceValueCallback<bool>, IPersistentReferenceBoolValue;
