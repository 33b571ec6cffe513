using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;

namespace Morvex.PrefsUtils;

/// <summary>
/// Typed values by text key for every persistent value of the game, forwarded to the one back-end that the
/// "Saves Settings" asset selects at process start. When that failed there is no back-end: one error is logged,
/// reads give their defaults and writes keep nothing.
/// </summary>
public static class GameSaves
{
    private static IGameSavesHandler? handler;
    private static bool reportedMissing;

    static GameSaves()
    {
        EngineRuntime.RegisterReset(static () =>
        {
            handler = null;
            reportedMissing = false;
        });
    }

    /// <summary>Chooses and creates the back-end; run once by the engine at process start. Raises when the settings asset is missing or names no known back-end.</summary>
    public static void Initialize()
    {
        if (handler is not null)
        {
            return;
        }

        handler = SavesSettingsRuntime.GetInstance().savesType switch
        {
            SavesType.Prefs => new PrefsGameSaves(),
            SavesType.CustomFile => new CustomFileGameSaves(SavesSettingsRuntime.GetInstance().customFileName),
            _ => throw new ArgumentOutOfRangeException(),
        };
    }

    public static T Get<T>(string key, T defaultValue) => Handler is { } h ? h.Get(key, defaultValue) : defaultValue;

    public static void Set<T>(string key, T value) => Handler?.Set(key, value);

    public static void Save() => Handler?.Save();

    public static void DeleteAll() => Handler?.DeleteAll();

    /// <summary>Registers <see cref="Initialize"/> with the engine's first start-up stage.</summary>
    internal static void RegisterStartup() => StartupHooks.Register(StartupStage.ProcessStart, nameof(GameSaves), Initialize);

    private static IGameSavesHandler? Handler
    {
        get
        {
            if (handler is null && !reportedMissing)
            {
                reportedMissing = true;
                Log.Error("The game saves have no back-end (their initialisation failed or has not run): reads give defaults and writes are not kept.");
            }

            return handler;
        }
    }
}
