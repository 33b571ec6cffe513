/*
 * Checks event assets on their own, without listener components: what a raise stores, whom it
 * calls and in which order. A plain asset counts its raises, while the value assets keep the last
 * arguments, and both update that state before the subscribers run. Tests create an asset,
 * subscribe through AddListener, an authored call or the callbacks list, raise it with Invoke and
 * then compare the recorded calls with the asset's state. The booted host supplies the log sink in
 * which failing callbacks show up.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Game.Tests.Support;
using Morvex.CommonInterfaces;
using Morvex.EngineEventsUtils;

namespace Hearthline.Game.Tests.foundation.events;

public sealed class EngineEventAssetTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private sealed class RecordingAction(List<string> calls, string name, bool fails = false) : IAction
    {
        public void Invoke()
        {
            // Added before the throw, so a failing action still shows its place in the order.
            calls.Add(name);
            if (fails)
            {
                throw new InvalidOperationException($"{name} failed");
            }
        }
    }

    /// <summary>
    /// Closes the generic asset over concrete types and supplies its event; the property is
    /// initialised once, so subscribing and raising use the same instance.
    /// </summary>
    private sealed class PairAsset : EngineEventAsset<int, string>
    {
        public override EngineEvent<int, string> Action { get; } = new();
    }

    private sealed class TripleAsset : EngineEventAsset<int, string, bool>
    {
        public override EngineEvent<int, string, bool> Action { get; } = new();
    }

    [Fact]
    public void The_count_goes_up_before_the_subscribers_are_called()
    {
        var asset = DataAsset.Create<EngineEventAsset>("event");
        var seen = new List<int>();
        // Reads the count from inside the call. A count raised only afterwards would give 0, 1, 2
        // instead of 1, 2, 3.
        asset.AddListener(() => seen.Add(asset.InvokeCount));

        asset.Invoke();
        asset.Invoke();
        asset.Invoke();

        Assert.Equal(3, asset.InvokeCount);
        Assert.Equal([1, 2, 3], seen);
    }

    [Fact]
    public void A_failing_action_is_logged_once_and_the_next_still_runs_after_the_engine_event()
    {
        var calls = new List<string>();
        var asset = DataAsset.Create<EngineEventAsset>("event", a =>
        {
            a.action.AddAuthoredCall(() => calls.Add("event"));
            a.callbacks.Add(new RecordingAction(calls, "first"));
            a.callbacks.Add(new RecordingAction(calls, "second", fails: true));
            a.callbacks.Add(new RecordingAction(calls, "third"));
        });

        asset.Invoke();

        // The asset's own event comes first, then the callbacks in list order; the failure of the
        // second does not keep the third from running.
        Assert.Equal(["event", "first", "second", "third"], calls);
        var error = Assert.Single(game.Host.LogSink.Of(LogLevel.Error));
        Assert.IsType<InvalidOperationException>(error.Exception);
    }

    [Fact]
    public void A_removed_listener_is_not_called_again()
    {
        var asset = DataAsset.Create<EngineEventAsset>("event");
        var calls = 0;
        // A named local function gives equal delegates at both uses, so RemoveListener finds what
        // AddListener added. Two separate lambdas would not match.
        void Count() => calls++;
        asset.AddListener(Count);
        asset.Invoke();
        asset.RemoveListener(Count);
        asset.Invoke();

        Assert.Equal(1, calls);
        // The count is of raises, not of calls, so it goes on to 2 with nobody subscribed.
        Assert.Equal(2, asset.InvokeCount);
    }

    [Fact]
    public void A_value_is_kept_also_when_nobody_listens()
    {
        var asset = DataAsset.Create<EngineEventIntAsset>("int event");
        asset.Invoke(7);
        Assert.Equal(7, asset.Value);
    }

    [Fact]
    public void Value_assets_read_the_types_default_before_any_raise()
    {
        Assert.False(DataAsset.Create<EngineEventBoolAsset>("bool").Value);
        Assert.Equal(0, DataAsset.Create<EngineEventIntAsset>("int").Value);
        Assert.Equal(0f, DataAsset.Create<EngineEventFloatAsset>("float").Value);
        Assert.Equal(0d, DataAsset.Create<EngineEventDoubleAsset>("double").Value);
        Assert.Equal(Guid.Empty, DataAsset.Create<EngineEventGuidAsset>("guid").Value);
    }

    [Fact]
    public void A_value_asset_stores_the_value_before_its_subscribers_hear_it()
    {
        var asset = DataAsset.Create<EngineEventFloatAsset>("float");
        var seen = new List<(float Argument, float Stored)>();
        // Pairs the argument with the stored value at the moment of the call; a value stored too
        // late would show as (2.5, 0).
        asset.AddListener(v => seen.Add((v, asset.Value)));

        asset.Invoke(2.5f);

        Assert.Equal([(2.5f, 2.5f)], seen);
    }

    [Fact]
    public void Two_and_three_argument_assets_keep_every_argument()
    {
        var pair = DataAsset.Create<PairAsset>("pair");
        var heard = new List<string>();
        pair.AddListener((n, s) => heard.Add($"{n} {s}"));
        pair.Invoke(3, "three");
        Assert.Equal((3, "three"), (pair.Value1, pair.Value2));
        Assert.Equal(["3 three"], heard);

        var triple = DataAsset.Create<TripleAsset>("triple");
        // Nobody listens to this one, so the arguments are kept by the asset itself.
        triple.Invoke(4, "four", true);
        Assert.Equal((4, "four", true), (triple.Value1, triple.Value2, triple.Value3));
    }

    [Fact]
    public void An_engine_event_action_raises_its_event_and_one_without_an_event_does_nothing()
    {
        var raised = 0;
        var action = new EngineEventAction();
        action.action!.AddAuthoredCall(() => raised++);
        IAction asAction = action;
        // Goes through the interface, the way a callbacks list calls it.
        asAction.Invoke();
        Assert.Equal(1, raised);

        // The assertion is that nothing is thrown: a missing event is allowed here.
        new EngineEventAction { action = null }.Invoke();
    }
}
