namespace Morvex.PrefsUtils;

/// <summary>A persistent bool value that can be replaced.</summary>
public interface IPersistentReferenceBoolSetValue : IPersistentReferenceSetValue<bool>;
