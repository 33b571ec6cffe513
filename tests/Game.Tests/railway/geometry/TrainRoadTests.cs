/*
 * Covers how TrainRoad builds its curves from anchors, joins a branch to another line, and splits
 * its length between rail and ghost. The own chain, cbcs, carries the laid mesh, while
 * fullCurvesList is the path trains follow and may run on over the joined line. Tests build lines
 * through RailWorld, step a frame or ask for a distance to have the chains made, then move the
 * ghost start and inspect meshes and sleepers. Expected counts derive from the spacings: 0.3 for
 * mesh poses, 0.6 for sleepers.
 */
using System.Numerics;
using Hearthline.Game.Tests.Support;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.railway.geometry;

public sealed class TrainRoadTests : IDisposable
{
    /// <summary>
    /// Corners of a 10-unit square in ring order; a plain TrainRoad closes them into a loop, a
    /// TrainOutRoad leaves the side from the last to the first open.
    /// </summary>
    private static readonly Vector3[] Square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
    private readonly RailWorld world = new();

    public void Dispose() => world.Dispose();

    private static int Vertices(Refactoring.Trains.TrainRoadMeshGenerator generator, bool ghost)
        => (ghost ? generator.ghostMesh : generator.roadMesh)!.SharedMesh!.VertexCount;

    [Fact]
    public void A_branch_is_spliced_into_the_path_of_its_line_and_its_own_chain_stays_open()
    {
        // Built before the line it joins: the branch asks that line to build first.
        var branch = world.Line<TrainRoad>("Branch", null, new(3, 0, -3), new(7, 0, -3));
        var line = world.Line("Line", Square);
        // The link is set before the first step because the road reads it when it builds its
        // chains.
        branch.connectedTo = line;

        world.Step();

        Assert.True(line.IsRoadLooped);
        Assert.False(branch.IsRoadLooped);
        // Own chain: the middle of the line's segment before A, A = (0, 0, 0), the branch, B = (10, 0, 0), the middle after B.
        Assert.Equal(6, branch.cbcs.Count);
        Assert.Equal(new Vector3(0, 0, 5), branch.cbcs[0].controlVerts[0]);
        Assert.Equal(new Vector3(10, 0, 5), branch.cbcs[^1].controlVerts[3]);
        // The branch's anchors stand in for the side from (0, 0, 0) to (10, 0, 0), and the path
        // then follows the rest of the square. The points (0, 0, 5) and (10, 0, 5) are the middles
        // of the neighbouring sides.
        Assert.Equal(
            [new(0, 0, 5), new(0, 0, 0), new(3, 0, -3), new(7, 0, -3), new(10, 0, 0), new(10, 0, 5), new(10, 0, 10), new(0, 0, 10)],
            branch.fullBezierPoints);
        Assert.Equal(8, branch.fullCurvesList.Count);
        // The path has no closing flag to check here; it is a ring because the last curve ends
        // exactly where the first one starts.
        Assert.Equal(branch.fullCurvesList[^1].controlVerts[3], branch.fullCurvesList[0].controlVerts[0]);
        Assert.Equal(branch.fullCurvesList.Sum(c => c.Distance), branch.TotalDistance, 1e-3f);
        // The second curve of the path is the first it shares with the own chain.
        Assert.Equal(branch.fullCurvesList[0].Distance + branch.fullCurvesList[1].Distance + branch.MeshRoadDistance, branch.EndOfMeshDistance, 1e-3f);
    }

    [Fact]
    public void Building_a_branch_again_reuses_the_curves_of_its_path()
    {
        var line = world.Line("Line", Square);
        var branch = world.Line<TrainRoad>("Branch", line, new(3, 0, -3), new(7, 0, -3));
        world.Step();
        // Copied so that the comparison holds the earlier curves even if the second build refills
        // the same list.
        var path = branch.fullCurvesList.ToList();

        branch.CreateCBCS();

        Assert.Equal(path, branch.fullCurvesList);
    }

    [Fact]
    public void A_branch_of_a_line_without_a_path_is_logged_and_laid_on_its_own_anchors()
    {
        // One anchor is not enough for a curve, so this line has no path to join.
        var stub = world.Line("Stub", new Vector3(0, 0, 0));
        var branch = world.Line<TrainRoad>("Branch", stub, new(3, 0, -3), new(7, 0, -3));

        world.Step();

        Assert.Contains(world.Host.LogSink.Entries, e => e.Message.Contains("'Stub', whose path is not built", StringComparison.Ordinal));
        Assert.Equal([new(3, 0, -3), new(7, 0, -3)], branch.fullBezierPoints!);
        // Without a join the path and the own chain are the same list object, so a change to one
        // shows in the other.
        Assert.Same(branch.cbcs, branch.fullCurvesList);
    }

    [Fact]
    public void An_out_road_never_closes_its_own_chain()
    {
        var outRoad = world.Line<TrainOutRoad>("Out", null, Square);

        world.Step();

        Assert.False(outRoad.IsRoadLooped);
        Assert.Equal(new Vector3(0, 0, 0), outRoad.cbcs[0].controlVerts[0]);
        Assert.Equal(new Vector3(0, 0, 10), outRoad.cbcs[^1].controlVerts[3]);
    }

