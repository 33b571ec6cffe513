/*
 * Checks engine events, which hold two lists of calls: authored ones, which belong to the object
 * and are copied with it, and listeners added at run time. Invoke runs the authored list first and
 * then the listeners. The calls write texts into one shared list, so comparing that list checks
 * both which calls ran and in what order. Only the clone test needs a host, since it creates scene
 * objects.
 */
using Hearthline.Engine.Events;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Events;

public sealed class EngineEventTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this list starts empty
    /// every time.
    /// </summary>
    private readonly List<string> calls = [];

    /// <summary>A behaviour that carries an engine event as an authored field.</summary>
    private sealed class Announcer : Behaviour
    {
        /// <summary>
        /// Instantiate must give the clone an event of its own; sharing this reference would let
        /// calls added to one object run on the other.
        /// </summary>
        public EngineEvent<int> Announced = new();
    }

    /// <summary>
    /// The two kinds are added in turn, listener first, so order of addition alone would give a
    /// different result.
    /// </summary>
    [Fact]
    public void Authored_calls_run_before_listeners_each_in_the_order_they_were_added()
    {
        var e = new EngineEvent<int>();
        e.AddListener(v => calls.Add($"listener 1: {v}"));
        e.AddAuthoredCall(v => calls.Add($"authored 1: {v}"));
        e.AddListener(v => calls.Add($"listener 2: {v}"));
        e.AddAuthoredCall(v => calls.Add($"authored 2: {v}"));

        e.Invoke(7);

        Assert.Equal(["authored 1: 7", "authored 2: 7", "listener 1: 7", "listener 2: 7"], calls);
    }

    /// <summary>
    /// The event type is separate for zero to three arguments, so each is raised once. The bool is
    /// formatted as "True", which gives "x2True".
    /// </summary>
    [Fact]
    public void Every_arity_hands_its_arguments_to_authored_calls_and_listeners()
    {
        var none = new EngineEvent();
        none.AddAuthoredCall(() => calls.Add("0 authored"));
        none.AddListener(() => calls.Add("0 listener"));
        var one = new EngineEvent<string>();
        one.AddAuthoredCall(a => calls.Add($"1 authored {a}"));
        one.AddListener(a => calls.Add($"1 listener {a}"));
        var two = new EngineEvent<string, int>();
        two.AddAuthoredCall((a, b) => calls.Add($"2 authored {a}{b}"));
        two.AddListener((a, b) => calls.Add($"2 listener {a}{b}"));
        var three = new EngineEvent<string, int, bool>();
        three.AddAuthoredCall((a, b, c) => calls.Add($"3 authored {a}{b}{c}"));
        three.AddListener((a, b, c) => calls.Add($"3 listener {a}{b}{c}"));

        none.Invoke();
        one.Invoke("x");
        two.Invoke("x", 2);
        three.Invoke("x", 2, true);

        Assert.Equal(
            ["0 authored", "0 listener", "1 authored x", "1 listener x", "2 authored x2", "2 listener x2", "3 authored x2True", "3 listener x2True"],
            calls);
    }

    /// <summary>
    /// The list is first, second, first. Removing the latest addition leaves first, second;
    /// removing the earliest would leave second, first.
    /// </summary>
    [Fact]
    public void Removing_a_listener_takes_away_its_latest_addition_and_ignores_one_never_added()
    {
        var e = new EngineEvent();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        e.AddListener(first);
        e.AddListener(second);
        e.AddListener(first);

        e.RemoveListener(first);
        // This lambda is a new delegate equal to none in the list, so the call changes nothing and
        // does not throw.
        e.RemoveListener(() => calls.Add("never added"));
        e.Invoke();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_authored_calls()
    {
        var e = new EngineEvent();
        e.AddAuthoredCall(() => calls.Add("authored"));
        e.AddListener(() => calls.Add("listener"));

        e.RemoveAllListeners();
        e.Invoke();

        Assert.Equal(["authored"], calls);
    }

    /// <summary>
    /// If the authored call fails, the authored calls after it and the listeners are skipped. If
    /// the listener fails, both authored calls have already run and only the later listener is
    /// skipped. The exception arrives unwrapped, as the exact type and message show.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_call_ends_the_raise_and_reaches_the_caller(bool authoredFails)
    {
        var e = new EngineEvent();
        e.AddAuthoredCall(() => calls.Add("authored before"));
        if (authoredFails)
        {
            e.AddAuthoredCall(() => throw new InvalidOperationException("boom"));
        }

        e.AddAuthoredCall(() => calls.Add("authored after"));
        if (!authoredFails)
        {
            e.AddListener(() => throw new InvalidOperationException("boom"));
        }

        e.AddListener(() => calls.Add("listener after"));

        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(e.Invoke).Message);
        Assert.Equal(authoredFails ? ["authored before"] : ["authored before", "authored after"], calls);
    }

    /// <summary>
    /// A null call is refused when it is added, not when the event is raised, and the list stays
    /// empty.
    /// </summary>
    [Fact]
    public void An_empty_event_raises_nothing_and_refuses_a_missing_authored_call()
    {
        var e = new EngineEvent<int>();
        e.Invoke(1);
        Assert.Throws<ArgumentNullException>(() => e.AddAuthoredCall(null!));
        Assert.Empty(e.AuthoredCalls);
    }

    /// <summary>
    /// The clone gets "authored" by copy but not the listener. The call added to the clone
    /// afterwards does not show up when the original is raised, so the lists are separate.
    /// </summary>
    [Fact]
    public void A_clone_keeps_its_own_copy_of_the_authored_calls_and_none_of_the_listeners()
    {
        using var host = new HeadlessHost();
        host.Boot();
        var original = new SceneObject("announcer").AddComponent<Announcer>();
        original.Announced.AddAuthoredCall(v => calls.Add($"authored {v}"));
        original.Announced.AddListener(v => calls.Add($"listener {v}"));

        var clone = EngineObject.Instantiate(original);
        clone.Announced.AddAuthoredCall(v => calls.Add($"clone only {v}"));
        clone.Announced.Invoke(1);
        original.Announced.Invoke(2);

        Assert.NotSame(original.Announced, clone.Announced);
        Assert.Equal(["authored 1", "clone only 1", "authored 2", "listener 2"], calls);
    }
}
