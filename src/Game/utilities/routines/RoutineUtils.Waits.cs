using System.Collections;
using Hearthline.Engine.Routines;

namespace Utilities;

/// <summary>Waits: act after a wait instruction, a frame or some frames.</summary>
public static partial class RoutineUtils
{
    /// <summary>Waits on <paramref name="yieldInstruction"/> (none: a frame), then calls <paramref name="executeAction"/>.</summary>
    public static IEnumerator ExecuteAfter(Action executeAction, object? yieldInstruction) => Morvex.EngineRoutine.Utils.RoutineUtils.ExecuteAfter(executeAction, yieldInstruction);

    /// <summary>Waits until <paramref name="customYieldInstruction"/> stops waiting, then calls <paramref name="executeAction"/>.</summary>
    public static IEnumerator ExecuteAfter(Action executeAction, WaitInstruction? customYieldInstruction)
    {
        yield return customYieldInstruction;
        executeAction();
    }

    /// <summary>Waits on <paramref name="yieldInstruction"/> and ends.</summary>
    public static IEnumerator ExecuteAfter(object? yieldInstruction)
    {
        yield return yieldInstruction;
    }

    /// <summary>Waits a frame, then calls <paramref name="executeAction"/> (optional).</summary>
    public static IEnumerator WaitForFrame(Action? executeAction)
    {
        yield return null;
        executeAction?.Invoke();
    }

    /// <summary>Waits <paramref name="framesAmount"/> frames, then calls <paramref name="executeAction"/> (optional); with 0 or less it calls it in the first step.</summary>
    public static IEnumerator WaitForFrames(Action? executeAction, int framesAmount)
    {
        for (var i = 0; i < framesAmount; i++)
        {
            yield return null;
        }

        executeAction?.Invoke();
    }

    /// <summary>A routine that ends in its first step.</summary>
    public static IEnumerator Break()
    {
        yield break;
    }

    /// <summary>Starts on the runner a loop that asks <paramref name="instruction"/> now and then once a frame, and calls <paramref name="callback"/> (optional) once it no longer keeps waiting.</summary>
    public static void Callback(WaitInstruction instruction, Action? callback)
        => StartRoutine(LoopExecute(() => !instruction.KeepWaiting, callback));
}
