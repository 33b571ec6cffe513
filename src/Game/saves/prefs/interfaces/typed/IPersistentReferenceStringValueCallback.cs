namespace Morvex.PrefsUtils;

/// <summary>A persistent text value that announces its changes.</summary>
public interface IPersistentReferenceStringValueCallback : IPersistentReferenceValueCallback<string?>, IPersistentReferenceStringValue;
