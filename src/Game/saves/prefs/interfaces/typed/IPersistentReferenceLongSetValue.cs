namespace Morvex.PrefsUtils;

/// <summary>A persistent long value that can be replaced.</summary>
public interface IPersistentReferenceLongSetValue : IPersistentReferenceSetValue<long>;
