using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

/// <summary>
/// The scene behaviour of "Main scene" through which the engine's calls enter the game's logic. So far it holds only
/// the game manager's process-wide flags that the analytics facade reads.
/// </summary>
public class GameManager : Behaviour
{
    // Process-wide like every flag of the game manager; a test host's disposal stands for the end of the process.
    static GameManager() => EngineRuntime.RegisterReset(static () => AnalyticsInitialised = false);

    /// <summary>
    /// False until the services routine has started the analytics service with the application identity; once set,
    /// the next analytics event releases the events held back so far.
    /// </summary>
    public static bool AnalyticsInitialised { get; set; }
}
