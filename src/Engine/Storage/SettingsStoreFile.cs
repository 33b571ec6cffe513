using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearthline.Engine.Diagnostics;

namespace Hearthline.Engine.Storage;

/// <summary>
/// The settings store's values and their file: a JSON object of key → {"int"|"float"|"string": value}.
/// Read once when the runtime starts, written atomically on save. An unreadable file is set aside and the store starts empty.
/// </summary>
internal sealed class SettingsStoreFile
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private bool dirty;

    public SettingsStoreFile(string? path)
    {
        this.path = path;
        if (path is not null && File.Exists(path))
        {
            Read(path);
        }
    }

    public string? FilePath => path;

    public int Count => values.Count;

    public bool TryGet<T>(string key, out T value)
    {
        if (values.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        dirty = true;
    }

    public bool Has(string key) => values.ContainsKey(key);

    public void Delete(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file if anything changed since the last write. A failed write is logged and retried on the next save.</summary>
    public bool Save()
    {
        if (path is null || !dirty)
        {
            return true;
        }

        try
        {
            AtomicFile.WriteAllText(path, Serialize());
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings store could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    private string Serialize()
    {
        var root = new JsonObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                // JSON has no number for NaN and the infinities; they are kept by name, as the invariant culture writes them.
                float f => new JsonObject { ["float"] = float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture)) },
                string s => new JsonObject { ["string"] = s },
                _ => throw new InvalidOperationException($"The settings store cannot hold a {value.GetType().Name}."),
            };
        }

        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Read(string file)
    {
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? throw new FormatException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject entry || entry.Count != 1)
                {
                    throw new FormatException($"the entry '{key}' is not a single typed value");
                }

                var (kind, value) = entry.First();
                if (value is null)
                {
                    throw new FormatException($"the entry '{key}' has no value");
                }

                values[key] = kind switch
                {
                    "int" => value.GetValue<int>(),
                    "float" => ReadFloat(value),
                    "string" => value.GetValue<string>(),
                    _ => throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"the entry '{key}' has an unknown kind '{kind}'")),
                };
            }
        }
        // ArgumentException: a key written twice; UnauthorizedAccessException: a file the game may not read.
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            AtomicFile.SetAside(file, e.Message);
        }
    }

    private static float ReadFloat(JsonNode value) => value.GetValueKind() != JsonValueKind.String
        ? value.GetValue<float>()
        : value.GetValue<string>() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var text => throw new FormatException($"'{text}' is not a float"),
        };
}
