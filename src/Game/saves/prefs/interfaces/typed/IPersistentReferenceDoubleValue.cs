namespace Morvex.PrefsUtils;

/// <summary>A persistent double value.</summary>
public interface IPersistentReferenceDoubleValue : IPersistentReferenceValue<double>;
