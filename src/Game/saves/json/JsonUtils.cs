using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Storage;
using Morvex.Json.Utils.Converters;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Morvex.Json.Utils;

/// <summary>
/// The one place where the saves turn values into JSON text and back, with one set of settings: compact output,
/// GUIDs as hyphenated strings, enumeration values by name, numbers in the invariant form. No JSON error leaves
/// these operations: it is logged and the caller gets its default, an absent text or false.
/// </summary>
public static class JsonUtils
{
    private static readonly JsonSerializerSettings serializerSettings = new()
    {
        Formatting = Newtonsoft.Json.Formatting.None,
        Converters = [new GuidConverter(), new StringEnumConverter()],
        // Stored documents are outside input: no type names are read or written, and "$" members are plain keys.
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        // Untyped reads keep texts as texts; a text that looks like a date stays a text.
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
    };

    private static readonly JsonSerializer jsonSerializer = JsonSerializer.Create(serializerSettings);

    // Shares the converter list; its output form is set by each call that takes a formatting, then used at once.
    private static readonly JsonSerializerSettings tempSerializerSettings = new(serializerSettings);

    /// <summary>Reads <paramref name="jsonString"/> as a <typeparamref name="T"/>; the default for an absent or empty text (silently) or a text that does not read (logged).</summary>
    public static T DeserializeFromString<T>(string? jsonString, T defaultValue) => DeserializeFromString(jsonString, serializerSettings, defaultValue);

    /// <summary>Reads like <see cref="DeserializeFromString{T}(string?, T)"/>, with the given output form on the shared temporary settings.</summary>
    public static T DeserializeFromString<T>(string? jsonString, Formatting formatting, T defaultValue)
    {
        tempSerializerSettings.Formatting = (Newtonsoft.Json.Formatting)formatting;
        return DeserializeFromString(jsonString, tempSerializerSettings, defaultValue);
    }

    /// <summary>The value's JSON text, written by its run-time type in the given form; an absent text (and a logged error) for an absent value or a failed write.</summary>
    public static string? SerializeToString<T>(this T value, Formatting formatting)
    {
        tempSerializerSettings.Formatting = (Newtonsoft.Json.Formatting)formatting;
        return SerializeToString(value, tempSerializerSettings);
    }

    /// <summary>Reads a whole file as one JSON value; the default, silently, when there is no file, and with a logged error when it cannot be read.</summary>
    public static T Deserialize<T>(string jsonPath, T defaultValue)
        => File.Exists(jsonPath) && TryDeserialize<T>(jsonPath, out var value) ? value! : defaultValue;

    /// <summary>
    /// Writes the value as the whole file, compact. The text goes to a temporary file in the same folder which then
    /// replaces the old one, so a failed write leaves the earlier file as it was. False, with a logged error, for an
    /// absent value, a missing folder (nothing is created) or a failed write.
    /// </summary>
    public static bool Serialize<T>(this T value, string jsonPath)
    {
        if (value is null)
        {
            Log.Error("Value to serialize is NULL.");
            return false;
        }

        var folder = Path.GetDirectoryName(jsonPath) ?? "";
        if (!Directory.Exists(folder))
        {
            Log.Error("Path " + folder + " don't exist.");
            return false;
        }

        try
        {
            using var text = new StringWriter(CultureInfo.InvariantCulture);
            jsonSerializer.Serialize(text, value, value.GetType());
            AtomicFile.WriteAllText(jsonPath, text.ToString());
            return true;
        }
        catch (Exception e)
        {
            LogSerializationError(e);
            return false;
        }
    }

    /// <summary>Reads a JSON text with the shared settings; false, with a logged error, when it does not read, and false silently for an absent or empty text.</summary>
    internal static bool TryDeserializeFromString<T>(string? jsonString, [MaybeNullWhen(false)] out T value)
        => TryDeserializeFromString(jsonString, serializerSettings, out value);

    /// <summary>Reads an existing file as one JSON value; false, with a logged error, when it cannot be opened or read. An empty file or the JSON null read as the default of T.</summary>
    internal static bool TryDeserialize<T>(string jsonPath, out T? value)
    {
        try
        {
            using var file = File.OpenText(jsonPath);
            using var reader = new JsonTextReader(file);
            value = jsonSerializer.Deserialize<T>(reader);
            return true;
        }
        catch (Exception e)
        {
            LogDeserializationError(e);
            value = default;
            return false;
        }
    }

    /// <summary>
    /// Reads a whole stored document's text as one JSON value, strictly (nothing may follow it); false, without logging,
    /// with what is wrong in <paramref name="problem"/>. An empty text or the JSON null read as the default of T.
    /// </summary>
    internal static bool TryParseDocument<T>(string text, out T? value, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = jsonSerializer.MaxDepth };
            value = jsonSerializer.Deserialize<T>(reader);
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException($"text follows the document at line {reader.LineNumber}");
            }

            problem = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            value = default;
            problem = LogText.Echo(e.Message, 160);
            return false;
        }
    }

    internal static void LogDeserializationError(Exception e) => Log.Error($"Error on deserialization:\n{e}");

    private static void LogSerializationError(Exception e) => Log.Error($"Error on serialization:\n{e}");

    private static T DeserializeFromString<T>(string? jsonString, JsonSerializerSettings settings, T defaultValue)
        => TryDeserializeFromString<T>(jsonString, settings, out var value) ? value : defaultValue;

    private static bool TryDeserializeFromString<T>(string? jsonString, JsonSerializerSettings settings, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (string.IsNullOrEmpty(jsonString))
        {
            return false;
        }

        try
        {
            value = JsonConvert.DeserializeObject<T>(jsonString, settings)!;
            return true;
        }
        catch (Exception e)
        {
            LogDeserializationError(e);
            return false;
        }
    }

    private static string? SerializeToString<T>(T value, JsonSerializerSettings settings)
    {
        if (value is null)
        {
            Log.Error("Value to serialize is NULL.");
            return null;
        }

        try
        {
            return JsonConvert.SerializeObject(value, value.GetType(), settings);
        }
        catch (Exception e)
        {
            LogSerializationError(e);
            return null;
        }
    }
}
