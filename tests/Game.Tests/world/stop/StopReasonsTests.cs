/*
 * Checks when sets of stop reasons and speed reasons block, and how often they announce a change.
 * A scenario from the table acts on a fresh set, after which the theory compares AnyReasonExist
 * and the number of StatteChanged events. The remaining tests reach what that pair of values
 * cannot show, such as the order of destruction, callbacks of timed reasons and the values read by
 * Max and Min. The two sets and their flip counters are made anew for each test, and time moves
 * only through game.Step.
 */
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.stop;

/// <summary>
/// The blocking contract: a table of what a set of reasons goes through and whether it blocks after, with how many
/// times it announced a flip; then the destruction, the timed reasons and the speed reasons case by case. Frames of
/// 0.15 s, the tick of the conditional clock, step the timed reasons, so waits end on frame edges.
/// </summary>
public sealed class StopReasonsTests : IDisposable
{
    /// <summary>What each row of the table does to a fresh set, by name.</summary>
    private static readonly Dictionary<string, Action<StopReasons, GameTestHost>> Scenarios = new()
    {
        ["nothing"] = static (_, _) => { },
        ["an infinite reason added"] = static (set, _) => set.AddReason(StopReason.CreateInfinityStopReason()),
        ["an infinite reason created disabled added"] = static (set, _) => set.AddReason(StopReason.CreateInfinityStopReason(false)),
        ["an unset reason added"] = static (set, _) => set.AddReason(null),
        ["two disabled reasons added, one resumed twice"] = static (set, _) =>
        {
            // Adding disabled reasons does not block, so the first Resume gives the only flip; the
            // second finds the reason enabled already and changes nothing.
            var a = set.AddReason(StopReason.CreateInfinityStopReason(false));
            set.AddReason(StopReason.CreateInfinityStopReason(false));
            a.Resume();
            a.Resume();
        },
        ["two enabled reasons added, one paused"] = static (set, _) =>
        {
            var a = set.AddReason(StopReason.CreateInfinityStopReason());
            set.AddReason(StopReason.CreateInfinityStopReason());
            // The other reason is still enabled, so the set goes on blocking and the count stays
            // at the one flip of the first add.
            a.Pause();
        },
        ["two enabled reasons added, both paused"] = static (set, _) =>
        {
            var a = set.AddReason(StopReason.CreateInfinityStopReason());
            var b = set.AddReason(StopReason.CreateInfinityStopReason());
            a.Pause();
            // Only the second pause takes away the last enabled reason, which gives the second
            // flip; the first one passes unannounced.
            b.Pause();
        },
        ["the only reason removed, then paused and resumed"] = static (set, _) =>
        {
            var a = set.AddReason(StopReason.CreateInfinityStopReason());
            set.RemoveStopReason(a);
            // The set has let go of the reason by now, so neither call reaches it: the two flips
            // are those of the add and the removal.
            a.Pause();
            a.Resume();
        },
        ["the only reason disabled by its Enabled setter"] = static (set, _) => set.AddReason(StopReason.CreateInfinityStopReason()).Enabled = false,
        ["the only reason disabled by its Enabled setter, then another add"] = static (set, _) =>
        {
            set.AddReason(StopReason.CreateInfinityStopReason()).Enabled = false;
            // The null is not stored, but the call makes the set evaluate its reasons again, and
            // so it notices the one silently disabled before.
            set.AddReason(null);
        },
        ["the only reason destroyed"] = static (set, _) => set.AddReason(StopReason.CreateInfinityStopReason()).Destroy(),
        ["the set destroyed with two reasons"] = static (set, _) =>
        {
            set.AddReason(StopReason.CreateInfinityStopReason());
            set.AddReason(StopReason.CreateInfinityStopReason());
            // Two reasons go, but the set announces one flip for the whole destruction, two
            // together with the first add.
            set.Destroy();
        },
        ["the empty set destroyed"] = static (set, _) => set.Destroy(),
        ["a timed reason of 0 s added"] = static (set, _) => set.AddReason(StopReason.CreateStopReason(0f, null)),
        ["a timed reason of 0.3 s added, 0.15 s later"] = static (set, game) =>
        {
            set.AddReason(StopReason.CreateStopReason(0.3f, null));
            // One frame is half of the 0.3 s, so the reason still blocks; the next scenario takes
            // the second frame and sees it end.
            game.Step();
        },
        ["a timed reason of 0.3 s added, 0.3 s later"] = static (set, game) =>
        {
            set.AddReason(StopReason.CreateStopReason(0.3f, null));
            game.Step(2);
        },
    };

