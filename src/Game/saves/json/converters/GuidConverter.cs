using Newtonsoft.Json;

namespace Morvex.Json.Utils.Converters;

/// <summary>Writes a GUID as its 36-character hyphenated lower-case text and reads it back from any text the GUID parser accepts.</summary>
public class GuidConverter : JsonConverter<Guid>
{
    public override void WriteJson(JsonWriter writer, Guid value, JsonSerializer serializer) => writer.WriteValue(value.ToString("D"));

    /// <summary>Reads a non-empty JSON string as a GUID; anything else (null, a number, an empty string, an object) fails the read.</summary>
    public override Guid ReadJson(JsonReader reader, Type objectType, Guid existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.String && reader.Value is string { Length: > 0 } text)
        {
            return Guid.Parse(text);
        }

        throw new Exception(string.Empty);
    }
}
