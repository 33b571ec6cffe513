using System.Globalization;
using System.Text;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Newtonsoft.Json;

namespace Hearthline.Game.Services;

/// <summary>
/// The desktop's analytics service: each event is appended to a file as one line of JSON,
/// <c>{"event":"name","parameters":{...}}</c>, with its values' JSON kinds kept (a count is a number, a flag a boolean).
/// Lines are written as events come, so sending the buffer has nothing left to do. A failed write is logged and the game goes on.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly UTF8Encoding utf8NoBom = new(false);

    public JsonLinesAnalyticsService(string path) => Path = path;

    /// <summary>The file the lines are appended to.</summary>
    public string Path { get; }

    public bool IsStarted { get; private set; }

    /// <summary>The service writing to <see cref="FileName"/> in the application's data folder; none when the application keeps no data folder.</summary>
    public static JsonLinesAnalyticsService? InDataFolder()
    {
        var folder = Application.PersistentDataPath;
        return folder.Length == 0 ? null : new JsonLinesAnalyticsService(System.IO.Path.Combine(folder, FileName));
    }

    public void Start(string? userId)
    {
        IsStarted = true;
        Log.Info($"Analytics started for user {IdentityRedaction.Redact(userId)}; events go to '{System.IO.Path.GetFileName(Path)}'.");
    }

    public void ReportEvent(string name) => Append(name, null);

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) => Append(name, parameters);

    public void SendBuffer()
    {
    }

    /// <summary>The JSON line of one event, without its line break.</summary>
    private static string ToLine(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.None, Culture = CultureInfo.InvariantCulture })
        {
            json.WriteStartObject();
            json.WritePropertyName("event");
            json.WriteValue(name);
            if (parameters is not null)
            {
                json.WritePropertyName("parameters");
                json.WriteStartObject();
                foreach (var (key, value) in parameters)
                {
                    json.WritePropertyName(key);
                    json.WriteValue(value);
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return text.ToString();
    }

    private void Append(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        try
        {
            File.AppendAllText(Path, ToLine(name, parameters) + "\n", utf8NoBom);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event '{name}' could not be written: {e.Message}");
        }
    }
}
