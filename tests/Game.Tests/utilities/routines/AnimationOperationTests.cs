/*
 * Checks AnimatorUtils and the AnimationOperation it returns, which a routine can yield to wait
 * until a triggered animation is nearly over. The constructor builds an animator with a 2 s, a 1 s
 * and a 0.1 s state, the last two reached by triggers of the same name, and steps one frame. The
 * timing tests fire the trigger through FireInNextFrame, then count frames until KeepWaiting turns
 * false.
 */
using System.Collections;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

/// <summary>Frames of 0.25 s. Triggers are fired inside a frame (from a routine), as game code fires them.</summary>
public sealed class AnimationOperationTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly Animator animator;

    public AnimationOperationTests()
    {
        animator = new SceneObject("worker").AddComponent<Animator>();
        animator.Controller = new AnimatorController(
            "Worker",
            [new AnimatorState("Idle", new AnimationClip("Idle", 2f)), new AnimatorState("Chop", new AnimationClip("Chop", 1f)), new AnimatorState("Blink", new AnimationClip("Blink", 0.1f))],
            [new AnimatorTransition(null, "Chop", "Chop"), new AnimatorTransition(null, "Blink", "Blink")]);
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>Fires the trigger in the next frame's routine pass and returns the wait it made.</summary>
    private Func<AnimationOperation?> FireInNextFrame(Func<AnimationOperation> fire)
    {
        // The operation exists only once the routine has run, so a captured local carries it out;
        // the step below makes that happen before the method returns.
        AnimationOperation? operation = null;
        RoutineUtils.Start(RoutineUtils.WaitForFrame(() => operation = fire()));
        game.Step();
        return () => operation;
    }

    [Fact]
    public void The_wait_ends_one_frame_short_of_the_length_of_the_state_the_trigger_leads_to()
    {
        var operation = FireInNextFrame(() => AnimatorUtils.AnimateTrigger(animator, "Chop"))()!;
        var resumed = false;
        RoutineUtils.Start(Wait(operation, () => resumed = true));

        // The state is read a frame later (1 s), and the wait then lasts 1 s less one frame time.
        game.Step(3);
        // One frame to read the state plus 1 - 0.25 = 0.75 s, or three frames, makes four, so
        // after three the wait still holds.
        Assert.True(operation.KeepWaiting);
        Assert.False(resumed);
        game.Step();
        Assert.False(operation.KeepWaiting);
        Assert.True(resumed);
    }

    [Fact]
    public void A_state_shorter_than_a_frame_still_ends_the_wait()
    {
        var operation = FireInNextFrame(() => AnimatorUtils.AnimateTrigger(animator, Animator.StringToHash("Blink")))()!;
        // Until the state has been read the wait holds, whatever its length. After that 0.1 - 0.25
        // is below zero, so nothing is left to wait for.
        Assert.True(operation.KeepWaiting);
        game.Step();
        Assert.False(operation.KeepWaiting);
    }

    [Fact]
    public void AnimateTrigger_sets_the_trigger_on_the_animator()
    {
        AnimatorUtils.AnimateTrigger(animator, "Chop");
        Assert.True(animator.IsTriggerSet("Chop"));
        // The trigger is set at once, but the transition to "Chop" is taken in the next step.
        game.Step();
        Assert.Equal("Chop", animator.CurrentState!.Name);
    }

    [Theory]
    [InlineData("Chop", 1f)]
    [InlineData("Blink", 0.1f)]
    [InlineData("", 0f)]
    [InlineData(null, 0f)]
    public void GetAnimationLength_gives_the_length_of_the_clip_of_that_name(string? name, float length)
    {
        Assert.Equal(length, AnimatorUtils.GetAnimationLength(animator, name));
    }

    [Fact]
    public void GetAnimationLength_of_a_name_no_clip_carries_is_an_error()
    {
        // The lookup minds case: "chop" does not match the clip "Chop".
        Assert.Throws<InvalidOperationException>(() => AnimatorUtils.GetAnimationLength(animator, "chop"));
    }

    private static IEnumerator Wait(AnimationOperation operation, Action resumed)
    {
        yield return operation;
        resumed();
    }
}
