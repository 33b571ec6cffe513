using Hearthline.Engine.Animation;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Fixtures;

namespace Hearthline.Engine.Tests.Animation;

/// <summary>Frames of 0.1 s; the swing clip lasts 0.6 s with a hit window from 0.25 to 0.45 of it.</summary>
public sealed class AnimationEventTests : IDisposable
{
    private static readonly AnimationClip swing = new("Swing", 0.6f, [new AnimationEvent(0.75f, "HitEnd"), new AnimationEvent(0.25f, "HitStart", "blade")]);
    private static readonly AnimationClip idle = new("Idle", 1f, [new AnimationEvent(0f, "Breathe")]);

    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.1f });

    public AnimationEventTests() => host.Boot();

    public void Dispose() => host.Dispose();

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

    [Fact]
    public void Events_are_listed_by_their_time_in_the_clip()
    {
        Assert.Equal(["HitStart", "HitEnd"], swing.Events.Select(e => e.FunctionName));
    }

    [Fact]
    public void An_event_is_raised_on_the_behaviours_of_the_object_in_the_frame_its_time_is_passed()
    {
        var (animator, receiver) = Make(swingOnce: true);
        host.Step();
        Assert.Equal(["Breathe"], receiver.Calls.Take());

        animator.SetTrigger("Attack");
        host.Step();
        Assert.Empty(receiver.Calls.Take());
        host.Step();
        // 0.2 s into the swing: 0.25 × 0.6 = 0.15 s has passed.
        Assert.Equal(["HitStart(blade)"], receiver.Calls.Take());
        host.Step(2);
        Assert.Empty(receiver.Calls.Take());
        host.Step();
        Assert.Equal(["HitEnd"], receiver.Calls.Take());
    }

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
        host.Step(0.3f);
        // 0.3 s of a 0.6 s clip passes only the hit start; a second long frame ends the first play and starts the next.
        Assert.Equal(["HitStart(blade)"], receiver.Calls.Take());
        host.Step(0.3f);
        host.Step(0.3f);
        Assert.Equal(["HitEnd", "HitStart(blade)"], receiver.Calls.Take());
    }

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
    public void A_receiver_that_throws_is_logged_and_the_other_behaviours_still_receive_the_event()
    {
        host.Dispose();
        using var lenient = new HeadlessHost(new HeadlessHostOptions { FrameDelta = 0.1f, RethrowExceptions = false });
        lenient.Boot();
        var root = new SceneObject("hero");
        root.AddComponent<Thrower>();
        var receiver = root.AddComponent<Receiver>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller(swingOnce: true);
        animator.SetTrigger("Attack");
        lenient.Step(2);
        Assert.Equal(["HitStart(blade)"], receiver.Calls.Take());
        Assert.Contains(lenient.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no blade"));
    }

    [Fact]
    public void An_event_without_a_receiver_is_a_warning()
    {
        var animator = new SceneObject("statue").AddComponent<Animator>();
        animator.Controller = Controller(swingOnce: true);
        host.Step();
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Breathe' has no receiver on 'statue'"));
    }

    [Fact]
    public void An_exit_transition_needs_its_states()
    {
        Assert.Throws<ArgumentException>(() => new AnimatorController("Lost", [new AnimatorState("Idle")], [AnimatorTransition.AtEnd("Swing", "Idle")]));
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1.1f)]
    [InlineData(float.NaN)]
    public void An_event_lies_within_its_clip(float time)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationEvent(time, "Hit"));
    }

    private sealed class Receiver : Behaviour
    {
        public CallLog Calls { get; } = new();

        private void Breathe() => Calls.Add("Breathe");

        private void HitStart(string part) => Calls.Add($"HitStart({part})");

        private void HitEnd() => Calls.Add("HitEnd");
    }

    private sealed class Thrower : Behaviour
    {
        private void HitStart() => throw new InvalidOperationException("no blade");
    }
}
