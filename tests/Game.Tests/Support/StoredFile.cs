using System.Text.Json.Nodes;

namespace Hearthline.Game.Tests.Support;

/// <summary>Reads the settings store's file as it is on disk, to tell what was flushed from what is only in memory.</summary>
internal static class StoredFile
{
    public static JsonObject Read(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, "settings.json");
        return File.Exists(path) ? (JsonObject)JsonNode.Parse(File.ReadAllText(path))! : [];
    }

    public static bool Has(string dataDirectory, string key) => Read(dataDirectory).ContainsKey(key);

    public static float? Float(string dataDirectory, string key) => Read(dataDirectory)[key]?["float"]?.GetValue<float>();

    public static int? Int(string dataDirectory, string key) => Read(dataDirectory)[key]?["int"]?.GetValue<int>();
}
