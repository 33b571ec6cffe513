/*
 * Walks navigation agents through small scenes in a headless host and checks path, distance and
 * position. The constructor boots the host before a test makes objects, and xUnit builds a new
 * instance for each test case, so no scene carries over. Agent and Box build the scenery;
 * host.Step then moves the agents frame by frame, 0.2 units at a time.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Navigation;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Navigation;

/// <summary>Frames of 0.05 s; an agent of radius 0.4 walks at 4 units a second over flat ground.</summary>
public sealed class NavMeshAgentTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.05f });

    public NavMeshAgentTests() => host.Boot();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_agent_walks_around_a_solid_box_never_entering_it_and_arrives_with_no_distance_left()
    {
        var wall = Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 6f));
        var agent = Agent(new Vector3(-4f, 0f, 0.5f));
        Assert.True(agent.SetDestination(new Vector3(4f, 0f, 0f)));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.True(agent.PathCorners.Count > 2, "the path turns round the box");
        // A lower bound for the direct way, which is √(8² + 0.5²) ≈ 8.02; a longer path has made a
        // detour.
        var straight = 8f;
        Assert.True(agent.RemainingDistance > straight);

        // 200 frames allow 40 units of walking, far more than the detour needs. The limit makes an
        // agent that never arrives fail the checks below instead of looping forever.
        for (var frame = 0; frame < 200 && agent.RemainingDistance > 0f; frame++)
        {
            host.Step();
            Assert.False(Inside(wall.Bounds, agent.Transform.Position, agent.Radius - 0.01f), $"the agent stands in the box at {agent.Transform.Position}");
        }

        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(4f, 0f, 0f)) < 1e-3f);
    }

    [Fact]
    public void Triggers_and_a_box_holding_an_end_of_the_way_are_no_obstacles()
    {
        Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 6f)).IsTrigger = true;
        // The hut the agent is made in.
        Box(new Vector3(-4f, 0.7f, 0f), new Vector3(1.5f, 1.4f, 1.5f));
        var agent = Agent(new Vector3(-4f, 0f, 0f));
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        // Two corners, the start and the destination, mean a straight way: neither the trigger
        // across it nor the solid hut around the start bends it.
        Assert.Equal(2, agent.PathCorners.Count);
        Assert.Equal(8f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void A_disabled_agent_stands_still_is_off_the_mesh_and_warp_moves_it_at_once()
    {
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        agent.Enabled = false;
        host.Step(10);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.False(agent.IsOnNavMesh);
        // The refused call must also leave the earlier destination in place. After enabling, ten
        // frames at 0.2 units bring the agent to x = 2; had the target become x = 1, it would have
        // stopped there.
        Assert.False(agent.SetDestination(new Vector3(1f, 0f, 0f)));

        agent.Enabled = true;
        host.Step(10);
        Assert.Equal(2f, agent.Transform.Position.X, 3);
        agent.Warp(new Vector3(3f, 0f, 3f));
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
        // Warping drops the rest of the way to x = 10.
        Assert.Equal(0f, agent.RemainingDistance);
    }

    private static NavMeshAgent Agent(Vector3 at)
    {
        var obj = new SceneObject("Agent");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavMeshAgent>();
        agent.Speed = 4f;
        agent.Radius = 0.4f;
        return agent;
    }

    private static BoxCollider Box(Vector3 center, Vector3 size)
    {
        var obj = new SceneObject("Box");
        obj.Transform.Position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Tests the footprint only and ignores height. The box grows by the margin with square
    /// corners, so a point 0.38 out on both axes counts as inside at margin 0.39, although it is
    /// about 0.54 from the corner.
    /// </summary>
    private static bool Inside(Hearthline.Engine.Mathematics.Bounds b, Vector3 p, float margin)
        => p.X > b.Min.X - margin && p.X < b.Max.X + margin && p.Z > b.Min.Z - margin && p.Z < b.Max.Z + margin;
}
