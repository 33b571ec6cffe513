/*
 * Checks the animator's state machine: its starting state, triggers, parameters, state times and
 * the faults its constructors refuse. MakeAnimator gives a test an animator with the shared Worker
 * controller, and stepping the host is what moves state and time on. Setting a trigger only marks
 * it, so tests read the state before and after a step to tell the two moments apart. The host is
 * booted before each test and disposed after it.
 */
using Hearthline.Engine.Animation;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Animation;

/// <summary>Frames of 0.25 s.</summary>
public sealed class AnimatorTests : IDisposable
{
    private static readonly AnimationClip idleClip = new("Idle", 2f);
    private static readonly AnimationClip chopClip = new("Chop", 0.5f);

    /// <summary>
    /// A quarter of a second is exact in binary floating point, so sums of frames can be compared
    /// without a tolerance.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.25f });

    public AnimatorTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Idle comes first and is therefore the default state. Chop can be entered only from Idle,
    /// while the null source lets Rest be entered from any state. Rest has no clip, and Again
    /// shares Idle's clip; the tests for length and for the clip list depend on these two.
    /// </summary>
    private static AnimatorController Controller() => new(
        "Worker",
        [new AnimatorState("Idle", idleClip), new AnimatorState("Chop", chopClip), new AnimatorState("Rest"), new AnimatorState("Again", idleClip)],
        [new AnimatorTransition("Idle", "Chop", "Chop"), new AnimatorTransition(null, "Rest", "Rest")]);

    private static Animator MakeAnimator()
    {
        var animator = new SceneObject("worker").AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    /// <summary>
    /// The default state is current as soon as the controller is assigned, before any frame. Three
    /// frames then give 3 × 0.25 = 0.75 s.
    /// </summary>
    [Fact]
    public void An_animator_starts_in_the_default_state_and_counts_its_time_once_a_frame()
    {
        var animator = MakeAnimator();
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.Equal(2f, animator.GetCurrentStateLength(0));

        host.Step(3);
        Assert.Equal(0.75f, animator.StateTime);
    }

    /// <summary>
    /// The frame that takes the transition also counts towards the new state, so Chop stands at
    /// 0.25 s after it and not at 0.
    /// </summary>
    [Fact]
    public void A_trigger_takes_its_transition_at_the_next_frame_and_is_used_up()
    {
        var animator = MakeAnimator();
        host.Step();
        animator.SetTrigger("Chop");
        Assert.Equal("Idle", animator.CurrentState!.Name);

        host.Step();
        Assert.Equal("Chop", animator.CurrentState!.Name);
        Assert.Equal(0.5f, animator.GetCurrentStateLength(0));
        Assert.Equal(0.25f, animator.StateTime);
        Assert.False(animator.IsTriggerSet("Chop"));
    }

    [Fact]
    public void A_trigger_set_by_its_id_is_the_trigger_of_that_name()
    {
        var animator = MakeAnimator();
        animator.SetTrigger(Animator.StringToHash("Chop"));
        host.Step();
        Assert.Equal("Chop", animator.CurrentState!.Name);
    }

    /// <summary>
    /// Rest has no clip, so its length is 0. Chop leads only out of Idle, so in Rest its trigger
    /// finds no transition and waits until it is reset by hand.
    /// </summary>
    [Fact]
    public void A_trigger_without_a_transition_from_the_current_state_stays_set()
    {
        var animator = MakeAnimator();
        animator.SetTrigger("Rest");
        host.Step();
        Assert.Equal("Rest", animator.CurrentState!.Name);
        Assert.Equal(0f, animator.GetCurrentStateLength(0));

        animator.SetTrigger("Chop");
        host.Step();
        Assert.Equal("Rest", animator.CurrentState!.Name);
        Assert.True(animator.IsTriggerSet("Chop"));
        animator.ResetTrigger("Chop");
        Assert.False(animator.IsTriggerSet("Chop"));
    }

    /// <summary>
    /// While disabled, the animator neither takes the waiting trigger nor counts time, even over
    /// two frames.
    /// </summary>
    [Fact]
    public void A_disabled_animator_holds_its_state()
    {
        var animator = MakeAnimator();
        animator.Enabled = false;
        animator.SetTrigger("Chop");
        host.Step(2);
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.Equal(0f, animator.StateTime);
    }

    /// <summary>
    /// A value set by name can be read by the hash of that name, and a bool that was never set
    /// reads as false instead of throwing.
    /// </summary>
    [Fact]
    public void Parameters_are_kept_by_name_and_id()
    {
        var animator = MakeAnimator();
        animator.SetBool("Run", true);
        animator.SetFloat("RunSpeed", 1.5f);
        animator.SetInteger("Tool", 3);
        Assert.True(animator.GetBool(Animator.StringToHash("Run")));
        Assert.Equal(1.5f, animator.GetFloat("RunSpeed"));
        Assert.Equal(3, animator.GetInteger("Tool"));
        Assert.False(animator.GetBool("Missing"));
    }

    /// <summary>
    /// Four states hold three clip references, but Idle and Again share one, so two clips remain,
    /// in the order of their first use.
    /// </summary>
    [Fact]
    public void The_clips_of_a_controller_are_listed_once_in_state_order()
    {
        Assert.Equal([idleClip, chopClip], Controller().AnimationClips);
    }

    [Fact]
    public void Only_layer_zero_exists()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MakeAnimator().GetCurrentStateLength(1));
    }

    [Fact]
    public void The_id_of_a_name_is_stable()
    {
        // The constant is larger than int.MaxValue, so the cast compiles only inside unchecked,
        // where it wraps to a negative number.
        Assert.Equal(unchecked((int)2166136261u), Animator.StringToHash(""));
        Assert.Equal(Animator.StringToHash("Chop"), Animator.StringToHash("Chop"));
        // Ids depend on letter case, so "Chop" and "chop" are different parameters.
        Assert.NotEqual(Animator.StringToHash("Chop"), Animator.StringToHash("chop"));
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with a factory. The factory delays
    /// construction until the assertion runs it; building the controller here would throw while the
    /// rows are being made.
    /// </summary>
    public static TheoryData<string, Func<AnimatorController>> BadControllers => new()
    {
        { "no state", () => new AnimatorController("Empty", []) },
        { "two states named 'Idle'", () => new AnimatorController("Twins", [new AnimatorState("Idle"), new AnimatorState("Idle")]) },
        { "names a state it does not have", () => new AnimatorController("Lost", [new AnimatorState("Idle")], [new AnimatorTransition("Idle", "Go", "Nowhere")]) },
    };

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void A_bad_controller_is_refused_with_its_name_in_the_error(string fault, Func<AnimatorController> make)
    {
        // Assert.Throws wants exactly ArgumentException, so a derived type such as
        // ArgumentOutOfRangeException would fail the test.
        var error = Assert.Throws<ArgumentException>(make);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_clip_length_must_be_a_finite_number_of_seconds()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", float.NaN));
    }
}
