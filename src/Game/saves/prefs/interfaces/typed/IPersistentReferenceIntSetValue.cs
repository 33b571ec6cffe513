namespace Morvex.PrefsUtils;

/// <summary>A persistent int value that can be replaced.</summary>
public interface IPersistentReferenceIntSetValue : IPersistentReferenceSetValue<int>;
