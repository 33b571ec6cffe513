/*
 * Makes one contact callback throw and checks that the step carries on, delivers the other
 * object's callback and logs the error with the component that caused it.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Tests.Support;
using static Hearthline.Engine.Tests.Physics.PhysicsScenery;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>A host that only logs what behaviours throw, so the step can be watched going on.</summary>
public sealed class ContactCallbackErrorTests : IDisposable
{
    /// <summary>
    /// With RethrowExceptions off, the exception ends up in LogSink and does not come out of
    /// host.Step, so the test can look at both logs afterwards.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.02f, RethrowExceptions = false });

    public ContactCallbackErrorTests() => host.Boot();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_callback_that_throws_is_logged_with_its_object_and_the_others_still_run()
    {
        var log = new CallLog();
        var zone = Object("zone", Vector3.Zero, log);
        Box(zone, Vector3.One).IsTrigger = true;
        // The probe records a callback before it runs During, so the zone's own entry is still in
        // the log although it throws.
        zone.GetComponent<ContactProbe>()!.During = _ => throw new InvalidOperationException("zone broke");
        Sphere(Object("mover", Vector3.Zero, log), 0.25f);

        host.Step();
        Assert.Equal(["zone.OnTriggerEnter(mover)", "mover.OnTriggerEnter(zone)"], log.Take());
        var error = Assert.Single(host.LogSink.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("zone broke", error.Message);
        Assert.Same(zone.GetComponent<ContactProbe>(), error.Context);
    }
}
