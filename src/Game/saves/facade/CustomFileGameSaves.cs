using Hearthline.Engine.Loop;
using Hearthline.Engine.Storage;
using Morvex.Json.Utils;

namespace Morvex.PrefsUtils;

/// <summary>
/// The JSON-file back-end: every value in one <see cref="JsonData"/> bag, mirrored into one compact JSON document in the
/// data folder. The document is read once, when the back-end is made, and written whole after every change, through a
/// temporary file that replaces it. A document that does not parse is set aside as "<c>name.json.TIME.corrupt</c>" and the bag starts empty.
/// </summary>
internal sealed class CustomFileGameSaves : IGameSavesHandler
{
    private readonly JsonData savesData;
    private readonly string savesDataPath;

    /// <summary>Reads the document named <paramref name="savesDataName"/> (no extension) from the data folder; a missing one gives an empty bag.</summary>
    public CustomFileGameSaves(string savesDataName)
    {
        savesDataPath = GetFilePath(savesDataName);
        savesData = Read(savesDataPath);
    }

    /// <summary>Uses a bag the caller holds already; reads no file.</summary>
    public CustomFileGameSaves(JsonData savesData, string savesDataName)
    {
        savesDataPath = GetFilePath(savesDataName);
        this.savesData = savesData;
    }

    /// <summary>The document's path: the data folder joined with <paramref name="savesDataName"/> and ".json".</summary>
    public static string GetFilePath(string savesDataName) => Path.Combine(Application.PersistentDataPath, savesDataName + ".json");

    public T Get<T>(string key, T defaultValue) => savesData.GetValue(key, defaultValue);

    public void Set<T>(string key, T value)
    {
        savesData.SetValue(key, value);
        Save();
    }

    /// <summary>Writes the whole document; a failure is logged and the values stay set in memory until the next write.</summary>
    public void Save() => savesData.Serialize(savesDataPath);

    public void DeleteAll()
    {
        savesData.Clear();
        Save();
    }

    public bool HasKey(string key) => savesData.ContainsKey(key);

    public void DeleteKey(string key)
    {
        savesData.Remove(key);
        Save();
    }

    /// <summary>
    /// The document's bag: empty when there is none, or when it does not parse (then it is set aside with one error line).
    /// A document out of reach throws <see cref="UnreadableFileException"/>: the start stops and the file stays as it is.
    /// </summary>
    private static JsonData Read(string path)
    {
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(path);
        }
        catch (FormatException e)
        {
            AtomicFile.SetAside(path, e.Message);
            return new JsonData();
        }

        if (text is null)
        {
            return new JsonData();
        }

        if (JsonUtils.TryParseDocument<JsonData>(text, out var read, out var problem))
        {
            if (read is not null)
            {
                return read;
            }

            // An empty file or the JSON null reads without an error but holds no bag either.
            problem = "it holds no JSON object";
        }

        // Kept aside before the first write would replace it, so no progress is overwritten unseen.
        AtomicFile.SetAside(path, problem);
        return new JsonData();
    }
}
