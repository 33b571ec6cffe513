/*
 * Checks how UnlockLevelTip shows and hides itself after the BehaviourEvents of a watched object.
 * The tip matches the watched state at its first frame and reacts at once to later changes, but
 * only if those events were not initialised before it.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using TipsController;

namespace Hearthline.Game.Tests.guidance.tips;

public sealed class UnlockLevelTipTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tip_takes_its_watched_objects_state_at_its_first_frame_and_follows_it_after()
    {
        var watched = new SceneObject("Watched");
        var events = watched.AddComponent<BehaviourEvents>();
        watched.SetActive(false);
        var tip = Tip(t => (t.showOnEnabled, t.hideOnDisabled) = (events, events));
        // The watched object is already off, yet the tip stays visible until a frame has run.
        Assert.True(tip.SceneObject.ActiveSelf);

        game.Step();
        Assert.False(tip.SceneObject.ActiveSelf);

        watched.SetActive(true);
        Assert.True(tip.SceneObject.ActiveSelf);
        watched.SetActive(false);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_object_initialised_before_the_tip_is_never_followed()
    {
        var watched = new SceneObject("Watched");
        var events = watched.AddComponent<BehaviourEvents>();
        // Initialising the events before the tip exists is the whole difference from the test
        // above. Switching the object off and on would otherwise hide the tip through
        // hideOnEnabled.
        events.Init();
        var tip = Tip(t => t.hideOnEnabled = events);
        game.Step();
        watched.SetActive(false);
        watched.SetActive(true);
        Assert.True(tip.SceneObject.ActiveSelf);
    }

    /// <summary>A tip whose fields are set before it wakes, as a scene would have them.</summary>
    private static UnlockLevelTip Tip(Action<UnlockLevelTip> wire)
    {
        // The object is created inactive so that the component wakes only at SetActive(true),
        // after wire has filled its fields.
        var obj = new SceneObject("Tip", false);
        var tip = obj.AddComponent<UnlockLevelTip>();
        wire(tip);
        obj.SetActive(true);
        return tip;
    }
}
