using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils;

/// <summary>A typed value kept under a settings key; the untyped default is the typed one as an object.</summary>
public interface IPersistentReferenceValue<out T> : IPersistentReferenceValue, IReferenceValue<T>
{
    object? IPersistentReferenceValue.GetDefaultValue() => GetDefaultValue();

    new T GetDefaultValue();
}
