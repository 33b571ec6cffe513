using System.Collections;
using Hearthline.Engine.Routines;

namespace Utilities;

/// <summary>
/// Chaining: one routine or wait after another, and the synchronous run. "Run" a routine means the scheduler runs it
/// nested, to its end, before the chain goes on; a wait instruction is any engine wait, a custom wait instruction or a routine handle.
/// </summary>
public static partial class RoutineUtils
{
    /// <summary>Runs <paramref name="targetIEnumerator"/>, then <paramref name="routine"/>.</summary>
    public static IEnumerator Subscribe(IEnumerator targetIEnumerator, IEnumerator routine)
    {
        yield return targetIEnumerator;
        yield return routine;
    }

    /// <summary>Waits on the instruction <paramref name="targetIEnumerator"/>, then runs <paramref name="routine"/>.</summary>
    public static IEnumerator Subscribe(object? targetIEnumerator, IEnumerator routine)
    {
        yield return targetIEnumerator;
        yield return routine;
    }

    /// <summary>Waits on <paramref name="targetIEnumerator"/>, then on <paramref name="callback"/>, and ends in the step after.</summary>
    public static IEnumerator Subscribe(object? targetIEnumerator, object? callback)
    {
        yield return targetIEnumerator;
        yield return callback;
    }

    /// <summary>Runs <paramref name="targetIEnumerator"/>, then calls <paramref name="callback"/> (only then) and runs the routine it returns.</summary>
    public static IEnumerator Subscribe(IEnumerator targetIEnumerator, Func<IEnumerator?> callback)
    {
        yield return targetIEnumerator;
        yield return callback();
    }

    /// <summary>Runs <paramref name="targetIEnumerator"/>, then waits on <paramref name="callback"/>.</summary>
    public static IEnumerator Subscribe(IEnumerator targetIEnumerator, object? callback)
    {
        yield return targetIEnumerator;
        yield return callback;
    }

    /// <summary>Calls <paramref name="preAction"/> (optional), runs <paramref name="routine"/>, calls <paramref name="postAction"/> (optional).</summary>
    public static IEnumerator Subscribe(Action? preAction, IEnumerator routine, Action? postAction)
    {
        preAction?.Invoke();
        yield return routine;
        postAction?.Invoke();
    }

    /// <summary>Runs <paramref name="targetIEnumerator"/>, then calls <paramref name="callback"/> (optional).</summary>
    public static IEnumerator Subscribe(IEnumerator targetIEnumerator, Action? callback = null)
    {
        yield return targetIEnumerator;
        callback?.Invoke();
    }

    /// <summary>Waits until the routine of <paramref name="targetRoutine"/> has ended, then calls <paramref name="callback"/> (optional).</summary>
    public static IEnumerator Subscribe(RoutineHandle targetRoutine, Action? callback)
    {
        yield return targetRoutine;
        callback?.Invoke();
    }

    /// <summary>Starts <see cref="Subscribe(RoutineHandle, Action?)"/> on the runner.</summary>
    public static RoutineHandle StartSubscribe(RoutineHandle targetRoutine, Action? callback) => Start(Subscribe(targetRoutine, callback));

    /// <summary>
    /// Steps <paramref name="enumerator"/> to its end at once, in the calling code: nested routines are run through a
    /// stack, every other wait passes at once. Each advance counts one step; true when everything ended, false (the
    /// routines left where they stand) when <paramref name="maxYields"/> steps ran out. A yielded routine handle cannot
    /// be waited on here and raises a <see cref="NotSupportedException"/>.
    /// </summary>
    public static bool RunRoutineWithoutYields(IEnumerator enumerator, int maxYields)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(enumerator);
        var steps = 0;
        while (stack.Count > 0)
        {
            var routine = stack.Pop();
            while (routine.MoveNext())
            {
                switch (routine.Current)
                {
                    case IEnumerator nested:
                        stack.Push(routine);
                        routine = nested;
                        break;
                    case RoutineHandle:
                        throw new NotSupportedException("RunRoutineWithoutYields cannot be used with a routine that starts other routines inside itself.");
                }

                if (++steps >= maxYields)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
