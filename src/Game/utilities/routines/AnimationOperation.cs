using Hearthline.Engine.Animation;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;

namespace Utilities;

/// <summary>
/// Waits for the state an animator is in one frame after this is made to play out, ending one frame short of its length.
/// Made by <see cref="AnimatorUtils.AnimateTrigger(Animator, string)"/> right after setting a trigger, so the state read is
/// the one the trigger leads to. It runs on the shared runner and has no stop.
/// </summary>
public sealed class AnimationOperation : WaitInstruction
{
    private readonly Animator animator;
    private RoutineHandle? animationWaitRoutine;

    // The end is kept in a flag, not read from the handle: a state shorter than a frame ends its delay inside the
    // start call, before the handle could be stored, and the wait must still end.
    private bool done;

    public AnimationOperation(Animator animator)
    {
        this.animator = animator;
        animationWaitRoutine = RoutineUtils.StartRoutine(RoutineUtils.ExecuteAfter(WaitForState, null));
    }

    /// <summary>True until the state has played out.</summary>
    public override bool KeepWaiting => !done;

    private void WaitForState()
    {
        var length = animator.GetCurrentStateLength(0);
        var handle = RoutineUtils.StartRoutine(RoutineUtils.Delay(length - Time.DeltaTime, Finish));
        if (!done)
        {
            animationWaitRoutine = handle;
        }
    }

    private void Finish()
    {
        done = true;
        animationWaitRoutine = null;
    }
}
