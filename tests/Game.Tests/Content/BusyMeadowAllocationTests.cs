using Hearthline.Bench;
using Hearthline.Content;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Services;
using Railway;

namespace Hearthline.Game.Tests.Content;

/// <summary>
/// The meadow at its busiest allocates nothing in a steady frame: every point has its workers and speed and the field
/// is cleared, the bank holds hundreds of logs and planks, and the player stands on the station storage's put pad, so
/// logs fly into it all the time while the trains load there, sell at the seller, take banked planks, take coal at the
/// coal point and queue at the semaphore, with the tutorial and the attention markers running.
/// </summary>
public sealed class BusyMeadowAllocationTests
{
    private const int SettleFrames = 60 * 60;
    private const int MeasuredFrames = 600;

    [Fact]
    public void After_a_minute_ten_seconds_of_the_busiest_meadow_with_trains_loading_allocate_nothing_on_the_main_thread()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowExceptions = true });
        // Seeded, so the reward buttons' random waits fall where they fall on every run.
        EngineRandom.Seed(31);
        GameContent.Register();
        GameServices.Consent = new ConfiguredConsentManager(ConsentAnswer.Accept);
        host.Boot(GameContent.FirstScene);
        host.Step(180);
        BusyMeadow.Prepare();
        host.Step(SettleFrames);
        Assert.True(SceneObject.FindFirst<TutorController>() is { IsActiveAndEnabled: true }, "the tutorial runs");
        Assert.True(SceneObject.FindFirst<AttentionMarkersController>() is { IsActiveAndEnabled: true }, "the attention markers run");
        var trains = SceneObject.FindAll<Train>();
        var halted = new bool[trains.Length];
        var stops = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            host.Step();
            for (var i = 0; i < trains.Length; i++)
            {
                var now = trains[i].StopReasons.AnyReasonExist;
                stops += now && !halted[i] ? 1 : 0;
                halted[i] = now;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(stops >= 3, $"the trains stop to load, sell, take planks or coal, or queue in the measured frames ({stops} stops)");
        Assert.Equal(0, allocated);
    }
}
