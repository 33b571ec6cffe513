namespace Morvex.PrefsUtils;

/// <summary>A persistent double value that can be replaced.</summary>
public interface IPersistentReferenceDoubleSetValue : IPersistentReferenceSetValue<double>;