    [Fact]
    public void Sleepers_lie_every_spacing_from_a_hundredth_on_and_show_only_before_the_ghost_start()
    {
        var road = world.Line("Line", new(0, 0, 0), new(0, 0, 6));
        world.Step();

        road.ChangeGhostStartDistance(1f);

        var length = road.MeshRoadDistance;
        // Sleepers lie at 0.01 + 0.6 * k as long as that is below the length. A length of 6 would
        // give 5.99 / 0.6 = 9.98, so 10 sleepers, the last at 5.41.
        Assert.Equal((int)Math.Ceiling((length - 0.01) / 0.6), road.sleepersList.Count);
        Assert.Equal([0.01f, 0.61f, 1.21f], road.sleepersList.Take(3).Select(s => MathF.Round(s.Distance, 4)));
        Assert.All(road.sleepersList, s =>
        {
            // With the ghost start at 1 the sleepers at 0.01 and 0.61 show, and those from 1.21 on
            // are hidden.
            Assert.Equal(s.Distance < 1f, s.Sleeper.ActiveSelf);
            Near.Equal(road.AtMeshDistance(s.Distance).Position, s.Sleeper.Transform.Position);
            Assert.Same(road.sleepersRoot, s.Sleeper.Transform.Parent);
        });
    }

    [Fact]
    public void Refreshing_the_sleepers_replaces_the_old_ones()
    {
        var road = world.Line("Line", new(0, 0, 0), new(0, 0, 6));
        world.Step();
        road.ChangeGhostStartDistance(1f);
        var first = road.sleepersList.Select(s => s.Sleeper).ToList();

        road.ChangeGhostStartDistance(2f);
        // The old sleepers are checked after a frame has passed. The child count then shows that
        // none of them stays under the root beside the new ones.
        world.Step();

        Assert.All(first, s => Assert.True(s.IsDestroyed));
        Assert.Equal(road.sleepersList.Count, road.sleepersRoot!.ChildCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_ghost_start_at_0_leaves_all_to_the_ghost_and_at_the_length_all_to_the_rail(bool looped, bool atLength)
    {
        var road = looped ? world.Line("Line", Square) : world.Line<TrainOutRoad>("Line", null, Square);
        world.Step();
        var length = road.MeshRoadDistance;
        // Counts the poses at 0, 0.3, 0.6 and so on that lie more than 0.001 before the end. A
        // length of 30 gives 29.999 / 0.3 = 99.997, so 100.
        var steps = (int)Math.Ceiling((length - 0.001) / 0.3);

        road.ChangeGhostStartDistance(atLength ? length : 0f);

        var generator = road.meshGenerator!;
        // A full rail on a loop has one pose more than an open one, which adds a last piece. An
        // empty side is left with a single pose, and one pose makes no mesh.
        var railPoses = atLength ? steps + (looped ? 1 : 0) : 1;
        // The ghost takes the whole steps plus its two end poses: for a length of 30 that is 99 +
        // 2 = 101 poses on either kind of road.
        var ghostPoses = atLength ? 1 : (int)Math.Floor((length - 0.0001) / 0.3) + 2;
        // Two rails of 16 vertices per piece: 101 poses make 100 pieces and 3200 vertices, and one
        // pose makes none.
        Assert.Equal(2 * RailWorld.VerticesPerPiece * (railPoses - 1), Vertices(generator, ghost: false));
        Assert.Equal(2 * RailWorld.VerticesPerPiece * (ghostPoses - 1), Vertices(generator, ghost: true));
        Assert.All(road.sleepersList, s => Assert.Equal(atLength, s.Sleeper.ActiveSelf));
    }

    [Fact]
    public void The_rail_and_the_ghost_meet_at_the_ghost_start()
    {
        var road = world.Line("Line", Square);
        world.Step();

        road.ChangeGhostStartDistance(7.3f);

        var tip = road.AtMeshDistance(7.3f).Position;
        var rail = road.meshGenerator!.roadMesh!.SharedMesh!;
        var ghost = road.meshGenerator.ghostMesh!.SharedMesh!;
        // A rail's inner edge is 0.4 - 0.05 = 0.35 to the side of the line, so a limit of 0.5
        // leaves about 0.36 along it, little more than one step.
        Assert.Contains(rail.Vertices, v => Vector3.Distance(v, tip) < 0.5f);
        Assert.Contains(ghost.Vertices, v => Vector3.Distance(v, tip) < 0.5f);
        // Vertices divided by 32 give the steps of both meshes, and 0.3 units each turns them back
        // into a length. The tolerance of 0.7 allows for partial steps at the ghost start and the
        // end.
        Assert.Equal(road.MeshRoadDistance, (rail.VertexCount + ghost.VertexCount) / (2f * RailWorld.VerticesPerPiece) * 0.3f, 0.7f);
    }

    [Fact]
    public void A_road_asked_before_its_first_frame_builds_its_chains_and_its_anchors_hide_once_live()
    {
        var road = world.Line("Line", Square);

        // No frame has been stepped, so reading the distance has to build the chains itself. The
        // square's outline is 40 units, and rounded corners shorten it.
        Assert.True(road.MeshRoadDistance > 30f);
        Near.Equal(road.cbcs[0].GetPoint(0f), road.AtDistance(0f).Position);

        // The copy's anchors are already hidden when Instantiate returns, with no frame stepped in
        // between.
        var live = Hearthline.Engine.Scenes.EngineObject.Instantiate(road);
        Assert.All(live.bezierPoints, a => Assert.False(a.SceneObject.ActiveSelf));
    }
}
