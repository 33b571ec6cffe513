namespace Morvex.PrefsUtils;

/// <summary>A back-end of <see cref="GameSaves"/>: typed values by text key, kept somewhere durable.</summary>
internal interface IGameSavesHandler
{
    /// <summary>The value stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    T Get<T>(string key, T defaultValue);

    void Set<T>(string key, T value);

    /// <summary>Makes the stored values durable.</summary>
    void Save();

    void DeleteAll();

    bool HasKey(string key);

    void DeleteKey(string key);
}
