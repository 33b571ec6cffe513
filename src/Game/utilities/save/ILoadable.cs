namespace Utilities;

/// <summary>A value kept under a settings-store key of its own.</summary>
public interface ILoadable
{
    /// <summary>Reads the value from the store.</summary>
    void Load();

    /// <summary>Writes the value to the store.</summary>
    void Save();
}
