using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A run-once list of start-up actions, run by the engine once after the first scene has loaded.</summary>
public static class ReferenceObjectValueInitializer
{
    /// <summary>The actions to run; made once, never replaced, emptied after each run.</summary>
    internal static readonly List<Action?> initializeActions = [];

    static ReferenceObjectValueInitializer() => EngineRuntime.RegisterReset(static () => initializeActions.Clear());

    /// <summary>Runs every action in list order, skipping empty entries and logging a failing one, then empties the list.</summary>
    public static void Initialize()
    {
        // By index: an action may add another, which then runs too.
        for (var i = 0; i < initializeActions.Count; i++)
        {
            try
            {
                initializeActions[i]?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        initializeActions.Clear();
    }

    /// <summary>Registers <see cref="Initialize"/> with the engine's last start-up stage.</summary>
    internal static void RegisterStartup()
        => StartupHooks.Register(StartupStage.AfterFirstScene, nameof(ReferenceObjectValueInitializer), Initialize);
}
