using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils;

/// <summary>A typed value kept under a settings key that can be replaced.</summary>
public interface IPersistentReferenceSetValue<in T> : IPersistentReferenceSetValue, IReferenceSetValue<T>;
