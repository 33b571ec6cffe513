namespace Morvex.PrefsUtils;

/// <summary>A typed value kept under a settings key that can be read, replaced and reset to its default.</summary>
public interface IPersistentMutableReferenceValue<T> : IPersistentMutableReferenceValue, IPersistentReferenceValue<T>, IPersistentReferenceSetValue<T>;
