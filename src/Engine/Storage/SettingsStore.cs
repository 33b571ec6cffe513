using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Storage;

/// <summary>
/// The persistent key-value settings store: int, float and string values by key. A read of a missing key, or of a key
/// that holds another kind (one warning per key), gives the default. Changes reach the file on <see cref="Save"/> and when the application quits.
/// </summary>
public static class SettingsStore
{
    private static SettingsStoreFile File => EngineRuntime.Current.Settings;

    public static int GetInt(string key, int defaultValue = 0) => File.TryGet<int>(key, out var v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => File.TryGet<float>(key, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") => File.TryGet<string>(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value) => File.Set(key, value);

    public static void SetFloat(string key, float value) => File.Set(key, value);

    public static void SetString(string key, string value) => File.Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public static bool HasKey(string key) => File.Has(key);

    public static void DeleteKey(string key) => File.Delete(key);

    public static void DeleteAll() => File.DeleteAll();

    /// <summary>
    /// Holds saves back until the returned scope is disposed, then writes once: use it around a change of several keys
    /// whose parts call <see cref="Save"/>, so that a kill in between never leaves the file half changed.
    /// </summary>
    public static IDisposable DeferSaves() => File.DeferSaves();

    /// <summary>Keeps a copy of the store's file as "<c>settings.json.TIME.label</c>" before a wipe; null when there is no file.</summary>
    public static string? CopyAside(string label) => File.CopyAside(label);

    /// <summary>Writes pending changes to the file; false when the write failed (it is logged and retried on the next save).</summary>
    public static bool Save() => File.Save();
}
