/*
 * Checks the component that forwards swing start and end calls to an Axe found among its children.
 * Body builds the pair, a world step lets the receiver find its target, and the tests then call
 * AttackStart and AttackEnd directly, reading the tool's collider or the world's log for the
 * outcome.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.tools;

/// <summary>The relay on the animated body that opens and closes its tool's hit window.</summary>
public sealed class AxeAttackReceiverTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The tool is parented to the body before the receiver is added, and callers step the world
    /// once before they use the receiver's target.
    /// </summary>
    private static (AxeAttackReceiver Receiver, Axe Axe) Body()
    {
        var body = new SceneObject("Body");
        var tool = new SceneObject("Tool");
        tool.Transform.SetParent(body.Transform, worldPositionStays: false);
        tool.AddComponent<BoxCollider>().IsTrigger = true;
        var axe = tool.AddComponent<Axe>().Init(body.Transform, 2f);
        return (body.AddComponent<AxeAttackReceiver>(), axe);
    }

    [Fact]
    public void It_finds_the_tool_among_the_body_children_and_drives_its_hit_window()
    {
        var (receiver, axe) = Body();
        world.Step();
        Assert.Same(axe, receiver.target);

        receiver.AttackStart();
        Assert.True(axe.collider!.Enabled);
        receiver.AttackEnd();
        Assert.False(axe.collider.Enabled);
    }

    [Fact]
    public void Without_a_tool_it_does_nothing_and_a_failing_tool_is_logged_as_a_warning_while_the_swing_goes_on()
    {
        var lone = new SceneObject("Lone body").AddComponent<AxeAttackReceiver>();
        world.Step();
        lone.AttackStart();
        lone.AttackEnd();

        var (receiver, axe) = Body();
        world.Step();
        // A broken tool: its touched list is gone.
        axe.touchedResources = null!;
        // With a primary target set, ending the swing has a source to handle instead of nothing.
        axe.PrimaryTarget = world.Source<ResourceManipulation.ResourceCore>();
        receiver.AttackStart();
        receiver.AttackEnd();

        // Neither call may throw out of the receiver; the two warnings are the total for the start
        // and the end, so the lone body must add none.
        Assert.Equal(2, world.Items.Log.Of(LogLevel.Warning).Count(e => e.Message.Contains("NullReferenceException")));
        Assert.Same(axe, receiver.target);
    }
}
