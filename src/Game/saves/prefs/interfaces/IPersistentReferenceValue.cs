using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils;

/// <summary>A value kept under a settings key, with its own default.</summary>
public interface IPersistentReferenceValue : IReferenceValue
{
    /// <summary>Writes the current value to the store at once.</summary>
    void Save();

    /// <summary>The default as an object (a copy for value types).</summary>
    object? GetDefaultValue();
}
