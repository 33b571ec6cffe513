namespace Morvex.PrefsUtils;

/// <summary>A persistent int value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceIntValueCallback : IPersistentMutableReferenceValueCallback<int>, IPersistentReferenceIntValue, IPersistentReferenceIntValueCallback, IPersistentReferenceIntSetValue, IPersistentMutableReferenceIntValue;
