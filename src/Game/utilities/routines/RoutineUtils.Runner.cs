using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// The game's routine runner: routines that must not depend on the behaviour that wants them run on one hidden
/// <see cref="Utilities.RoutineHandler"/>, found or made on first use and replaced when it was destroyed.
/// </summary>
public static partial class RoutineUtils
{
    private static RoutineHandler? routineHandler;

    static RoutineUtils() => EngineRuntime.RegisterReset(static () => routineHandler = null);

    public static RoutineHandler RoutineHandler
    {
        get
        {
            if (EngineObject.IsAlive(routineHandler))
            {
                return routineHandler;
            }

            routineHandler = SceneObject.FindFirst<RoutineHandler>() ?? new SceneObject().AddComponent<RoutineHandler>();
            return routineHandler;
        }
    }

    /// <summary>Starts a routine on the runner; its first step runs before this returns.</summary>
    public static RoutineHandle Start(IEnumerator routine) => RoutineHandler.StartRoutine(routine);

    /// <summary>The same as <see cref="Start"/>.</summary>
    public static RoutineHandle Please(IEnumerator routine) => Start(routine);

    /// <summary>The same as <see cref="Start"/>.</summary>
    public static RoutineHandle StartRoutine(IEnumerator routine) => Start(routine);

    /// <summary>Stops a routine of the runner; an empty handle does nothing (but the runner is made).</summary>
    public static void Stop(RoutineHandle? routine)
    {
        var runner = RoutineHandler;
        if (routine is not null)
        {
            runner.StopRoutine(routine);
        }
    }

    public static void StopRoutine(RoutineHandle routine) => RoutineHandler.StopRoutine(routine);

    /// <summary>Stops the routine held in the caller's variable on <paramref name="behaviour"/> and empties the variable.</summary>
    public static void StopRoutineIfRunning(Behaviour behaviour, ref RoutineHandle? routine)
    {
        if (routine is not null)
        {
            behaviour.StopRoutine(routine);
            routine = null;
        }
    }

    public static void StopRoutineIfRunning(Behaviour behaviour, RoutineHandle? routine)
    {
        if (routine is not null)
        {
            behaviour.StopRoutine(routine);
        }
    }
}
