namespace Morvex.PrefsUtils;

/// <summary>A persistent text value that can be replaced.</summary>
public interface IPersistentReferenceStringSetValue : IPersistentReferenceSetValue<string?>;
