namespace Morvex.PrefsUtils;

/// <summary>A persistent float value.</summary>
public interface IPersistentReferenceFloatValue : IPersistentReferenceValue<float>;
