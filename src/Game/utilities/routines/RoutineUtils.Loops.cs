using System.Collections;
using Hearthline.Engine.Routines;

namespace Utilities;

/// <summary>
/// Loops. <c>LoopExecute</c> acts before its first wait, <c>DelayExecuteLoop</c> waits before its first call; stop
/// predicates are asked before every round, the first included. Endless loops end only when stopped.
/// </summary>
public static partial class RoutineUtils
{
    /// <summary>Endless: calls <paramref name="execute"/>, then waits on <paramref name="yieldInstruction"/> (the same object every time; none: a frame).</summary>
    public static IEnumerator LoopExecute(Action execute, object? yieldInstruction = null) => Morvex.EngineRoutine.Utils.RoutineUtils.LoopExecute(execute, yieldInstruction);

    /// <summary>Endless: calls <paramref name="execute"/>, then waits <paramref name="time"/> seconds (one wait made at the first step and reused).</summary>
    public static IEnumerator LoopExecute(Action execute, float time)
    {
        var wait = new WaitForSeconds(time);
        while (true)
        {
            execute();
            yield return wait;
        }
    }

    /// <summary>Endless: calls <paramref name="execute"/>, then waits as many seconds as <paramref name="time"/> holds at that moment.</summary>
    /// <remarks>A bare <c>null</c> as the second argument lands here; it waits a frame, as no wait does in the other forms.</remarks>
    public static IEnumerator LoopExecute(Action execute, Reference<float>? time)
    {
        while (true)
        {
            execute();
            yield return time is null ? null : new WaitForSeconds(time.Value);
        }
    }

    /// <summary>Until <paramref name="stopFunc"/> returns true (then <paramref name="postExecute"/>, optional): calls <paramref name="execute"/> and waits on <paramref name="yieldInstruction"/>.</summary>
    public static IEnumerator LoopExecute(Action execute, object? yieldInstruction, Func<bool> stopFunc, Action? postExecute)
    {
        while (!stopFunc())
        {
            execute();
            yield return yieldInstruction;
        }

        postExecute?.Invoke();
    }

    /// <summary>Waits on <paramref name="yieldInstruction"/> until <paramref name="stopFunc"/> returns true, then calls <paramref name="postExecute"/> (optional).</summary>
    public static IEnumerator LoopExecute(object? yieldInstruction, Func<bool> stopFunc, Action? postExecute)
    {
        while (!stopFunc())
        {
            yield return yieldInstruction;
        }

        postExecute?.Invoke();
    }

    /// <summary>Waits a frame at a time until <paramref name="stopFunc"/> returns true, then calls <paramref name="postExecute"/> (optional).</summary>
    public static IEnumerator LoopExecute(Func<bool> stopFunc, Action? postExecute)
    {
        while (!stopFunc())
        {
            yield return null;
        }

        postExecute?.Invoke();
    }

    /// <summary>While <paramref name="iterations"/> returns more than 0: waits <paramref name="time"/> seconds, then calls <paramref name="execute"/>.</summary>
    public static IEnumerator DelayExecuteLoop(Action execute, float time, Func<int> iterations)
    {
        var wait = new WaitForSeconds(time);
        while (iterations() > 0)
        {
            yield return wait;
            execute();
        }
    }

    /// <summary>Waits <paramref name="time"/> seconds and calls <paramref name="execute"/>, exactly <paramref name="maxIterations"/> times (none when 0 or less).</summary>
    public static IEnumerator DelayExecuteLoop(Action execute, float time, int maxIterations)
    {
        var wait = new WaitForSeconds(time);
        while (maxIterations-- > 0)
        {
            yield return wait;
            execute();
        }
    }

    /// <summary>Endless: waits <paramref name="time"/> seconds, then calls <paramref name="execute"/>.</summary>
    public static IEnumerator DelayExecuteLoop(Action execute, float time)
    {
        var wait = new WaitForSeconds(time);
        while (true)
        {
            yield return wait;
            execute();
        }
    }
}
