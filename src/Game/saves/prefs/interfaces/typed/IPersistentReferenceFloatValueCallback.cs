namespace Morvex.PrefsUtils;

/// <summary>A persistent float value that announces its changes.</summary>
public interface IPersistentReferenceFloatValueCallback : IPersistentReferenceValueCallback<float>, IPersistentReferenceFloatValue;
