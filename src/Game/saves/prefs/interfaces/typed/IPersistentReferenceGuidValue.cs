namespace Morvex.PrefsUtils;

/// <summary>A persistent GUID value.</summary>
public interface IPersistentReferenceGuidValue : IPersistentReferenceValue<Guid>;
