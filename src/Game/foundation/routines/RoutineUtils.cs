using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineRoutine.Utils;

/// <summary>
/// Routines for code without a behaviour of its own: start and stop on one shared hidden host (made on first use,
/// kept across scene loads) or on a given behaviour, and builders for a delayed call, a float interpolation,
/// an endless loop and a call after a wait. A builder only makes the routine; starting it runs its first step at once.
/// </summary>
public static class RoutineUtils
{
    private static RoutineHandler? routineHandler;

    static RoutineUtils() => EngineRuntime.RegisterReset(static () => routineHandler = null);

    /// <summary>The shared host: the cached one while alive, else one found in the loaded scenes, else a new one.</summary>
    public static RoutineHandler RoutineHandler
    {
        get
        {
            if (Hearthline.Engine.Scenes.EngineObject.IsAlive(routineHandler))
            {
                return routineHandler;
            }

            routineHandler = SceneObject.FindFirst<RoutineHandler>() ?? new SceneObject().AddComponent<RoutineHandler>();
            return routineHandler;
        }
    }

    public static RoutineHandle Start(IEnumerator routine, Behaviour behaviour) => behaviour.StartRoutine(routine);

    public static RoutineHandle Start(IEnumerator routine) => RoutineHandler.StartRoutine(routine);

    /// <summary>Stops a routine of the shared host; the host is made first when there is none.</summary>
    public static void Stop(RoutineHandle? routine) => Stop(routine, RoutineHandler);

    public static void Stop(RoutineHandle? routine, Behaviour behaviour)
    {
        if (routine is not null)
        {
            behaviour.StopRoutine(routine);
        }
    }

    public static IEnumerator Delay(float time, Action? postExecute) => Delay(time, false, postExecute);

    /// <summary>Waits <paramref name="time"/> seconds (real time when <paramref name="unscaledTime"/>; none for 0, less or not a number), then calls <paramref name="postExecute"/>.</summary>
    public static IEnumerator Delay(float time, bool unscaledTime, Action? postExecute = null)
    {
        if (time > 0f)
        {
            yield return unscaledTime ? new WaitForSecondsRealtime(time) : new WaitForSeconds(time);
        }

        postExecute?.Invoke();
    }

    /// <summary>Interpolates from 1 to 0 over <paramref name="time"/> seconds of scaled time.</summary>
    public static IEnumerator LerpFloat10(float time, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
        => LerpFloat(1f, 0f, time, false, curve, predicate, callback);

    /// <summary>
    /// Reports a + (b − a)·f once a frame, f being the elapsed share of <paramref name="time"/> (through <paramref name="curve"/> when set);
    /// the first report comes one frame time along, the last at f = 1, and <paramref name="callback"/> one frame after it.
    /// </summary>
    public static IEnumerator LerpFloat(float a, float b, float time, bool unscaledTime, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
    {
        if (!(time > 0f))
        {
            predicate(b);
            callback?.Invoke();
            yield break;
        }

        var elapsed = 0f;
        while (elapsed < time)
        {
            var delta = unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            elapsed = MathF.Min(time, elapsed + delta);
            var f = elapsed / time;
            if (curve is not null)
            {
                f = curve.Evaluate(f);
            }

            predicate(a + ((b - a) * f));
            yield return null;
        }

        callback?.Invoke();
    }

    /// <summary>Calls <paramref name="execute"/> now and after every wait, until stopped (no wait: every frame).</summary>
    public static IEnumerator LoopExecute(Action execute, object? waitInstruction = null)
    {
        while (true)
        {
            execute();
            yield return waitInstruction;
        }
    }

    /// <summary>Calls <paramref name="execute"/> now and then every <paramref name="updateRate"/> seconds of scaled time.</summary>
    public static IEnumerator LoopExecute(Action execute, float updateRate) => LoopExecute(execute, new WaitForSeconds(updateRate));

    /// <summary>Waits (one frame when no wait is given), then calls <paramref name="executeAction"/>.</summary>
    public static IEnumerator ExecuteAfter(Action executeAction, object? waitInstruction = null)
    {
        yield return waitInstruction;
        executeAction();
    }
}
