using System.Globalization;
using Hearthline.Engine.Storage;

namespace Addons.Scripting.Scripting_Utilities;

/// <summary>
/// The game's thin layer over the engine's settings store: plain values, objects as the engine's JSON text of their
/// fields (<see cref="FieldSerializer"/>), and lists as the texts of their elements joined by a separator ("##"; a list
/// of lists joins those texts with "@@"). Splits keep empty pieces and the format has no escaping. Nothing here writes
/// the store to disk; whoever saves the game does.
/// </summary>
public static class SaveUtils
{
    /// <summary>The separator of a flat list, and of the inner level of a list of lists.</summary>
    public const string defaultSeparator = "##";

    /// <summary>The separator of the outer level of a list of lists.</summary>
    public const string advancedSeparator = "@@";

    public static readonly string[] defaultSeparators = [defaultSeparator];

    public static readonly string[] advancedSeparators = [advancedSeparator];

    /// <summary>The integer under the key; 0 when missing.</summary>
    public static int PrefsGetInt(string prefsKey) => SettingsStore.GetInt(prefsKey);

    public static int LoadInt(string accessKey) => PrefsGetInt(accessKey);

    public static void SaveInt(string accessKey, int value) => SettingsStore.SetInt(accessKey, value);

    /// <summary>The float under the key; 0 when missing.</summary>
    public static float PrefsGetFloat(string prefsKey) => SettingsStore.GetFloat(prefsKey);

    public static float LoadFloat(string accessKey) => PrefsGetFloat(accessKey);

    public static void PrefsSetFloat(string prefsKey, float value) => SettingsStore.SetFloat(prefsKey, value);

    public static void SaveFloat(string accessKey, float value) => PrefsSetFloat(accessKey, value);

    /// <summary>The text under the key; empty when missing.</summary>
    public static string LoadSerializedValue(string prefsKey) => SettingsStore.GetString(prefsKey);

    public static string GetPrefsString(string accessKey) => LoadSerializedValue(accessKey);

    public static void SaveString(string accessKey, string stringToSave) => SettingsStore.SetString(accessKey, stringToSave);

    public static bool Exist(string accessKey) => SettingsStore.HasKey(accessKey);

    public static void DeletePref(string accessKey) => SettingsStore.DeleteKey(accessKey);

    /// <summary>Writes the JSON text of <paramref name="obj"/> under the key.</summary>
    public static void Save<T>(string accessKey, T obj) => SaveString(accessKey, FieldSerializer.Serialize(obj));

    /// <summary>The object read from the key's JSON text; the type's default, without reading, when the key is missing. A text that does not read as T fails.</summary>
    public static T? Load<T>(string accessKey) => Exist(accessKey) ? FieldSerializer.Deserialize<T>(LoadSerializedValue(accessKey)) : default;

    /// <summary>The JSON texts of the elements, in order, joined by <paramref name="separator"/>.</summary>
    public static string ListToString<T>(IEnumerable<T> targetList, string separator = defaultSeparator)
        => string.Join(separator, targetList.Select(static e => FieldSerializer.Serialize(e)));

    public static void SaveList<T>(string accessKey, IEnumerable<T> targetList, string separator = defaultSeparator)
        => SaveString(accessKey, ListToString(targetList, separator));

    /// <summary>The key's text split at every <paramref name="separator"/>, empty pieces kept: a missing key gives one empty text.</summary>
    public static List<string> LoadStringList(string accessKey, string separator = defaultSeparator)
        => [.. LoadSerializedValue(accessKey).Split(separator)];

    /// <summary>One element per piece that is not blank, read from its JSON text, in order; a piece that does not read as T fails.</summary>
    public static List<T> StringListToObj<T>(IEnumerable<string?> list)
    {
        var result = new List<T>();
        foreach (var piece in list)
        {
            if (!string.IsNullOrWhiteSpace(piece))
            {
                result.Add(FieldSerializer.Deserialize<T>(piece));
            }
        }

        return result;
    }

    public static List<T> LoadList<T>(string accessKey, string separator = defaultSeparator)
        => StringListToObj<T>(LoadStringList(accessKey, separator));

    /// <summary>Writes the integers as decimal text joined by <paramref name="separator"/>; no list writes the empty text.</summary>
    public static void SaveIntList(string accessKey, IEnumerable<int>? array, string separator = defaultSeparator)
        => SaveString(accessKey, array is null ? "" : string.Join(separator, array.Select(static i => i.ToString(CultureInfo.InvariantCulture))));

    /// <summary>One integer per piece of the split text, 0 for a piece that is not one (the empty piece too): a missing key reads as [0].</summary>
    public static List<int> LoadIntList(string accessKey, string separator = defaultSeparator)
        => [.. LoadStringList(accessKey, separator).Select(static piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0)];
}
