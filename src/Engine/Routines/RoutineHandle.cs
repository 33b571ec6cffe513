using System.Collections;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Routines;

/// <summary>A started routine: stop it through its behaviour, or yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The behaviour the routine runs on.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine ran to its end, threw or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Nested routines: the top one runs, the one below resumes when it ends.</summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    internal RoutineWait Wait { get; set; }

    /// <summary>Frame count, fixed-step count or clock reading that ends the wait, by wait kind.</summary>
    internal double WaitUntilValue { get; set; }

    internal object? WaitTarget { get; set; }

    /// <summary>The frame in which the current wait began; timed waits end in a later frame at the earliest.</summary>
    internal long WaitFrame { get; set; }

    /// <summary>Whether the scheduler's list holds the handle (until the compaction after it ended).</summary>
    internal bool IsListed { get; set; }

    /// <summary>Makes an ended handle the handle of <paramref name="body"/>, not started yet.</summary>
    internal RoutineHandle Restart(IEnumerator body)
    {
        IsDone = false;
        Stack.Clear();
        Stack.Push(body);
        Wait = default;
        WaitUntilValue = 0;
        WaitTarget = null;
        WaitFrame = 0;
        return this;
    }
}
