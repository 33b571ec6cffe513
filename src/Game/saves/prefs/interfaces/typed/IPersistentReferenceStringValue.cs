namespace Morvex.PrefsUtils;

/// <summary>A persistent text value.</summary>
public interface IPersistentReferenceStringValue : IPersistentReferenceValue<string?>;
