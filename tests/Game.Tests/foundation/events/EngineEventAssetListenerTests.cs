/*
 * Checks how listener components pass the raises of an event asset on to their own event,
 * callbacks and actions, and what they catch up on when enabled again. The helpers build a
 * listener on an inactive object, configure it and then activate it, so the first enable already
 * sees the asset and the chosen options. Plain listeners catch up by comparing raise counts, value
 * listeners by their EventInvokeOnEnableType. Tests then toggle Enabled, raise the asset and
 * compare the recorded values, the listener's stored state and the errors in the host's log.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.EngineEventsUtils;
using Morvex.SerializableReferenceObjectValue;

namespace Hearthline.Game.Tests.foundation.events;

public sealed class EngineEventAssetListenerTests : IDisposable
{
    /// <summary>
    /// Built with default options for each test. With these, an exception from an enable comes out
    /// of the next Step, which the unknown-kind test relies on.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One delegate serves all three condition interfaces. The value is boxed and unboxed as T, so
    /// T has to match the overload that is called: a Condition&lt;int&gt; asked about a bool throws
    /// InvalidCastException.
    /// </summary>
    private sealed class Condition<T>(Func<T, bool> test) : IBoolConditionAction, IIntConditionAction, IGuidConditionAction
    {
        public bool IsConditionMet(bool v) => test((T)(object)v);

        public bool IsConditionMet(int v) => test((T)(object)v);

        public bool IsConditionMet(Guid v) => test((T)(object)v);
    }

    private sealed class BoolAction(List<bool> received) : IBoolAction
    {
        public void Invoke(bool v) => received.Add(v);
    }

    /// <summary>
    /// A failing action throws before it records, so whatever is in the received list came from
    /// another action.
    /// </summary>
    private sealed class GuidAction(List<Guid> received, bool fails = false) : IGuidAction
    {
        public void Invoke(Guid v)
        {
            if (fails)
            {
                throw new InvalidOperationException("first action failed");
            }

            received.Add(v);
        }
    }

    private sealed class PairAsset : EngineEventAsset<int, string>
    {
        /// <summary>
        /// An initialised get-only property hands out the same event on every read. Creating one
        /// per read would lose the subscribers.
        /// </summary>
        public override EngineEvent<int, string> Action { get; } = new();
    }

    private sealed class PairListener : EngineEventAssetListener<int, string>
    {
        /// <summary>
        /// Has to be set in the configure step, since the property below returns it unchecked and
        /// the first enable needs it to subscribe.
        /// </summary>
        internal PairAsset? asset;

        public override EngineEventAsset<int, string> EngineEventAsset => asset!;

        public override EngineEvent<int, string> Action { get; } = new();
    }

    /// <summary>A listener on an object made inactive, so the test sets its fields before its first enable, as content would.</summary>
    private static T Listener<T>(Action<T> configure)
        where T : Behaviour, new()
    {
        var obj = new SceneObject("listener", active: false);
        var listener = obj.AddComponent<T>();
        configure(listener);
        // The first enable runs inside this call, so anything caught up on is already in the
        // caller's list when the helper returns.
        obj.SetActive(true);
        return listener;
    }

    /// <summary>
    /// Each call passed on adds one "called", so the length of the list is the number of times the
    /// listener raised its event.
    /// </summary>
    private static EngineEventAssetListener Plain(EngineEventAsset asset, bool disabledInvokation, List<string> calls)
        => Listener<EngineEventAssetListener>(l =>
        {
            l.engineEventAsset = asset;
            l.disabledInvokation = disabledInvokation;
            l.action.AddAuthoredCall(() => calls.Add("called"));
        });

    /// <summary>
    /// The kind already applies to the first enable. Tests that only care about a later enable pass
    /// False here and change the kind while the listener is disabled.
    /// </summary>
    private static EngineEventIntAssetListener IntListener(EngineEventIntAsset asset, EventInvokeOnEnableType kind, List<int> received)
        => Listener<EngineEventIntAssetListener>(l =>
        {
            l.engineEventAsset = asset;
            l.eventInvokeOnEnableType = kind;
            l.action.AddAuthoredCall(received.Add);
        });

    [Fact]
    public void A_plain_listener_replays_exactly_one_of_the_raises_it_missed_and_catches_up_its_count()
    {
        var asset = DataAsset.Create<EngineEventAsset>("event");
        var calls = new List<string>();
        // At this first enable both counts are 0, so the replay flag has nothing to replay.
        var listener = Plain(asset, disabledInvokation: true, calls);

        listener.Enabled = false;
        asset.Invoke();
        asset.Invoke();
        asset.Invoke();
        Assert.Empty(calls);

        listener.Enabled = true;
        // Three missed raises give a single call, while the listener's count goes from 0 straight
        // to the asset's 3.
        Assert.Single(calls);
        Assert.Equal(asset.InvokeCount, listener.invokeCount);

        // Heard live: the calls become 1 + 1 = 2 and the count 3 + 1 = 4.
        asset.Invoke();
        Assert.Equal(2, calls.Count);
        Assert.Equal(4, listener.invokeCount);
    }

    [Fact]
    public void A_plain_listener_without_the_replay_flag_is_not_called_on_enable()
    {
        var asset = DataAsset.Create<EngineEventAsset>("event");
        var calls = new List<string>();
        var listener = Plain(asset, disabledInvokation: false, calls);
        listener.Enabled = false;
        asset.Invoke();

        listener.Enabled = true;

        Assert.Empty(calls);
        // The asset's count is 1 by now. Without the flag, enabling leaves the listener's count
        // behind as well as making no call.
        Assert.Equal(0, listener.invokeCount);
    }

    [Fact]
    public void A_plain_listener_is_not_called_on_enable_before_its_asset_is_ever_raised_but_is_after_raises_it_never_heard()
    {
        var asset = DataAsset.Create<EngineEventAsset>("event");
        var early = new List<string>();
        Plain(asset, disabledInvokation: true, early);
        Assert.Empty(early);

        asset.Invoke();
        asset.Invoke();
        var late = new List<string>();
        // A new listener starts at 0 against the asset's 2, so it replays once although it did not
        // exist when the raises happened.
        var lateListener = Plain(asset, disabledInvokation: true, late);
        Assert.Single(late);
        Assert.Equal(2, lateListener.invokeCount);
        // The early listener stayed enabled and heard both raises live, one call each.
        Assert.Equal(2, early.Count);
    }

    [Fact]
    public void A_plain_listener_calls_its_actions_after_its_event_and_logs_a_failing_one()
    {
        var asset = DataAsset.Create<EngineEventAsset>("event");
        var calls = new List<string>();
        var listener = Plain(asset, disabledInvokation: false, calls);
        listener.callbacks.Add(new EngineEventAction());
        // Stands between two working callbacks, so the test shows that the list is walked on after
        // a failure.
        listener.callbacks.Add(new ThrowingAction());
        var after = new EngineEventAction();
        after.action!.AddAuthoredCall(() => calls.Add("after"));
        listener.callbacks.Add(after);

        asset.Invoke();

        Assert.Equal(["called", "after"], calls);
        // Only the throwing callback is logged; the first one, whose event has no calls attached,
        // passes silently.
        Assert.Single(game.Host.LogSink.Of(LogLevel.Error));
    }

    private sealed class ThrowingAction : Morvex.CommonInterfaces.IAction
    {
        public void Invoke() => throw new InvalidOperationException("fails");
    }

    [Fact]
    public void A_destroyed_listener_hears_no_more_raises()
    {
        var asset = DataAsset.Create<EngineEventAsset>("event");
        var calls = new List<string>();
        var listener = Plain(asset, disabledInvokation: false, calls);
        // The immediate form destroys the object before it returns, so the raise below needs no
        // frame in between.
        Hearthline.Engine.Scenes.EngineObject.DestroyImmediate(listener.SceneObject);

        asset.Invoke();

        Assert.Empty(calls);
    }

    /// <summary>What enabling passes on, by kind: the asset was raised with <c>raised</c> (none: never) while the listener, which last passed on <c>passed</c>, was disabled.</summary>
    [Theory]
    [InlineData(EventInvokeOnEnableType.False, null, null, new int[0])]
    [InlineData(EventInvokeOnEnableType.False, null, 5, new int[0])]
    [InlineData(EventInvokeOnEnableType.Always, null, null, new[] { 0 })]
    [InlineData(EventInvokeOnEnableType.Always, 4, 4, new[] { 4 })]
    [InlineData(EventInvokeOnEnableType.IfChanged, null, null, new int[0])]
    [InlineData(EventInvokeOnEnableType.IfChanged, null, 5, new[] { 5 })]
    [InlineData(EventInvokeOnEnableType.IfChanged, 4, 4, new int[0])]
    [InlineData(EventInvokeOnEnableType.IfChanged, 4, 5, new[] { 5 })]
    public void Enabling_a_value_listener_passes_the_assets_value_on_as_its_kind_says(EventInvokeOnEnableType kind, int? passed, int? raised, int[] expected)
    {
        var asset = DataAsset.Create<EngineEventIntAsset>("int");
        var received = new List<int>();
        // Created with False, so the first enable passes nothing on and the listener's last value
        // is still the default 0.
        var listener = IntListener(asset, EventInvokeOnEnableType.False, received);
        // Raised while the listener is enabled, so it becomes the last value passed on. Without
        // it, IfChanged compares with 0: a raise of 5 is then passed on, and no raise at all gives
        // nothing.
        if (passed is { } p)
        {
            asset.Invoke(p);
        }

        listener.Enabled = false;
        // Changed while disabled, so only the enable below acts on it.
        listener.eventInvokeOnEnableType = kind;
        if (raised is { } r)
        {
            asset.Invoke(r);
        }

        // Drops the value heard live, leaving only what the enable itself passes on.
        received.Clear();
        listener.Enabled = true;

        Assert.Equal(expected, received);
        // Catching up does not alter the asset: it keeps the latest raise, or the default 0 when
        // there was none.
        Assert.Equal(raised ?? passed ?? 0, asset.Value);
    }

    [Fact]
    public void An_always_listener_passes_the_value_on_at_every_enable()
    {
        var asset = DataAsset.Create<EngineEventIntAsset>("int");
        var received = new List<int>();
        var listener = IntListener(asset, EventInvokeOnEnableType.Always, received);
        listener.Enabled = false;
        listener.Enabled = true;
        asset.Invoke(3);
        listener.Enabled = false;
        listener.Enabled = true;

        // In order: 0 from the first enable inside the helper, 0 from the second, 3 from the live
        // raise and 3 again from the last enable. An unchanged value is no reason to skip.
        Assert.Equal([0, 0, 3, 3], received);
    }

    [Fact]
    public void A_bool_listener_that_only_catches_up_on_change_waits_for_a_different_value()
    {
        var asset = DataAsset.Create<EngineEventBoolAsset>("bool");
        var received = new List<bool>();
        var listener = Listener<EngineEventBoolAssetListener>(l =>
        {
            l.engineEventAsset = asset;
            l.eventInvokeOnEnableType = EventInvokeOnEnableType.IfChanged;
            l.action.AddAuthoredCall(received.Add);
        });
        // The asset's default false equals the listener's own default, so the first enable sees no
        // change.
        Assert.Empty(received);

        listener.Enabled = false;
        asset.Invoke(true);
        listener.Enabled = true;

        Assert.Equal([true], received);
        // Catching up also stores the value, so another enable without a raise would find nothing
        // changed.
        Assert.True(listener.value);
    }

    [Fact]
    public void An_unknown_catch_up_kind_fails_the_enable_after_subscribing()
    {
        var asset = DataAsset.Create<EngineEventIntAsset>("int");
        var received = new List<int>();
        // The helper returns normally although the kind is not a known one; the failure is kept
        // for the next Step.
        IntListener(asset, (EventInvokeOnEnableType)7, received);

        // The behaviour's exception arrives wrapped, with the real cause as its inner exception.
        var error = Assert.Throws<BehaviourException>(() => game.Step());
        Assert.IsType<ArgumentOutOfRangeException>(error.InnerException);

        // Still heard, because the subscription was made before the kind was examined.
        asset.Invoke(9);
        Assert.Equal([9], received);
    }

    [Fact]
    public void A_value_that_fails_a_condition_is_not_passed_on_and_the_last_value_stays()
    {
        var asset = DataAsset.Create<EngineEventIntAsset>("int");
        var received = new List<int>();
        var listener = IntListener(asset, EventInvokeOnEnableType.False, received);
        // All conditions have to hold: 5 meets both, -1 fails the first and 12 fails the second.
        // They are added after the first enable and still count, since they are asked at each
        // raise.
        listener.invokeConditions.Add(new Condition<int>(v => v > 0));
        listener.invokeConditions.Add(new Condition<int>(v => v < 10));

        asset.Invoke(5);
        asset.Invoke(-1);
        asset.Invoke(12);

        Assert.Equal([5], received);
        // A refused value is not stored either, so the listener still holds 5 and not 12.
        Assert.Equal(5, listener.value);
    }

    [Fact]
    public void Without_conditions_every_raise_is_passed_on_and_InvokeCurrentValue_passes_the_current_one()
    {
        var asset = DataAsset.Create<EngineEventIntAsset>("int");
        var received = new List<int>();
        var listener = IntListener(asset, EventInvokeOnEnableType.False, received);
        asset.Invoke(1);
        // The same value again is passed on: the comparison with the last value belongs to
        // enabling, not to live raises.
        asset.Invoke(1);
        // Adds the third 1 without a raise of the asset.
        listener.InvokeCurrentValue();

        Assert.Equal([1, 1, 1], received);
    }

    [Fact]
    public void A_bool_action_receives_the_value_negated_while_its_flip_value_reads_true()
    {
        var asset = DataAsset.Create<EngineEventBoolAsset>("bool");
        var plain = new List<bool>();
        var flipped = new List<bool>();
        Listener<EngineEventBoolAssetListener>(l =>
        {
            l.engineEventAsset = asset;
            // With flipValue left unset the value goes through as it is.
            l.callbacks.Add(new EngineEventBoolAssetListener.ActionData { action = new BoolAction(plain) });
            // The flip is applied per entry, so the same raise reaches this action as false and
            // the one above as true.
            l.callbacks.Add(new EngineEventBoolAssetListener.ActionData { action = new BoolAction(flipped), flipValue = new BoolValue(true) });
        });

        asset.Invoke(true);
        asset.Invoke(false);

        Assert.Equal([true, false], plain);
        Assert.Equal([false, true], flipped);
    }

    [Fact]
    public void A_failing_bool_entry_is_logged_and_the_next_one_still_runs()
    {
        var asset = DataAsset.Create<EngineEventBoolAsset>("bool");
        var received = new List<bool>();
        Listener<EngineEventBoolAssetListener>(l =>
        {
            l.engineEventAsset = asset;
            // Calling the missing action fails. The failure is caught for this entry alone, so it
            // costs one log entry and the next action still runs.
            l.callbacks.Add(new EngineEventBoolAssetListener.ActionData { action = null });
            l.callbacks.Add(new EngineEventBoolAssetListener.ActionData { action = new BoolAction(received) });
        });

        asset.Invoke(true);

        Assert.Equal([true], received);
        Assert.Single(game.Host.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void A_failing_first_guid_action_is_logged_and_the_second_still_receives_the_guid()
    {
        var asset = DataAsset.Create<EngineEventGuidAsset>("guid");
        var received = new List<Guid>();
        Listener<EngineEventGuidAssetListener>(l =>
        {
            l.engineEventAsset = asset;
            // Both actions share the list, but this one throws before adding, so the single id
            // must come from the second.
            l.actions.Add(new GuidAction(received, fails: true));
            l.actions.Add(new GuidAction(received));
        });
        var id = Guid.NewGuid();

        asset.Invoke(id);

        Assert.Equal([id], received);
        var error = Assert.Single(game.Host.LogSink.Of(LogLevel.Error));
        Assert.Equal("first action failed", error.Exception!.Message);
    }

    [Fact]
    public void A_disabled_value_listener_hears_nothing_until_enabled()
    {
        var asset = DataAsset.Create<EngineEventFloatAsset>("float");
        var received = new List<float>();
        var listener = Listener<EngineEventFloatAssetListener>(l =>
        {
            l.engineEventAsset = asset;
            l.action.AddAuthoredCall(received.Add);
        });
        listener.Enabled = false;
        // Missed for good: the kind is left at its default, which does not catch up on enable.
        asset.Invoke(1f);
        listener.Enabled = true;
        asset.Invoke(2f);

        Assert.Equal([2f], received);
    }

    /// <summary>
    /// Between the rows either argument changes alone: (1, "uno") and (2, "one") both differ from
    /// the passed (1, "one"), so a change in one of them is enough for IfChanged.
    /// </summary>
    [Theory]
    [InlineData(EventInvokeOnEnableType.IfChanged, 1, "one", 0)]
    [InlineData(EventInvokeOnEnableType.IfChanged, 1, "uno", 1)]
    [InlineData(EventInvokeOnEnableType.IfChanged, 2, "one", 1)]
    [InlineData(EventInvokeOnEnableType.Always, 1, "one", 1)]
    [InlineData(EventInvokeOnEnableType.False, 2, "two", 0)]
    public void A_two_argument_listener_catches_up_unless_every_value_equals_the_last_passed_on(EventInvokeOnEnableType kind, int number, string text, int expectedCalls)
    {
        var asset = DataAsset.Create<PairAsset>("pair");
        var received = new List<string>();
        var listener = Listener<PairListener>(l =>
        {
            l.asset = asset;
            l.Action.AddListener((n, s) => received.Add($"{n} {s}"));
        });
        // Heard live, which makes (1, "one") the last values passed on, the pair that the enable
        // compares with.
        asset.Invoke(1, "one");
        listener.Enabled = false;
        listener.eventInvokeOnEnableType = kind;
        asset.Invoke(number, text);
        received.Clear();

        listener.Enabled = true;

        Assert.Equal(expectedCalls, received.Count);
        // The stored pair follows what was passed on, not what was raised: in the False row the
        // asset holds (2, "two") while the listener keeps (1, "one").
        Assert.Equal(expectedCalls > 0 ? (number, text) : (1, "one"), (listener.value1, listener.value2));
    }
}
