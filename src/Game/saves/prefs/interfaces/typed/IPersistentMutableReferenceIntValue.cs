namespace Morvex.PrefsUtils;

/// <summary>A persistent int value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceIntValue : IPersistentMutableReferenceValue<int>, IPersistentReferenceIntValue, IPersistentReferenceIntSetValue;
