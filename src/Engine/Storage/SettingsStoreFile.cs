using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hearthline.Engine.Diagnostics;

namespace Hearthline.Engine.Storage;

/// <summary>
/// The settings store's values and their file: a JSON object of key → {"int"|"float"|"string": value}.
/// Read once when the runtime starts, written atomically on save. A file that does not parse is set aside and the store
/// starts empty; a file out of reach stops the start (<see cref="UnreadableFileException"/>); an entry of the wrong
/// kind or out of range is dropped with a warning, so it reads as its default and the next save repairs the file.
/// </summary>
internal sealed class SettingsStoreFile
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedKinds = new(StringComparer.Ordinal);
    private readonly string? path;
    private bool dirty;
    private int deferDepth;

    public SettingsStoreFile(string? path)
    {
        this.path = path;
        if (path is not null)
        {
            Read(path);
        }
    }

    public string? FilePath => path;

    public int Count => values.Count;

    /// <summary>The value under <paramref name="key"/> when it is a <typeparamref name="T"/>; a value of another kind warns once for the key.</summary>
    public bool TryGet<T>(string key, out T value)
    {
        if (values.TryGetValue(key, out var stored))
        {
            if (stored is T typed)
            {
                value = typed;
                return true;
            }

            if (warnedKinds.Add(key))
            {
                Log.Warning($"The settings store's '{LogText.Echo(key)}' holds a {KindOf(stored)}, not a {KindOf(typeof(T))}; it reads as its default.");
            }
        }

        value = default!;
        return false;
    }

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        warnedKinds.Remove(key);
        dirty = true;
    }

    public bool Has(string key) => values.ContainsKey(key);

    public void Delete(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>
    /// Holds every save back until the returned scope ends, which then writes once: a change of several keys never
    /// reaches the disk half made. Scopes nest; the outermost one writes.
    /// </summary>
    public IDisposable DeferSaves()
    {
        deferDepth++;
        return new DeferScope(this);
    }

    /// <summary>Writes the file if anything changed since the last write. A failed write is logged and retried on the next save.</summary>
    public bool Save()
    {
        if (path is null || !dirty || deferDepth > 0)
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

    /// <summary>Copies the file aside (see <see cref="AtomicFile.CopyAside"/>) before a wipe; nothing when the store lives in memory or has no file yet.</summary>
    public string? CopyAside(string label)
    {
        try
        {
            return path is null ? null : AtomicFile.CopyAside(path, label);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings store could not be copied aside before the wipe: {e.Message}");
            return null;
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
        // UnreadableFileException goes on to the host: a store out of reach must stop the start, not be replaced.
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(file);
        }
        catch (FormatException e)
        {
            AtomicFile.SetAside(file, e.Message);
            return;
        }

        if (text is null)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not an object");
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadEntry(entry.Value, out var problem) is { } value)
                {
                    values[entry.Name] = value;
                }
                else
                {
                    // The entry is dropped, so the next save writes the file without it: repaired.
                    values.Remove(entry.Name);
                    dirty = true;
                    Log.Warning($"The settings store's '{LogText.Echo(entry.Name)}' {problem}; it reads as its default and is repaired at the next save.");
                }
            }
        }
        // InvalidOperationException: a text or key escaped into a lone surrogate, which no string can hold.
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            values.Clear();
            dirty = false;
            AtomicFile.SetAside(file, e.Message);
        }
    }

    /// <summary>The value of one entry, or null with what is wrong with it.</summary>
    private static object? ReadEntry(JsonElement entry, out string problem)
    {
        problem = "is not a single typed value";
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        using var members = entry.EnumerateObject();
        if (!members.MoveNext())
        {
            return null;
        }

        var (kind, value) = (members.Current.Name, members.Current.Value);
        if (members.MoveNext())
        {
            return null;
        }

        problem = $"is not a valid {LogText.Echo(kind, 16)}";
        switch (kind)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return i;
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var d) && float.IsFinite((float)d):
                return (float)d;
            case "float" when value.ValueKind == JsonValueKind.String:
                return value.GetString() switch
                {
                    "NaN" => float.NaN,
                    "Infinity" => float.PositiveInfinity,
                    "-Infinity" => float.NegativeInfinity,
                    _ => null,
                };
            case "string" when value.ValueKind == JsonValueKind.String:
                return value.GetString();
            case "int" or "float" or "string":
                return null;
            default:
                problem = $"has an unknown kind '{LogText.Echo(kind, 16)}'";
                return null;
        }
    }

    private static string KindOf(object value) => KindOf(value.GetType());

    private static string KindOf(Type type) => type == typeof(int) ? "int" : type == typeof(float) ? "float" : type == typeof(string) ? "string" : type.Name;

    private sealed class DeferScope(SettingsStoreFile file) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (ended)
            {
                return;
            }

            ended = true;
            file.deferDepth--;
            file.Save();
        }
    }
}
