/*
 * Checks when a handler starts a delayed request, by delay type. A RecordingProvider adds its name
 * to the asked list when the handler asks for its data, which happens only once the delay is over,
 * so the list gives the start times and their order. Each test builds its own host and steps it by
 * hand, 0.1 s a frame.
 */
using System.Numerics;
using Hearthline.Game.Tests.Support;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Hearthline.Game.Tests.foundation.transfer;

/// <summary>Frames of 0.1 s; the flights last 10 s, so every request that starts is still in flight when the test looks.</summary>
public sealed class TransferDelayTests
{
    private readonly List<string> asked = [];

    private static TransferSettings Delayed(DelayType type, float delay)
        => TransferTestHost.Settings(tune: s =>
        {
            s.delayType = type;
            // Equal bounds leave one possible delay, so even a drawn one ends on a known frame.
            s.delayTimeRange = new Vector2(delay, delay);
        });

    private void Request(TransferTestHost host, IObjectsTransferHandler<DefaultTransferObjectData> handler, string name)
    {
        var data = new DefaultTransferObjectData(TransferTestHost.Thing(name, new Vector3(10f, 0f, 0f)), host.Target);
        handler.Transfer(new RecordingProvider(name, data, asked), null);
    }

    [Fact]
    public void Sequential_requests_made_while_nothing_flies_start_after_0_then_0_1_then_0_2_seconds()
    {
        using var host = new TransferTestHost(0.1f, Delayed(DelayType.Sequential, 0.1f));
        var handler = host.Handler();
        Request(host, handler, "a");
        Request(host, handler, "b");
        Request(host, handler, "c");
        // The first request starts inside its own call; each later one waits 0.1 s longer than the
        // one before, hence one start a frame.
        Assert.Equal(["a"], asked);
        Assert.False(handler.IsAllObjectsTransfered);

        host.Step();
        Assert.Equal(["a", "b"], asked);
        host.Step();
        Assert.Equal(["a", "b", "c"], asked);
    }

    [Fact]
    public void A_sequential_request_made_while_something_flies_waits_its_own_delay()
    {
        using var host = new TransferTestHost(0.1f, Delayed(DelayType.Sequential, 0.2f));
        var handler = host.Handler();
        Request(host, handler, "a");
        host.Step(5);
        // After 0.5 s the first object is still flying, so this request waits the full 0.2 s, two
        // frames from now.
        Request(host, handler, "b");
        Assert.Equal(["a"], asked);

        host.Step();
        Assert.Equal(["a"], asked);
        host.Step();
        Assert.Equal(["a", "b"], asked);
    }

    [Fact]
    public void Random_delays_run_side_by_side_and_requests_due_together_start_last_queued_first()
    {
        using var host = new TransferTestHost(0.1f, Delayed(DelayType.Random, 0.1f));
        var handler = host.Handler();
        Request(host, handler, "a");
        Request(host, handler, "b");
        Request(host, handler, "c");
        Assert.Empty(asked);
        // Waiting requests do not count: the flag speaks only of objects in flight.
        Assert.True(handler.IsAllObjectsTransfered);

        host.Step();
        Assert.Equal(["c", "b", "a"], asked);
        Assert.False(handler.IsAllObjectsTransfered);
    }

    [Fact]
    public void A_delay_nearer_zero_than_a_thousandth_starts_the_flight_within_the_request()
    {
        // Half a thousandth of a second is taken as no delay, so no frame has to pass.
        using var host = new TransferTestHost(0.1f, Delayed(DelayType.Random, 0.0005f));
        var handler = host.Handler();
        Request(host, handler, "a");
        Assert.Equal(["a"], asked);
    }

    [Fact]
    public void A_waiting_request_disposes_its_provider_once_it_was_asked()
    {
        using var host = new TransferTestHost(0.1f, Delayed(DelayType.Random, 0.1f));
        var handler = host.Handler();
        var provider = new RecordingProvider("a", new DefaultTransferObjectData(TransferTestHost.Thing("a", Vector3.UnitX), host.Target), asked);
        handler.Transfer(provider, null);
        // The handler takes over the provider and disposes it, but not before it has asked for the
        // data.
        Assert.False(provider.IsDisposed);

        host.Step();
        Assert.True(provider.IsDisposed);
    }

    [Fact]
    public void An_unknown_delay_type_is_refused_and_nothing_is_queued()
    {
        using var host = new TransferTestHost(0.1f, Delayed((DelayType)7, 0.1f));
        var handler = host.Handler();
        Assert.Throws<ArgumentOutOfRangeException>(() => Request(host, handler, "a"));

        // Half a second is five times the delay, so a request left in the queue would have shown
        // itself.
        host.Step(5);
        Assert.Empty(asked);
    }
}
