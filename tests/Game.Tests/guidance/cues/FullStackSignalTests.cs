/*
 * Plays the main scene with the real player beside a tree until its stack is full, then checks the
 * full sign and the outline pulse. A loop steps the game and records the widest outline seen,
 * because the pulse is over by the time the assertions run. Taking one item away afterwards must
 * hide the sign.
 */
using System.Numerics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.guidance.cues;

/// <summary>The shipped player: chopping until the stack is full shows the sign and pulses the stack's outline once, back to width 0; room again hides the sign.</summary>
public sealed class FullStackSignalTests
{
    [Fact]
    public void A_stack_that_becomes_full_shows_the_sign_and_pulses_once_and_room_again_hides_the_sign()
    {
        using var game = GameTestHost.WithMainScene();
        game.StepUntilLevelLoaded();
        game.Step(10);
        var player = game.Manager.player;
        var signal = player.GetComponent<FullStackSignal>()!;
        var tree = SceneObject.FindAll<DestroyableTree>().OrderBy(t => Vector3.DistanceSquared(t.Transform.Position, player.Transform.Position)).First();
        var at = tree.Transform.Position with { X = tree.Transform.Position.X + 1.1f, Y = 0f };
        // The rigidbody and the transform are both moved, so that they agree on the new place.
        player.rb!.Position = at;
        player.Transform.Position = at;

        var widest = 0f;
        // Width is also 0 before the pulse, so the loop ends only once a wider outline was seen;
        // 2400 frames is the limit.
        for (var frame = 0; frame < 60 * 40 && !(signal.visual!.ActiveSelf && signal.outline is not null && widest > 0f && signal.outline.Width == 0f); frame++)
        {
            game.Step();
            widest = MathF.Max(widest, signal.outline?.Width ?? 0f);
        }

        Assert.Equal(player.Storager.MaxCount, player.Storager.CurrentCount);
        Assert.True(signal.visual!.ActiveSelf);
        Assert.True(widest > 0f, "the stack's outline pulsed");
        Assert.Equal(0f, signal.outline!.Width);
        Assert.Same(((CollectablesStack)player.Storager).childTransform!.SceneObject, signal.outline.SceneObject);
        Assert.Single(signal.outline.SceneObject.Components.OfType<Outline>());

        var item = player.resources.Last();
        player.RemoveResource(item);
        EngineObject.Destroy(item.SceneObject);
        game.Step();
        Assert.False(signal.visual.ActiveSelf);
    }
}
