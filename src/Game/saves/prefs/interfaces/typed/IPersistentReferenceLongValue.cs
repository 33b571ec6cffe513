namespace Morvex.PrefsUtils;

/// <summary>A persistent long value.</summary>
public interface IPersistentReferenceLongValue : IPersistentReferenceValue<long>;
