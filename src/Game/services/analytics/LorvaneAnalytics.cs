using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Newtonsoft.Json;

namespace DefaultNamespace;

/// <summary>
/// The game's one door to the analytics service: each operation builds one named event with its parameters and hands
/// it to <see cref="ReportEvent"/>, which holds events back until the game manager has started the service
/// (<see cref="GameManager.AnalyticsInitialised"/>) and sends them, in order, ahead of the first event after that.
/// It also keeps, in the settings store, running counts of the structures the player has created. Main thread only.
/// </summary>
public static partial class LorvaneAnalytics
{
    public const string StructuresBoughtKey = "structures_bought";
    public const string StructuresBoughtGlobalKey = "structures_bought_global";
    public const string StructuresInfoKey = "structures_info";

    private static readonly JsonSerializerSettings tableSettings = new()
    {
        Formatting = Formatting.None,
        TypeNameHandling = TypeNameHandling.None,
        Culture = CultureInfo.InvariantCulture,
    };

    // Count in the level and global count of each structure, as they stood just before it was created; roads and zones share it.
    private static Dictionary<int, (int, int)> structuresInfoBuStructureNumber = [];
    private static readonly List<(IReadOnlyDictionary<string, object>? Parameters, string Name)> stashedEvents = [];

    static LorvaneAnalytics() => EngineRuntime.RegisterReset(static () =>
    {
        structuresInfoBuStructureNumber = [];
        stashedEvents.Clear();
    });

    /// <summary>Structures created in the current level ("structures_bought").</summary>
    public static int StructuresBought
    {
        get => SettingsStore.GetInt(StructuresBoughtKey);
        set => SettingsStore.SetInt(StructuresBoughtKey, value);
    }

    /// <summary>Structures created over all levels ("structures_bought_global").</summary>
    public static int StructuresBoughtGlobal
    {
        get => SettingsStore.GetInt(StructuresBoughtGlobalKey);
        set => SettingsStore.SetInt(StructuresBoughtGlobalKey, value);
    }

    /// <summary>How many events wait for the analytics service to start.</summary>
    internal static int StashedEventsCount => stashedEvents.Count;

    /// <summary>
    /// Reports an event, or holds it back while analytics is not initialised (then <paramref name="sendBuffer"/> is
    /// dropped). The first event after that is preceded by every held-back one, each under its own name, and one send
    /// of the buffer.
    /// </summary>
    public static void ReportEvent(string message, IReadOnlyDictionary<string, object>? paramsToSend, bool sendBuffer)
    {
        if (!GameManager.AnalyticsInitialised)
        {
            stashedEvents.Add((paramsToSend, message));
            return;
        }

        var service = GameServices.Analytics;
        if (stashedEvents.Count > 0)
        {
            foreach (var (parameters, name) in stashedEvents)
            {
                Send(service, name, parameters);
            }

            service.SendBuffer();
            stashedEvents.Clear();
        }

        Send(service, message, paramsToSend);
        if (sendBuffer)
        {
            service.SendBuffer();
        }
    }

    /// <summary>Readies the facade's stored state; called once, when the game manager is created.</summary>
    public static void LoadLorvaneAnalytics() => LoadStructsDict();

    /// <summary>
    /// Reads the structures table from "structures_info": a missing key is an empty table, and so is a text that does
    /// not read as one (with a warning), so a damaged value never stops the game from starting.
    /// </summary>
    public static void LoadStructsDict()
    {
        var text = SettingsStore.GetString(StructuresInfoKey);
        if (string.IsNullOrWhiteSpace(text))
        {
            structuresInfoBuStructureNumber = [];
            return;
        }

        try
        {
            structuresInfoBuStructureNumber = JsonConvert.DeserializeObject<Dictionary<int, (int, int)>>(text, tableSettings) ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning($"'{StructuresInfoKey}' could not be read ({e.Message}); the structures table starts empty.");
            structuresInfoBuStructureNumber = [];
        }
    }

    /// <summary>Writes the structures table to "structures_info" as compact JSON: {"7":{"Item1":0,"Item2":3}}.</summary>
    public static void SaveStructsDict()
        => SettingsStore.SetString(StructuresInfoKey, JsonConvert.SerializeObject(structuresInfoBuStructureNumber, tableSettings));

    private static void Send(IAnalyticsService service, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        if (parameters is null)
        {
            service.ReportEvent(name);
        }
        else
        {
            service.ReportEvent(name, parameters);
        }
    }
}
