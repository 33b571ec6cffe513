namespace Morvex.PrefsUtils;

/// <summary>A persistent double value that announces its changes.</summary>
public interface IPersistentReferenceDoubleValueCallback : IPersistentReferenceValueCallback<double>, IPersistentReferenceDoubleValue;
