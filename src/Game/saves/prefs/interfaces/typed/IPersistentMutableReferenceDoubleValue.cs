namespace Morvex.PrefsUtils;

/// <summary>A persistent double value that can be read, replaced and reset.</summary>
public interface IPersistentMutableReferenceDoubleValue : IPersistentMutableReferenceValue<double>, IPersistentReferenceDoubleValue, IPersistentReferenceDoubleSetValue;
