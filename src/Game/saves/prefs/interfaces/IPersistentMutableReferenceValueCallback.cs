using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils;

/// <summary>A typed value kept under a settings key that can be read, replaced, reset and observed.</summary>
public interface IPersistentMutableReferenceValueCallback<T>
    : IPersistentReferenceValueCallback<T>, IPersistentMutableReferenceValue<T>, IMutableReferenceValueCallback<T>;
