/*
 * Checks how an animator plays clips with timed events and how a state is left, either through an
 * end-of-clip transition or by a trigger. Each test that plays something builds a hero whose
 * Receiver and Animator sit on the same object, sets the Attack trigger, steps the headless host
 * by hand and compares the calls the Receiver wrote down. Taking the log also empties it, so a
 * later check sees only the calls made since the previous one.
 */
using Hearthline.Engine.Animation;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Animation;

/// <summary>Frames of 0.1 s; the swing clip lasts 0.6 s with a hit window from 0.25 to 0.45 of it.</summary>
public sealed class AnimatorExitTransitionTests : IDisposable
{
    /// <summary>
    /// Event times are fractions of the clip: 0.25 × 0.6 s puts HitStart at 0.15 s and 0.75 × 0.6 s
    /// puts HitEnd at 0.45 s. The later event is listed first, so the expected order rests on time
    /// and not on the order of the list.
    /// </summary>
    private static readonly AnimationClip swing = new("Swing", 0.6f, [new AnimationEvent(0.75f, "HitEnd"), new AnimationEvent(0.25f, "HitStart", "blade")]);
    private static readonly AnimationClip idle = new("Idle", 1f, [new AnimationEvent(0f, "Breathe")]);

    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.1f });

    public AnimatorExitTransitionTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The null source lets Attack fire from any state, Swing itself included. Only the swingOnce
    /// form has a way back to Idle; without it Swing loops.
    /// </summary>
    private static AnimatorController Controller(bool swingOnce) => new(
        "Hero",
        [new AnimatorState("Idle", idle), new AnimatorState("Swing", swing)],
        swingOnce
            ? [new AnimatorTransition(null, "Attack", "Swing"), AnimatorTransition.AtEnd("Swing", "Idle")]
            : [new AnimatorTransition(null, "Attack", "Swing")]);

    private static (Animator Animator, Receiver Receiver) Make(bool swingOnce)
    {
        var root = new SceneObject("hero");
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller(swingOnce);
        return (animator, receiver);
    }

    /// <summary>
    /// Six frames of 0.1 s reach the end at 0.6 s, and Idle is entered at time 0 without raising
    /// its event at 0 yet. The next five frames raise Breathe once, as they cover only half of the
    /// 1 s clip.
    /// </summary>
    [Fact]
    public void A_state_with_an_exit_transition_plays_once_and_the_next_state_starts_from_its_beginning()
    {
        var (animator, receiver) = Make(swingOnce: true);
        animator.SetTrigger("Attack");
        host.Step(6);
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(["HitStart(blade)", "HitEnd"], receiver.Calls.Take());

        host.Step(5);
        Assert.Equal(["Breathe"], receiver.Calls.Take());
    }

    /// <summary>
    /// Twelve frames are 1.2 s, two whole plays, so the pair of events comes twice.
    /// </summary>
    [Fact]
    public void A_state_without_an_exit_plays_over_and_over_and_raises_its_events_in_every_play()
    {
        var (animator, receiver) = Make(swingOnce: false);
        animator.SetTrigger("Attack");
        host.Step(12);
        Assert.Equal("Swing", animator.CurrentState!.Name);
        Assert.Equal(["HitStart(blade)", "HitEnd", "HitStart(blade)", "HitEnd"], receiver.Calls.Take());
    }

    [Fact]
    public void A_long_frame_raises_every_event_it_passes_in_time_order()
    {
        var (animator, receiver) = Make(swingOnce: false);
        animator.SetTrigger("Attack");
        host.StepFrame(0.3f);
        // 0.3 s of a 0.6 s clip passes only the hit start; a second long frame ends the first play and starts the next.
        Assert.Equal(["HitStart(blade)"], receiver.Calls.Take());
        host.StepFrame(0.3f);
        host.StepFrame(0.3f);
        Assert.Equal(["HitEnd", "HitStart(blade)"], receiver.Calls.Take());
    }

    /// <summary>
    /// Two frames reach 0.2 s, past the hit start at 0.15 s. The second Attack goes from Swing to
    /// Swing, and the new play stands at 0.1 s after its first frame, too early for an event.
    /// </summary>
    [Fact]
    public void A_trigger_that_leaves_a_state_mid_play_drops_the_rest_of_its_events()
    {
        var (animator, receiver) = Make(swingOnce: false);
        animator.SetTrigger("Attack");
        host.Step(2);
        Assert.Equal(["HitStart(blade)"], receiver.Calls.Take());

        animator.SetTrigger("Attack");
        host.Step();
        Assert.Equal("Swing", animator.CurrentState!.Name);
        Assert.Empty(receiver.Calls.Take());
    }

    [Fact]
    public void An_exit_transition_needs_its_states()
    {
        Assert.Throws<ArgumentException>(() => new AnimatorController("Lost", [new AnimatorState("Idle")], [AnimatorTransition.AtEnd("Swing", "Idle")]));
    }

    /// <summary>
    /// The animator finds these private methods by the event's name, so renaming one breaks the
    /// link without a compile error. HitStart takes the text given with its event, here "blade".
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public CallLog Calls { get; } = new();

        private void Breathe() => Calls.Add("Breathe");

        private void HitStart(string part) => Calls.Add($"HitStart({part})");

        private void HitEnd() => Calls.Add("HitEnd");
    }
}