    private readonly GameTestHost game = new(frameDelta: 0.15f);
    private readonly StopReasons plain = new();
    private readonly ChangeSpeedReasons speeds = new();
    private int plainFlips;
    private int speedFlips;

    public StopReasonsTests()
    {
        game.Step();
        // The counters are attached before a test adds its first reason, so they include the flip
        // into blocking as well as the one out of it.
        plain.StatteChanged += () => plainFlips++;
        speeds.StatteChanged += () => speedFlips++;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("nothing", false, 0)]
    [InlineData("an infinite reason added", true, 1)]
    [InlineData("an infinite reason created disabled added", false, 0)]
    [InlineData("an unset reason added", false, 0)]
    [InlineData("two disabled reasons added, one resumed twice", true, 1)]
    [InlineData("two enabled reasons added, one paused", true, 1)]
    [InlineData("two enabled reasons added, both paused", false, 2)]
    [InlineData("the only reason removed, then paused and resumed", false, 2)]
    // The setter is silent: the set sees the change at its next re-evaluation.
    [InlineData("the only reason disabled by its Enabled setter", true, 1)]
    [InlineData("the only reason disabled by its Enabled setter, then another add", false, 2)]
    [InlineData("the only reason destroyed", false, 2)]
    [InlineData("the set destroyed with two reasons", false, 2)]
    [InlineData("the empty set destroyed", false, 0)]
    [InlineData("a timed reason of 0 s added", false, 0)]
    [InlineData("a timed reason of 0.3 s added, 0.15 s later", true, 1)]
    [InlineData("a timed reason of 0.3 s added, 0.3 s later", false, 2)]
    public void A_set_blocks_while_an_enabled_reason_is_held_and_announces_each_flip(string scenario, bool blocks, int flips)
    {
        // The row's name is the key into the dictionary, so a row and its scenario must be renamed
        // together or the lookup throws.
        Scenarios[scenario](plain, game);

        Assert.Equal((blocks, flips), (plain.AnyReasonExist, plainFlips));
    }

    [Fact]
    public void An_unset_reason_is_refused_and_none_is_returned()
        => Assert.Null(plain.AddReason(null));

    [Fact]
    public void A_reason_added_twice_is_held_once()
    {
        var reason = StopReason.CreateInfinityStopReason();
        plain.AddReason(reason);
        // A repeated add hands back the reason passed in, just as a first one does, so callers can
        // chain on the result either way.
        Assert.Same(reason, plain.AddReason(reason));
        var flipsOnDestroy = 0;
        // Attached after both adds, so this counter starts at zero for the destruction alone.
        plain.StatteChanged += () => flipsOnDestroy++;

        reason.Destroy();
        // One subscription: one destroy handler ran, so the set flipped once.
        Assert.Equal(1, flipsOnDestroy);
        Assert.False(plain.AnyReasonExist);
    }

    [Fact]
    public void A_destroyed_reason_raises_Destroyed_once_and_no_StateChanged()
    {
        var reason = plain.AddReason(StopReason.CreateInfinityStopReason());
        int destroyed = 0, changed = 0;
        reason.Destroyed += _ => destroyed++;
        // Destroying disables a reason too, yet listeners hear of it through Destroyed only, so
        // code that follows a reason's state needs both events.
        reason.StateChanged += () => changed++;

        reason.Destroy();
        Assert.Equal((1, 0), (destroyed, changed));
    }

    [Fact]
    public void A_destroyed_set_destroys_and_disables_its_reasons_from_the_last()
    {
        var order = new List<string>();
        var first = plain.AddReason(StopReason.CreateInfinityStopReason());
        var second = plain.AddReason(StopReason.CreateInfinityStopReason());
        first.Destroyed += _ => order.Add("first");
        second.Destroyed += _ => order.Add("second");

        // The reasons are destroyed from the newest to the oldest, and afterwards each reads as
        // disabled to whoever still holds it.
        plain.Destroy();
        Assert.Equal(["second", "first"], order);
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
    }

