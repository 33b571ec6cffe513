/*
 * Checks that EnableByState switches its target on or off, frame by frame, according to whether
 * the listed objects are in the state asked of them.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Level;

namespace Hearthline.Game.Tests.world.level;

public sealed class EnableByStateTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_object_shows_while_every_condition_holds_and_empty_lists_hold()
    {
        var shown = new SceneObject("Shown");
        var gate = new SceneObject("Gate");
        var state = new SceneObject("State").AddComponent<EnableByState>();
        state.whatToControl = shown;
        host.Step();
        Assert.True(shown.ActiveSelf);

        // The gate is still active, which breaks the "disabled" condition until it is switched
        // off.
        state.ifDisabled.Add(gate);
        host.Step();
        Assert.False(shown.ActiveSelf);
        gate.SetActive(false);
        host.Step();
        Assert.True(shown.ActiveSelf);
    }
}
