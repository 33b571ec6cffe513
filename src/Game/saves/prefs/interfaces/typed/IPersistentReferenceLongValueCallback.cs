namespace Morvex.PrefsUtils;

/// <summary>A persistent long value that announces its changes.</summary>
public interface IPersistentReferenceLongValueCallback : IPersistentReferenceValueCallback<long>, IPersistentReferenceLongValue;
