/*
 * Checks the static EngineEvents hub, which forwards the engine's frame, pause and destroy moments
 * to plain C# subscribers. Most tests boot the full game, subscribe Count or a lambda, step the
 * host and compare the counters. The hub object comes into being during boot, but subscribing
 * works earlier because the events are static. The last test boots a bare host with only the hub's
 * start-up registered, so that no subscriber of the game takes part.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.EngineEventsUtils;

namespace Hearthline.Game.Tests.foundation.events;

public sealed class EngineEventsTests : IDisposable
{
    private GameTestHost? game;
    private int updates;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// A method, not a lambda, so that subscribing and unsubscribing name equal delegates.
    /// </summary>
    private void Count() => updates++;

    [Fact]
    public void Update_subscribed_before_the_hub_exists_is_called_only_from_the_first_scene_on()
    {
        // Starts at -1, so the 0 asserted below also proves that the callback before the boot ran.
        var beforeBoot = -1;
        game = new GameTestHost(beforeBoot: () =>
        {
            EngineEvents.Update += Count;
            beforeBoot = updates;
        });
        Assert.Equal(0, beforeBoot);
        Assert.Equal(0, updates);

        game.Step(3);
        Assert.Equal(3, updates);
    }

    [Fact]
    public void A_callback_subscribed_twice_runs_twice_until_unsubscribed_once()
    {
        game = new GameTestHost();
        EngineEvents.Update += Count;
        EngineEvents.Update += Count;
        game.Step();
        Assert.Equal(2, updates);

        EngineEvents.Update -= Count;
        game.Step();
        // Two calls from the first frame plus one from the subscription that is left.
        Assert.Equal(3, updates);

        // Only one subscription remains, so the second removal finds nothing and has to be
        // harmless.
        EngineEvents.Update -= Count;
        EngineEvents.Update -= Count;
        game.Step();
        Assert.Equal(3, updates);
    }

    [Fact]
    public void Pause_and_resume_are_raised_with_their_flag()
    {
        game = new GameTestHost();
        var flags = new List<bool>();
        EngineEvents.OnApplicationPause += flags.Add;
        game.Pause();
        game.Resume();
        Assert.Equal([true, false], flags);
    }

    [Fact]
    public void A_scene_load_keeps_the_hub_and_its_frames_without_a_gap()
    {
        game = new GameTestHost();
        var destroyed = 0;
        EngineEvents.Update += Count;
        EngineEvents.Destroy += () => destroyed++;
        game.Step();
        game.LoadSecondScene();
        game.Step();
        // Two steps and the scene load make three updates, so the load itself runs one frame and
        // the hub does not miss it.
        Assert.Equal(3, updates);
        Assert.Equal(0, destroyed);
    }

    [Fact]
    public void Destroying_the_hub_raises_destroy_once_and_ends_the_updates()
    {
        game = new GameTestHost();
        var destroyed = 0;
        EngineEvents.Update += Count;
        EngineEvents.Destroy += () => destroyed++;
        var hub = SceneObject.FindFirst<EngineEventsInstance>(includeInactive: true)!;
        Assert.Equal(HideFlags.HideInHierarchy, hub.SceneObject.HideFlags);

        EngineObject.Destroy(hub.SceneObject);
        game.Step();
        game.Step(3);
        Assert.Equal(1, destroyed);
        // Not even the first step after Destroy reaches the subscriber.
        Assert.Equal(0, updates);
    }

    [Fact]
    public void A_failing_subscriber_ends_that_raise_and_the_next_frame_starts_again()
    {
        game = new GameTestHost(rethrow: false);
        var after = 0;
        EngineEvents.Update += () => throw new InvalidOperationException("boom");
        EngineEvents.Update += () => after++;
        game.Step(2);
        // The first subscriber throws in both frames, so the second is never reached, while the
        // two logged errors show that each frame raised the event anew.
        Assert.Equal(0, after);
        Assert.Equal(2, game.Host.LogSink.Of(Hearthline.Engine.Diagnostics.LogLevel.Error).Count(e => e.Message.Contains("boom")));
    }

    [Fact]
    public void Raising_with_no_subscriber_does_nothing()
    {
        // The hub alone, with none of the game's subscribers.
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowExceptions = false });
        SceneManager.Register("Scene", _ => { });
        // Has to come before Boot, which runs the registered start-up and so creates the hub.
        EngineEvents.RegisterStartup();
        host.Boot("Scene");
        Assert.NotNull(SceneObject.FindFirst<EngineEventsInstance>(includeInactive: true));
        host.Step(2);
        host.Pause(true);
        host.Pause(false);
        Assert.Empty(host.LogSink.Of(Hearthline.Engine.Diagnostics.LogLevel.Error));

        // The hub raised into nothing and goes on: a subscriber that comes later hears the next frame.
        EngineEvents.Update += Count;
        host.Step();
        // The frames stepped before the subscription are not made up for, so only this last one
        // counts.
        Assert.Equal(1, updates);
    }
}
