namespace Morvex.PrefsUtils;

/// <summary>A persistent GUID value that can be replaced.</summary>
public interface IPersistentReferenceGuidSetValue : IPersistentReferenceSetValue<Guid>;
