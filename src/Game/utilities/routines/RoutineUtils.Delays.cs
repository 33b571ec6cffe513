using System.Collections;
using System.Runtime.CompilerServices;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Delays. Each builder returns a new routine that does nothing until started (as a rule with <see cref="Start"/>);
/// stopping it before its end skips its end callback. Callbacks marked optional may be null.
/// </summary>
public static partial class RoutineUtils
{
    /// <summary>Waits <paramref name="time"/> seconds of scaled time, then calls <paramref name="postExecute"/> (optional); with 0 or less it calls it in the first step.</summary>
    /// <remarks>A bare <c>null</c> as the second argument means no callback.</remarks>
    [OverloadResolutionPriority(1)]
    public static IEnumerator Delay(float time, Action? postExecute) => Morvex.EngineRoutine.Utils.RoutineUtils.Delay(time, postExecute);

    /// <summary>As <see cref="Delay(float, Action?)"/>, handing <paramref name="data"/> to <paramref name="postExecute"/>.</summary>
    public static IEnumerator Delay<T>(float time, Action<T>? postExecute, T data)
    {
        if (time > 0f)
        {
            yield return new WaitForSeconds(time);
        }

        postExecute?.Invoke(data);
    }

    /// <summary>As <see cref="Delay(float, Action?)"/>, then starts <paramref name="postExecuteRoutine"/> (optional) on the runner as a routine of its own and ends.</summary>
    public static IEnumerator Delay(float time, IEnumerator? postExecuteRoutine)
    {
        if (time > 0f)
        {
            yield return new WaitForSeconds(time);
        }

        if (postExecuteRoutine is not null)
        {
            Please(postExecuteRoutine);
        }
    }

    /// <summary>Waits <paramref name="time"/> seconds of scaled time and ends (0 or less: the engine resumes it next frame).</summary>
    public static IEnumerator Delay(float time)
    {
        yield return new WaitForSeconds(time);
    }

    /// <summary>Waits on <paramref name="yieldInstruction"/> (any engine wait, a custom wait instruction or a routine handle), then calls <paramref name="postExecute"/> (optional).</summary>
    public static IEnumerator Delay(object? yieldInstruction, Action? postExecute)
    {
        yield return yieldInstruction;
        postExecute?.Invoke();
    }

    /// <summary>
    /// A delay whose clock runs at <paramref name="multiplier"/> times scaled time, read every frame (0 holds it).
    /// Once the count reaches <paramref name="time"/> it waits one more frame and calls <paramref name="postExecute"/> (optional);
    /// <paramref name="stopAction"/> (optional), asked with the count each frame, ends the wait at once when it returns true.
    /// </summary>
    public static IEnumerator Delay(float time, Reference<float> multiplier, Action? postExecute, Func<float, bool>? stopAction)
    {
        if (time > 0f)
        {
            var t = 0f;
            while (t < time)
            {
                t = MathF.Min(t + (Time.DeltaTime * multiplier.Value), time);
                if (stopAction is not null && stopAction(t))
                {
                    break;
                }

                yield return null;
            }
        }

        postExecute?.Invoke();
    }

    /// <summary>
    /// Counts frame time (the fixed step once resumed by a physics step), waiting a physics step after each count,
    /// until <paramref name="delay"/> is reached; then calls <paramref name="postExecute"/>. With 0 or less it calls it in the first step.
    /// </summary>
    public static IEnumerator FixedlyUpdatedDelay(float delay, Action postExecute)
    {
        var elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Time.DeltaTime;
            yield return WaitForFixedStep.Instance;
        }

        postExecute();
    }

    /// <summary>Starts on the runner a delay of <paramref name="time"/> seconds that then destroys <paramref name="target"/>, unless it was destroyed meanwhile.</summary>
    public static RoutineHandle DelayedDestroy(SceneObject target, float time)
        => Start(Delay(time, () =>
        {
            if (EngineObject.IsAlive(target))
            {
                RoutineHandler.DestroySmth(target);
            }
        }));
}
