/*
 * Checks which settings a transfer flies with when its handler comes from the manager, by settings
 * id or through the static shortcuts. Speed is the evidence: each thing starts two units from the
 * target, so the fast entry lands it after 1 s (4 frames) and the slow one after 2 s (8 frames).
 * Arrivals add their names to one list, which therefore shows both who landed and in what order.
 * xUnit builds a new instance for each test, so host and list start fresh.
 */
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Hearthline.Game.Tests.foundation.transfer;

/// <summary>Frames of 0.25 s. The manager holds a slow first entry (one unit a second) and a fast second one (two units a second).</summary>
public sealed class ObjectsTransferManagerTests : IDisposable
{
    private static readonly Guid FastId = new("20000000-0000-0000-0000-000000000002");

    private readonly TransferTestHost host = new(0.25f, TransferTestHost.Settings(1f), TransferTestHost.Settings(2f, id: FastId));
    private readonly List<string> arrived = [];

    public void Dispose() => host.Dispose();

    private Transform Thing(string name) => TransferTestHost.Thing(name, new Vector3(2f, 0f, 0f));

    [Fact]
    public void The_managers_are_found_through_the_resolver_when_the_code_is_loaded()
        => Assert.Equal([host.Manager], ObjectsTransferData.Managers);

    [Fact]
    public void Each_handler_is_new_made_from_the_first_entry_or_the_one_asked_for()
    {
        var slow = host.Handler();
        Assert.NotSame(slow, host.Handler());
        var fast = host.Manager.GetHandler<DefaultTransferObjectData>(FastId);
        ObjectsTransferHandlerUtils.Transfer(slow, Thing("slow"), host.Target, t => arrived.Add(t.Name));
        ObjectsTransferHandlerUtils.Transfer(fast, Thing("fast"), host.Target, t => arrived.Add(t.Name));

        // Four frames are 1 s: enough for two units at two a second, but only half of the slow
        // flight.
        host.Step(4);
        Assert.Equal(["fast"], arrived);
        host.Step(4);
        Assert.Equal(["fast", "slow"], arrived);
        Assert.Throws<KeyNotFoundException>(() => host.Manager.GetHandler<DefaultTransferObjectData>(Guid.NewGuid()));
    }

    [Fact]
    public void A_disposed_handler_is_no_longer_driven_while_the_others_go_on()
    {
        var kept = host.Handler();
        var dropped = host.Handler();
        var left = Thing("left");
        ObjectsTransferHandlerUtils.Transfer(dropped, left, host.Target, t => arrived.Add(t.Name));
        ObjectsTransferHandlerUtils.Transfer(kept, Thing("kept"), host.Target, t => arrived.Add(t.Name));
        host.Step();
        // Taken after one frame of flight, so the last check shows that disposing leaves the
        // object there instead of moving it to the target.
        var where = left.Position;

        dropped.Dispose();
        host.Step(8);
        // Left comes first because disposing reports it at once, while kept needs its full 8
        // frames.
        Assert.Equal(["left", "kept"], arrived);
        Assert.Equal(where, left.Position);
    }

    [Fact]
    public void The_shortcuts_fly_with_the_first_managers_default_handler_or_the_handler_of_a_settings_id()
    {
        ObjectsTransfer.TransferObjects(Thing("default"), host.Target, t => arrived.Add(t.Name));
        ObjectsTransfer.TransferObjects(Thing("fast"), host.Target, FastId, t => arrived.Add(t.Name));
        ObjectsTransfer<DefaultTransferObjectData>.TransferObjects(new DefaultTransferObjectData(Thing("data"), host.Target), d => arrived.Add(d.TransferObject.Name));

        host.Step(4);
        Assert.Equal(["fast"], arrived);
        // The last two both fly with the slow entry and land in the same frame, in the order they
        // were requested.
        host.Step(4);
        Assert.Equal(["fast", "default", "data"], arrived);
    }

    [Fact]
    public void A_settings_id_that_no_manager_holds_fails_with_a_key_not_found_error()
        => Assert.Throws<KeyNotFoundException>(() => ObjectsTransfer.TransferObjects(Thing("lost"), host.Target, Guid.NewGuid(), null));
}
