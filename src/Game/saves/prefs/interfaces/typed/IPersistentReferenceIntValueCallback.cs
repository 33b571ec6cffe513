namespace Morvex.PrefsUtils;

/// <summary>A persistent int value that announces its changes.</summary>
public interface IPersistentReferenceIntValueCallback : IPersistentReferenceValueCallback<int>, IPersistentReferenceIntValue;
