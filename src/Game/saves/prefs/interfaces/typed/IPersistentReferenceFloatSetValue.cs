namespace Morvex.PrefsUtils;

/// <summary>A persistent float value that can be replaced.</summary>
public interface IPersistentReferenceFloatSetValue : IPersistentReferenceSetValue<float>;
