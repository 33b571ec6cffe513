namespace Morvex.PrefsUtils;

/// <summary>A persistent double value that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceDoubleValueCallback : IPersistentMutableReferenceValueCallback<double>, IPersistentReferenceDoubleValue, IPersistentReferenceDoubleValueCallback, IPersistentReferenceDoubleSetValue, IPersistentMutableReferenceDoubleValue;
