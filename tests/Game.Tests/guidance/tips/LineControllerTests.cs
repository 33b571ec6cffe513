/*
 * Checks how LineController turns a target and an arrow flag into a drawn line and a placed arrow.
 * SetPointers hands over both, a host step lets the controller update, and then the line's points,
 * its visibility and the arrow are read. The constructor builds the scene anew for each test and
 * leaves the guide's root switched off, so an arrow that is active in the hierarchy also shows
 * that SetPointers switched the root on.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using TipsController;

namespace Hearthline.Game.Tests.guidance.tips;

public sealed class LineControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LineController guide;
    private readonly Transform arrow;
    private readonly Transform target;

    public LineControllerTests()
    {
        host.Boot();
        var player = new SceneObject("player").AddComponent<PlayerController>();
        // The player stands at height 1.8 and the target at 3, so the expected line height of 0.1
        // cannot come from either position.
        player.Transform.Position = new Vector3(1f, 1.8f, 2f);
        var root = new SceneObject("guide line");
        guide = root.AddComponent<LineController>();
        guide.line = root.AddComponent<LineRenderer>();
        arrow = new SceneObject("arrow").Transform;
        arrow.SetParent(root.Transform, worldPositionStays: false);
        guide.worldArrow = arrow;
        root.SetActive(false);
        target = new SceneObject("target").Transform;
        target.Position = new Vector3(6f, 3f, -4f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_line_runs_from_the_player_it_finds_to_the_target_at_a_height_of_a_tenth_and_the_arrow_stands_on_the_target()
    {
        guide.SetPointers(target, useWorldArrow: true);
        host.Step();

        Assert.True(guide.line!.IsVisible);
        Assert.Equal(new Vector3(1f, 0.1f, 2f), guide.line.GetPosition(0));
        Assert.Equal(new Vector3(6f, 0.1f, -4f), guide.line.GetPosition(1));
        Assert.True(arrow.SceneObject.ActiveInHierarchy);
        Assert.Equal(target.Position, arrow.Position);

        // The target moves without a second SetPointers call, so its position has to be read again
        // during the step.
        target.Position = new Vector3(0f, 5f, 0f);
        host.Step();
        Assert.Equal(new Vector3(0f, 0.1f, 0f), guide.line.GetPosition(1));
        Assert.Equal(target.Position, arrow.Position);
    }

    [Fact]
    public void Without_the_arrow_flag_the_arrow_is_hidden_and_without_a_target_the_line_is_not_drawn()
    {
        guide.SetPointers(target, useWorldArrow: false);
        host.Step();
        Assert.True(guide.line!.IsVisible);
        Assert.False(arrow.SceneObject.ActiveSelf);

        // The flag asks for the arrow here, yet the missing target wins and the arrow stays
        // hidden.
        guide.SetPointers(null, useWorldArrow: true);
        host.Step();
        Assert.False(guide.line.IsVisible);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_target_leaves_the_line_undrawn_and_its_arrow_hidden()
    {
        guide.SetPointers(target, useWorldArrow: true);
        host.Step();
        EngineObject.Destroy(target.SceneObject);
        host.Step();
        Assert.False(guide.line!.IsVisible);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }
}
