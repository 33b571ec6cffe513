using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils;

/// <summary>A value kept under a settings key that can be replaced without knowing what holds it.</summary>
public interface IPersistentReferenceSetValue : IReferenceSetValue;
