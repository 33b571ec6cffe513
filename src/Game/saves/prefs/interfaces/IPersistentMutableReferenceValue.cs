using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils;

/// <summary>A value kept under a settings key that can be read, replaced and reset to its default.</summary>
public interface IPersistentMutableReferenceValue : IPersistentReferenceValue, IMutableReferenceValue
{
    /// <summary>Sets the value to its default, as any set would.</summary>
    void SetDefaultValue();
}
