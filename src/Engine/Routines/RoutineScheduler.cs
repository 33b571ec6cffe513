/*
 * Advances routines, each a stack of enumerators on a handle, from one list kept in start order.
 * Start lists a handle and passes it to Step, which moves the top enumerator on until a yield
 * leaves a wait on the handle: a kind, plus the value or object that ends it. Each resume pass
 * scans the list for one kind, and IsDue decides whether Step takes the handle further. Finish
 * only marks a handle as ended, so it stays listed until Compact, which must run outside the
 * passes because they walk the list by index up to a count taken beforehand.
 */
using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Routines;

/// <summary>
/// Runs routines: the first step inside the start call, later steps in the pass of the frame that their wait names.
/// A routine that throws is logged with its object's name and ends; the others go on.
/// </summary>
internal sealed class RoutineScheduler(EngineRuntime runtime)
{
    private readonly List<RoutineHandle> running = [];

    /// <summary>
    /// Includes ended handles that Compact has not dropped yet.
    /// </summary>
    public int Count => running.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator routine, RoutineHandle? reuse)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // An ended handle that the list still holds waits for the compaction at the end of the frame before it is used again.
        var handle = reuse is { IsDone: true, IsListed: false } && reuse.Owner == owner ? reuse.Restart(routine) : new RoutineHandle(owner, routine);
        // A refused routine runs no step, and its handle comes back ended and unlisted, so it can
        // be offered for reuse again.
        if (!EngineObject.IsAlive(owner) || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on '{owner.Name}': its object is inactive or destroyed.", owner);
            handle.IsDone = true;
            return handle;
        }

        // Listed before the first step, so that a StopAll called from inside that step finds it.
        running.Add(handle);
        handle.IsListed = true;
        Step(handle);
        return handle;
    }

    public void Stop(Behaviour owner, RoutineHandle? handle)
    {
        if (handle is null || handle.IsDone)
        {
            return;
        }

        if (handle.Owner != owner)
        {
            Log.Warning($"'{owner.Name}' cannot stop a routine that runs on '{handle.Owner.Name}'.", owner);
            return;
        }

        Finish(handle);
    }

    public void StopAll(Behaviour owner)
    {
        // Finish leaves the length of the list alone, so a step may call this in the middle of a
        // resume pass.
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                Finish(running[i]);
            }
        }
    }

    public void ResumeFixedStep() => Resume(RoutineWait.FixedStep);

    public void ResumeFrame()
    {
        // Waits on other routines come last, so a routine whose target ended in an earlier pass
        // here goes on in the same frame. When the target ends during the last pass, only waiters
        // later in the list still see it this frame.
        Resume(RoutineWait.NextFrame);
        Resume(RoutineWait.ScaledSeconds);
        Resume(RoutineWait.RealSeconds);
        Resume(RoutineWait.Instruction);
        Resume(RoutineWait.Routine);
    }

    public void ResumeEndOfFrame() => Resume(RoutineWait.EndOfFrame);

    /// <summary>Drops the ended routines, keeping the start order of the rest.</summary>
    public void Compact()
    {
        // Survivors slide down over the gaps: with B ended in A, B, C, C moves to index 1, kept
        // ends at 2 and the last slot is cut off.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var handle = running[i];
            if (handle.IsDone)
            {
                handle.IsListed = false;
            }
            else
            {
                running[kept++] = handle;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    public void Clear()
    {
        foreach (var handle in running)
        {
            // Handles may still be held elsewhere, so each must read as ended; unlisted as well,
            // it can be reused at once.
            handle.IsDone = true;
            handle.IsListed = false;
        }

        running.Clear();
    }

    private void Resume(RoutineWait kind)
    {
        // Routines started during this pass ran their first step already and wait for a later point.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = running[i];
            if (!handle.IsDone && handle.Wait == kind && IsDue(handle))
            {
                Step(handle);
            }
        }
    }

    private bool IsDue(RoutineHandle handle)
    {
        var time = runtime.Time;
        // A next-frame wait yielded in frame 7 holds 8, while an end-of-frame wait holds 7 and is
        // due in that same frame. A wait on a routine has no frame check, so an already ended
        // target can release it in the frame of the yield.
        return handle.Wait switch
        {
            RoutineWait.NextFrame => time.FrameCount >= handle.WaitUntilValue,
            RoutineWait.ScaledSeconds => time.FrameCount > handle.WaitFrame && time.TimeSinceStartDouble >= handle.WaitUntilValue,
            RoutineWait.RealSeconds => time.FrameCount > handle.WaitFrame && time.RealtimeSinceStartup >= handle.WaitUntilValue,
            RoutineWait.FixedStep => time.FixedStepCount >= handle.WaitUntilValue,
            RoutineWait.EndOfFrame => time.FrameCount >= handle.WaitUntilValue,
            RoutineWait.Instruction => time.FrameCount > handle.WaitFrame && !AskKeepWaiting(handle),
            RoutineWait.Routine => ((RoutineHandle)handle.WaitTarget!).IsDone,
            _ => false,
        };
    }

    private bool AskKeepWaiting(RoutineHandle handle)
    {
        try
        {
            return ((WaitInstruction)handle.WaitTarget!).KeepWaiting;
        }
        catch (Exception e)
        {
            runtime.Report(e, handle.Owner);
            Finish(handle);
            // Reads as still waiting, so that neither caller steps the handle just finished.
            return true;
        }
    }

    private void Step(RoutineHandle handle)
    {
        var time = runtime.Time;
        while (!handle.IsDone)
        {
            var top = handle.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // The scheduler, not the parent enumerator, calls a nested one, so an exception
                // there ends the whole stack and the parent cannot catch it.
                runtime.Report(e, handle.Owner);
                Finish(handle);
                return;
            }

            // Tested before the pop below, since Finish has emptied the stack and popping it would
            // throw.
            if (handle.IsDone)
            {
                // The step stopped its own routine.
                return;
            }

            if (!moved)
            {
                handle.Stack.Pop();
                if (handle.Stack.Count == 0)
                {
                    Finish(handle);
                    return;
                }

                // The nested routine ended: its parent goes on in the same pass.
                continue;
            }

            handle.WaitTarget = null;
            handle.WaitFrame = time.FrameCount;
            switch (top.Current)
            {
                // The loop goes round at once, so the nested routine takes its first step without
                // losing a frame.
                case IEnumerator nested:
                    handle.Stack.Push(nested);
                    continue;
                // The end is stored on the handle as a clock reading: 1.5 seconds yielded at 10 is
                // due at 11.5. Zero or less fails the guard and falls to the default case.
                case WaitForSeconds seconds when seconds.Seconds > 0f:
                    handle.Wait = RoutineWait.ScaledSeconds;
                    handle.WaitUntilValue = time.TimeSinceStartDouble + seconds.Seconds;
                    return;
                case WaitForSecondsRealtime seconds when seconds.Seconds > 0f:
                    handle.Wait = RoutineWait.RealSeconds;
                    handle.WaitUntilValue = time.RealtimeSinceStartup + seconds.Seconds;
                    return;
                case WaitForFixedStep:
                    handle.Wait = RoutineWait.FixedStep;
                    handle.WaitUntilValue = time.FixedStepCount + 1;
                    return;
                case WaitForEndOfFrame:
                    handle.Wait = RoutineWait.EndOfFrame;
                    handle.WaitUntilValue = time.FrameCount;
                    return;
                case WaitInstruction instruction:
                    handle.Wait = RoutineWait.Instruction;
                    handle.WaitTarget = instruction;
                    handle.WaitFrame = time.FrameCount - 1;
                    // A condition already met costs no frame; the routine steps on in this loop.
                    if (!AskKeepWaiting(handle))
                    {
                        continue;
                    }

                    // Holds back the next question to a later frame: yielded in frame 7, asked
                    // again in frame 8 at the earliest.
                    handle.WaitFrame = time.FrameCount;
                    return;
                // A routine yielding its own handle would wait for its own end, so that case falls
                // to the default.
                case RoutineHandle other when other != handle:
                    handle.Wait = RoutineWait.Routine;
                    handle.WaitTarget = other;
                    return;
                default:
                    // Nothing, or a value with no meaning as a wait: the next frame.
                    handle.Wait = RoutineWait.NextFrame;
                    handle.WaitUntilValue = time.FrameCount + 1;
                    return;
            }
        }
    }

    private static void Finish(RoutineHandle handle)
    {
        handle.IsDone = true;
        // No resume pass asks for None, and clearing the target and stack releases what the
        // routine held.
        handle.Wait = RoutineWait.None;
        handle.WaitTarget = null;
        handle.Stack.Clear();
    }
}
