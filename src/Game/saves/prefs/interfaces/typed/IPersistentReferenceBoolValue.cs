namespace Morvex.PrefsUtils;

/// <summary>A persistent bool value.</summary>
public interface IPersistentReferenceBoolValue : IPersistentReferenceValue<bool>;
