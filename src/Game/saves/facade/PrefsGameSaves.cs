using Hearthline.Engine.Storage;

namespace Morvex.PrefsUtils;

/// <summary>
/// The settings-store back-end: each value under its own key of the engine's settings store, encoded by <see cref="PrefsHelper"/>.
/// The store is shared with the game's own keys, so <see cref="DeleteAll"/> removes those too.
/// </summary>
internal sealed class PrefsGameSaves : IGameSavesHandler
{
    public T Get<T>(string key, T defaultValue) => PrefsHelper.Get(key, defaultValue);

    /// <summary>Stores the value; it reaches the file with the next save of the store.</summary>
    public void Set<T>(string key, T value) => PrefsHelper.Set(key, value);

    public void Save() => SettingsStore.Save();

    public void DeleteAll() => SettingsStore.DeleteAll();

    public bool HasKey(string key) => SettingsStore.HasKey(key);

    public void DeleteKey(string key) => SettingsStore.DeleteKey(key);
}