    [Fact]
    public void A_reason_held_by_two_sets_releases_both_when_destroyed()
    {
        // A speed reason is accepted by the plain set as well, which lets one object block both
        // sets at once.
        var shared = ChangeSpeedReason<float>.CreateInfinityFreezeReason(1f);
        plain.AddReason(shared);
        speeds.AddReason(shared);

        shared.Destroy();
        Assert.Equal((false, 2), (plain.AnyReasonExist, plainFlips));
        Assert.Equal((false, 2), (speeds.AnyReasonExist, speedFlips));
    }

    [Fact]
    public void A_timed_reason_of_0_s_ends_within_the_add()
    {
        var ended = 0;
        plain.AddReason(StopReason.CreateStopReason(0f, () => ended++));
        // The callback has run by the time AddReason returns, so a caller must be ready for it
        // before the add, not after.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_timed_reason_ends_after_its_time_even_while_paused_and_is_destroyed()
    {
        var ended = 0;
        var timed = plain.AddReason(StopReason.CreateStopReason(0.3f, () => ended++));
        var destroyed = 0;
        timed.Destroyed += _ => destroyed++;
        // Pausing lifts the block but does not stop the clock: the callback still comes on the
        // second frame of 0.15 s.
        timed.Pause();
        Assert.False(plain.AnyReasonExist);

        game.Step();
        Assert.Equal(0, ended);
        game.Step();
        Assert.Equal((1, 1), (ended, destroyed));
    }

    [Fact]
    public void A_timed_reason_destroyed_early_never_ends()
    {
        var ended = 0;
        // Destroyed straight after the add, the reason has flipped the set on and off. Four frames
        // make 0.6 s, twice its time, and the callback still does not come.
        plain.AddReason(StopReason.CreateStopReason(0.3f, () => ended++)).Destroy();

        game.Step(4);
        Assert.Equal(0, ended);
        Assert.Equal((false, 2), (plain.AnyReasonExist, plainFlips));
    }

    [Fact]
    public void A_conditional_clock_counts_only_while_its_condition_holds()
    {
        var ticking = false;
        var ended = 0;
        speeds.AddReason(ChangeSpeedReason<float>.CreateReason(0.3f, 2f, () => ticking, () => ended++));
        // The full 0.3 s passes with the condition false, and none of it counts towards the end.
        game.Step(2);
        Assert.True(speeds.AnyReasonExist);

        ticking = true;
        // Two frames with the condition true do not end the reason yet; the third one does. A
        // change to the clock's tick shows up here first.
        game.Step(2);
        Assert.True(speeds.AnyReasonExist);
        Assert.Equal(0, ended);

        game.Step();
        Assert.Equal((false, 2, 1), (speeds.AnyReasonExist, speedFlips, ended));
    }

    [Fact]
    public void A_conditional_clock_of_0_s_ends_within_the_add_whatever_its_condition()
    {
        var ended = 0;
        speeds.AddReason(new ChangeSpeedReason<float>(0f, 1f, () => false, () => ended++));
        // No flips at all: the reason is over before the set could announce that it blocks,
        // although its condition never holds.
        Assert.Equal((false, 0, 1), (speeds.AnyReasonExist, speedFlips, ended));
    }

    [Fact]
    public void Max_and_Min_read_the_first_held_reason_and_the_fallback_of_an_empty_set()
    {
        // With no reason held, the selector has nothing to read and the second argument comes back
        // unchanged.
        Assert.Equal((-1f, 7f), (speeds.Max(r => r.Data, -1f), speeds.Min(r => r.Data, 7f)));

        var first = speeds.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(5f));
        speeds.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(2f));
        speeds.AddReason(ChangeSpeedReason<float>.CreateInfinityFreezeReason(9f));
        // Both give 5, the value of the reason added first; the 2 and the 9 behind it are not
        // weighed against it.
        Assert.Equal((5f, 5f), MaxMin());

        // A paused reason is still held and still read. Only its destruction moves the reading on
        // to the next in order, with 2.
        first.Pause();
        Assert.Equal((5f, 5f), MaxMin());

        first.Destroy();
        Assert.Equal((2f, 2f), MaxMin());
    }

    /// <summary>
    /// The fallback of -1 matches none of the values used, so a set that had lost its reasons would
    /// show at once.
    /// </summary>
    private (float Max, float Min) MaxMin() => (speeds.Max(r => r.Data, -1f), speeds.Min(r => r.Data, -1f));
}
