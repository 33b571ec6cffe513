/*
 * Checks what a handler reports and in what order: the done callback and the transfer event for an
 * arrival, the failed callback alone for a failure, and the all-transfered event when the last
 * flight ends. Boot makes the host and subscribes to both events, Fly sends an object with both
 * callbacks, and they write into one list, so comparing that list checks order and count together.
 * Boot has to come first, because Fly uses the host it stores. Several tests step on after the
 * last report to show that nothing is reported twice.
 */
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.SerializableReferenceObjectValue;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Hearthline.Game.Tests.foundation.transfer;

/// <summary>How requests end and report. Frames of 0.25 s; an object one unit away flies 1 s (four frames).</summary>
public sealed class TransferReportTests : IDisposable
{
    private readonly List<string> reports = [];
    private TransferTestHost? host;

    public void Dispose() => host?.Dispose();

    private IObjectsTransferHandler<DefaultTransferObjectData> Boot(Action<TransferSettings>? tune = null)
    {
        // Kept in the field so that Dispose ends it after the test, also when an assertion fails.
        host = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: tune));
        var handler = host.Handler();
        handler.OnTransfered += d => reports.Add("event " + d.TransferObject.Name);
        handler.OnAllTransfered += () => reports.Add("all");
        return handler;
    }

    private Transform Fly(IObjectsTransferHandler<DefaultTransferObjectData> handler, string name, float distance = 1f)
    {
        var thing = TransferTestHost.Thing(name, new Vector3(distance, 0f, 0f));
        ObjectsTransferHandlerUtils.Transfer(handler, thing, host!.Target, t => reports.Add("done " + t.Name), () => reports.Add("failed " + name));
        return thing;
    }

    [Fact]
    public void An_arrival_calls_the_done_callback_then_raises_the_event_and_the_last_one_raises_all_transfered()
    {
        var handler = Boot();
        Fly(handler, "near");
        Fly(handler, "far", 2f);

        // One unit takes 4 frames and two take 8, so here only the first has landed and the flag
        // is still false.
        host!.Step(4);
        Assert.Equal(["done near", "event near"], reports);
        Assert.False(handler.IsAllObjectsTransfered);
        host.Step(4);
        Assert.Equal(["done near", "event near", "done far", "event far", "all"], reports);
        Assert.True(handler.IsAllObjectsTransfered);

        host.Step(10);
        Assert.Equal(5, reports.Count);
    }

    [Fact]
    public void All_transfered_comes_when_the_last_flight_ends_even_while_a_request_still_waits()
    {
        var handler = Boot(s =>
        {
            s.delayType = DelayType.Sequential;
            // The first flies at once and lands in frame 4; the second starts after 2 s (frame 8)
            // and lands in frame 12. In between nothing flies, so the all event comes once for
            // each.
            s.delayTimeRange = new Vector2(2f, 2f);
        });
        Fly(handler, "first");
        Fly(handler, "second");

        host!.Step(4);
        Assert.Equal(["done first", "event first", "all"], reports);
        host.Step(4);
        Assert.Equal(3, reports.Count);
        host.Step(4);
        Assert.Equal(["done first", "event first", "all", "done second", "event second", "all"], reports);
    }

    [Fact]
    public void A_provider_without_data_fails_the_request_at_once_or_after_its_delay()
    {
        var handler = Boot(s => s.delayTimeRange = new Vector2(0.25f, 0.25f));
        var asked = new List<string>();
        handler.Transfer(new RecordingProvider("empty", null, asked), _ => reports.Add("done"), () => reports.Add("failed"));
        // A provider is asked only when its delay of one frame ends, so a lack of data cannot show
        // earlier.
        Assert.Empty(reports);

        host!.Step();
        Assert.Equal(["failed"], reports);
        Assert.Equal(["empty"], asked);

        using var atOnce = new TransferTestHost(0.25f, TransferTestHost.Settings());
        // Without a delay the failure is reported inside the call, with no frame stepped.
        atOnce.Handler().Transfer(new RecordingProvider("empty", null, asked), null, () => reports.Add("failed at once"));
        Assert.Equal(["failed", "failed at once"], reports);
    }

    [Fact]
    public void An_object_deactivated_in_flight_fails_with_its_scale_restored_and_its_trail_deactivated()
    {
        var trails = new RecordingTrails();
        var handler = Boot(s =>
        {
            s.changeScale = true;
            s.scaleChangeCurve = Hearthline.Engine.Mathematics.AnimationCurve.Linear(0f, 1f, 1f, 2f);
            s.useTrail = true;
            s.trailControllerProvider = trails;
            s.trailSpawn = new FloatValue(1f);
        });
        var thing = Fly(handler, "thing");
        Assert.Equal([$"activate thing at {Vector3.UnitX}"], trails.Calls);

        host!.Step(2);
        // The handler notices this at its next update, not here; the scale, at 1.5 by now, then
        // goes back to 1.
        thing.SceneObject.SetActive(false);
        host.Step();
        // A failure raises no transfer event, yet it ends the last flight and so raises all.
        Assert.Equal(["failed thing", "all"], reports);
        Assert.Equal(Vector3.One, thing.LocalScale);
        Assert.Equal([$"activate thing at {Vector3.UnitX}", "deactivate"], trails.Calls);
        Assert.True(handler.IsAllObjectsTransfered);
    }

    [Fact]
    public void An_object_destroyed_in_flight_fails_rather_than_arriving()
    {
        var handler = Boot();
        var thing = Fly(handler, "thing");
        host!.Step(2);
        EngineObject.Destroy(thing.SceneObject);

        // The object had two frames left to fly; it fails in this update instead.
        host.Step();
        Assert.Equal(["failed thing", "all"], reports);
        host.Step(4);
        Assert.Equal(2, reports.Count);
    }

    [Fact]
    public void The_trail_is_deactivated_before_the_done_callback_and_a_chance_of_0_gives_no_trail()
    {
        var trails = new RecordingTrails();
        var handler = Boot(s =>
        {
            s.useTrail = true;
            s.trailControllerProvider = trails;
            s.trailSpawn = new FloatValue(1f);
        });
        var thing = TransferTestHost.Thing("thing", Vector3.UnitX);
        // Joins the calls made up to this moment, so deactivate can only appear if it came before
        // the callback.
        ObjectsTransferHandlerUtils.Transfer(handler, thing, host!.Target, _ => reports.Add(string.Join(", ", trails.Calls)));
        host.Step(4);
        Assert.Equal([$"activate thing at {Vector3.UnitX}, deactivate", "event thing", "all"], reports);

        using var noTrail = new TransferTestHost(0.25f, TransferTestHost.Settings(tune: s =>
        {
            s.useTrail = true;
            s.trailControllerProvider = trails;
        }));
        ObjectsTransferHandlerUtils.Transfer(noTrail.Handler(), TransferTestHost.Thing("plain", Vector3.UnitX), noTrail.Target, null);
        // Still the two calls of the first flight; the second host's settings leave the trail
        // chance unset, which gives no trail.
        Assert.Equal(2, trails.Calls.Count);
    }

    [Fact]
    public void Disposing_reports_the_two_objects_in_flight_where_they_stand_and_never_the_waiting_one()
    {
        var handler = Boot(s =>
        {
            s.delayType = DelayType.Sequential;
            s.delayTimeRange = new Vector2(0.25f, 0.25f);
        });
        var a = Fly(handler, "a", 4f);
        var b = Fly(handler, "b", 4f);
        var c = Fly(handler, "c", 4f);
        // After one frame a is under way and b has just begun (delay 0.25 s), while c waits for
        // 0.5 s.
        host!.Step();
        var aWhere = a.Position;
        var bWhere = b.Position;

        handler.Dispose();
        // Disposing treats flights as done, with their event but without the all event; the
        // waiting request gets no callback at all, not even failed.
        Assert.Equal(["done a", "event a", "done b", "event b"], reports);
        Assert.Equal(aWhere, a.Position);
        Assert.Equal(bWhere, b.Position);
        Assert.True(handler.IsAllObjectsTransfered);

        // Ten seconds would cover the rest of the delay and the 4 s flight, had c still been
        // queued.
        host.Step(40);
        Assert.Equal(4, reports.Count);
        Assert.Equal(new Vector3(4f, 0f, 0f), c.Position);
    }

    [Fact]
    public void A_request_made_of_a_disposed_handler_is_reported_at_once_where_the_object_stands()
    {
        var handler = Boot(s => s.delayTimeRange = new Vector2(1f, 1f));
        handler.Dispose();
        var thing = Fly(handler, "late");

        // The delay is skipped and done is called without a transfer event.
        Assert.Equal(["done late"], reports);
        host!.Step(8);
        Assert.Equal(Vector3.UnitX, thing.Position);
    }

    [Fact]
    public void A_callback_that_disposes_the_handler_mid_update_leaves_every_request_reported_once()
    {
        var handler = Boot();
        var second = TransferTestHost.Thing("second", Vector3.UnitX);
        ObjectsTransferHandlerUtils.Transfer(handler, TransferTestHost.Thing("first", Vector3.UnitX), host!.Target, t =>
        {
            reports.Add("done " + t.Name);
            handler.Dispose();
        });
        ObjectsTransferHandlerUtils.Transfer(handler, second, host.Target, t => reports.Add("done " + t.Name), () => reports.Add("failed second"));
        host.Step(3);
        var secondWhere = second.Position;

        host.Step();
        // First has no event because the handler is disposed inside its done callback, before the
        // event would be raised. Second was due in this same frame, but disposal ends it where it
        // stood after frame 3.
        Assert.Equal(["done first", "done second", "event second"], reports);
        Assert.Equal(secondWhere, second.Position);
        host.Step(4);
        Assert.Equal(3, reports.Count);
    }

    [Fact]
    public void A_callback_that_deactivates_another_object_in_flight_fails_that_one_in_the_same_update()
    {
        var handler = Boot();
        var second = TransferTestHost.Thing("second", Vector3.UnitX);
        ObjectsTransferHandlerUtils.Transfer(handler, TransferTestHost.Thing("first", Vector3.UnitX), host!.Target, t =>
        {
            reports.Add("done " + t.Name);
            // Both are due in this frame and are handled in request order, so the second is
            // checked only after it has been deactivated, and fails instead of landing.
            second.SceneObject.SetActive(false);
        });
        ObjectsTransferHandlerUtils.Transfer(handler, second, host.Target, t => reports.Add("done " + t.Name), () => reports.Add("failed second"));

        host.Step(4);
        Assert.Equal(["done first", "event first", "failed second", "all"], reports);
    }

    [Fact]
    public void The_same_data_cannot_fly_twice_at_once_and_the_first_request_still_reports()
    {
        var handler = Boot();
        var data = new DefaultTransferObjectData(TransferTestHost.Thing("thing", Vector3.UnitX), host!.Target);
        handler.Transfer(data, _ => reports.Add("first"));
        // The second request is refused in the call itself and leaves the first flight untouched.
        Assert.Throws<ArgumentException>(() => handler.Transfer(data, _ => reports.Add("second")));

        host.Step(4);
        Assert.Equal(["first", "event thing", "all"], reports);
    }

    [Fact]
    public void Callbacks_are_optional()
    {
        var handler = Boot();
        ObjectsTransferHandlerUtils.Transfer(handler, TransferTestHost.Thing("quiet", Vector3.UnitX), host!.Target, null);
        var asked = new List<string>();
        // No failed callback is given, so this failure leaves no trace in the reports.
        handler.Transfer(new RecordingProvider("empty", null, asked), null);

        host.Step(4);
        Assert.Equal(["event quiet", "all"], reports);
    }
}
