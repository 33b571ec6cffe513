using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils;

/// <summary>A typed value kept under a settings key that announces its changes.</summary>
public interface IPersistentReferenceValueCallback<out T> : IPersistentReferenceValue<T>, IReferenceValueCallback<T>;
