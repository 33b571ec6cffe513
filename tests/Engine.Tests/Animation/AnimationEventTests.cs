/*
 * Checks when an Animator raises the events of its clips and which methods of the components on
 * the same object receive them. Each test builds a clip, puts it on an object through Worker,
 * steps the headless host frame by frame and compares the calls that Receiver noted, in order. An
 * event's time is a fraction of its clip's length, from 0 to 1, so 0.5 in a clip of 0.5 s falls at
 * 0.25 s. The host is booted in the constructor, before a test makes its objects.
 */
using Hearthline.Engine.Animation;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Animation;

/// <summary>Frames of 0.25 s.</summary>
public sealed class AnimationEventTests : IDisposable
{
    private readonly HeadlessHost host;

    /// <summary>
    /// xUnit allows a test class one public constructor, so the choice of rethrowing sits in a
    /// private one.
    /// </summary>
    public AnimationEventTests() : this(rethrow: true)
    {
    }

    private AnimationEventTests(bool rethrow)
    {
        // Sums of 0.25 are exact in binary floating point, so frames land exactly on event times
        // such as 0.5 s. With rethrow off, an exception from a receiver is logged and the frame
        // goes on.
        host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = 0.25f, RethrowExceptions = rethrow });
        host.Boot();
    }

    public void Dispose() => host.Dispose();

    public sealed class Receiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Shout() => Calls.Add("shout");

        /// <summary>
        /// Private, like Step below, so the tests also show that events reach methods that are not
        /// public.
        /// </summary>
        private void Hit(string what) => Calls.Add($"hit {what}");

        private void Step(string foot) => Calls.Add($"step {foot}");
    }

    public sealed class Thrower : Behaviour
    {
        public void Hit(string what) => throw new InvalidOperationException($"no {what}");
    }

    /// <summary>
    /// The first state is the one that plays at the start, and the trigger "Next" leads to the
    /// last. The object stays inactive until the controller and the receiver are in place, so the
    /// animator does not start without them.
    /// </summary>
    private static (Animator Animator, Receiver Receiver) Worker(params AnimatorState[] states)
    {
        var obj = new SceneObject("worker", active: false);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Worker", states, [new AnimatorTransition(null, "Next", states[^1].Name)]);
        var receiver = obj.AddComponent<Receiver>();
        obj.SetActive(true);
        return (animator, receiver);
    }

    [Fact]
    public void An_event_is_raised_each_time_the_state_passes_its_point_in_the_clip()
    {
        var clip = new AnimationClip("Chop", 1f, [new AnimationEvent(0.5f, "Hit", "tree")]);
        var (_, receiver) = Worker(new AnimatorState("Chop", clip));

        host.Step();
        Assert.Empty(receiver.Calls);
        host.Step();
        Assert.Equal(["hit tree"], receiver.Calls);
        // These frames end at 0.75, 1 and 1.25 s: the clip starts over at 1 s, and its event comes
        // round again at 1.5 s, in the next frame.
        host.Step(3);
        Assert.Equal(["hit tree"], receiver.Calls);
        host.Step();
        Assert.Equal(["hit tree", "hit tree"], receiver.Calls);
    }

    [Fact]
    public void Events_at_the_start_are_raised_on_the_first_frame_of_each_entry_into_the_state_and_in_time_order()
    {
        // The later event is listed first, so the expected order can only come from the times.
        // "right" falls at 0.25 s, the end of the first frame in the state, which therefore raises
        // both.
        var walk = new AnimationClip("Walk", 0.5f, [new AnimationEvent(0.5f, "Step", "right"), new AnimationEvent(0f, "Step", "left")]);
        var (animator, receiver) = Worker(new AnimatorState("Idle", new AnimationClip("Idle", 1f)), new AnimatorState("Walk", walk));

        host.Step();
        animator.SetTrigger("Next");
        host.Step();
        Assert.Equal(["step left", "step right"], receiver.Calls);
        // The clip reaches its end at 0.5 s and starts over, which raises the event at 0 again.
        host.Step();
        Assert.Equal(["step left", "step right", "step left"], receiver.Calls);
        host.Step();
        Assert.Equal(["step left", "step right", "step left", "step right"], receiver.Calls);
    }

    [Fact]
    public void A_frame_that_passes_no_time_raises_nothing_again()
    {
        var clip = new AnimationClip("Wave", 1f, [new AnimationEvent(0f, "Shout")]);
        var (_, receiver) = Worker(new AnimatorState("Wave", clip));
        // With no time passing, the state stays at 0 for three frames; its event at 0 still counts
        // once, for the entry.
        Time.TimeScale = 0f;
        host.Step(3);
        Assert.Equal(["shout"], receiver.Calls);
    }

    [Fact]
    public void A_clip_without_length_raises_all_its_events_once_when_its_state_starts()
    {
        var clip = new AnimationClip("Pose", 0f, [new AnimationEvent(0f, "Shout"), new AnimationEvent(1f, "Hit", "end")]);
        var (_, receiver) = Worker(new AnimatorState("Pose", clip));
        // A clip of length 0 has no later pass, so the further frames add nothing, and the event
        // at 1 comes with the one at 0.
        host.Step(4);
        Assert.Equal(["shout", "hit end"], receiver.Calls);
    }

    [Fact]
    public void A_disabled_animator_raises_nothing()
    {
        var clip = new AnimationClip("Chop", 0.5f, [new AnimationEvent(0.5f, "Hit", "tree")]);
        var (animator, receiver) = Worker(new AnimatorState("Chop", clip));
        animator.Enabled = false;
        // Four frames make 1 s, two passes of the clip, so an enabled animator would have raised
        // the event twice.
        host.Step(4);
        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void An_event_nobody_receives_is_a_warning_naming_it()
    {
        // An event at 1 in a clip of one frame's length is due in the first step.
        var clip = new AnimationClip("Chop", 0.25f, [new AnimationEvent(1f, "Missing")]);
        Worker(new AnimatorState("Chop", clip));
        host.Step();
        var warning = Assert.Single(host.LogSink.Of(LogLevel.Warning));
        Assert.Equal("Animation event 'Missing' has no receiver on 'worker'.", warning.Message);
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_next_still_receives()
    {
        // A second instance supplies a host that logs exceptions, since this test's own host
        // rethrows them. It is booted before the object is made, and it is the one stepped.
        using var tolerant = new AnimationEventTests(rethrow: false);
        var clip = new AnimationClip("Chop", 0.25f, [new AnimationEvent(1f, "Hit", "rock")]);
        var obj = new SceneObject("worker", active: false);
        obj.AddComponent<Animator>().Controller = new AnimatorController("Worker", [new AnimatorState("Chop", clip)]);
        // Thrower is added before Receiver, so the exception comes first and the later call shows
        // that it did not end the delivery.
        obj.AddComponent<Thrower>();
        var receiver = obj.AddComponent<Receiver>();
        obj.SetActive(true);

        tolerant.host.Step();

        Assert.Equal(["hit rock"], receiver.Calls);
        var error = Assert.Single(tolerant.host.LogSink.Of(LogLevel.Error));
        Assert.IsType<InvalidOperationException>(error.Exception);
    }

    /// <summary>
    /// The constructor refuses the value, before any clip is involved. NaN needs its own case
    /// because it compares false with both bounds, so a check for below 0 or above 1 would let it
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(1.1f)]
    [InlineData(float.NaN)]
    public void An_event_outside_its_clip_is_refused(float time)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationEvent(time, "Hit"));
}
