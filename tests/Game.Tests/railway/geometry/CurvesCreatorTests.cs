/*
 * Checks how anchors become a chain of cubic curves and how a distance along the chain becomes a
 * curve, a share of it and a pose. CreateCurves may take an earlier chain and reuse its curves;
 * CurveAtDistance and AtDistance then read the chain, and FindNearestPosition goes the other way,
 * from a point to a distance. The closed square serves the looped cases, and short open roads
 * serve those where the exact place or heading is known.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Game.Tests.Support;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.railway.geometry;

public sealed class CurvesCreatorTests
{
    /// <summary>
    /// The anchors go round in order, so the closing side runs from the fourth back to the first.
    /// </summary>
    private static readonly Vector3[] Square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];
    private readonly CurvesCreator creator = new();

    private List<CubicBezierCurve> Loop() => creator.CreateCurves(null, Square, isRoadLooped: true, 0.2f);

    [Fact]
    public void An_open_two_anchor_road_runs_from_the_first_anchor_through_the_middle_to_the_last()
    {
        Vector3 a = new(0, 0, 0), b = new(6, 0, 12);

        var curves = creator.CreateCurves(null, [a, b], isRoadLooped: false, 0.2f);

        Assert.Equal(2, curves.Count);
        // With these anchors the control points are (0,0,0) twice, (1,0,2) and the middle (3,0,6);
        // the second curve goes on through (5,0,10) to (6,0,12) twice. The doubled end anchors
        // make the tangent zero at both ends of the road.
        Same([a, a, a + ((b - a) / 6f), (a + b) / 2f], curves[0].controlVerts);
        Same([(a + b) / 2f, b + ((a - b) / 6f), b, b], curves[1].controlVerts);
    }

    [Fact]
    public void A_looped_chain_has_a_curve_per_anchor_and_closes_on_itself()
    {
        var curves = Loop();

        Assert.Equal(4, curves.Count);
        for (var i = 0; i < curves.Count; i++)
        {
            // The remainder brings the last curve round to the first, so the closing joint is
            // checked like the others, and without tolerance.
            Assert.Equal(curves[i].controlVerts[3], curves[(i + 1) % curves.Count].controlVerts[0]);
        }

        // The inner control points sit a sixth of the way from each anchor towards its neighbours.
        Near.Equal(new Vector3(10f - (10f / 6f), 0f, 0f), curves[1].controlVerts[1]);
    }

    [Fact]
    public void The_end_of_a_curve_is_that_curve_at_share_1_not_the_next_at_0()
    {
        var curves = Loop();

        // A distance exactly on a joint fits both curves; the finished one must win.
        var (curve, share) = creator.CurveAtDistance(curves, curves[0].Distance);

        Assert.Same(curves[0], curve);
        Assert.Equal(1f, share);
    }

    /// <summary>
    /// Each later value is the first plus whole laps: 2, 1, 100 and 1000 of them. Large distances
    /// keep fewer digits in single precision, so share and pose are compared with a tolerance, but
    /// the curve must be the very same object.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(0.25f, 1.25f)]
    [InlineData(0.7f, 100.7f)]
    [InlineData(0.3f, 1000.3f)]
    public void A_distance_laps_later_lands_where_the_first_lap_does(float firstLap, float later)
    {
        var curves = Loop();
        var length = creator.SummarizeDistance(curves);

        var (curve, share) = creator.CurveAtDistance(curves, later * length);
        var (expectedCurve, expectedShare) = creator.CurveAtDistance(curves, firstLap * length);
        var pose = creator.AtDistance(curves, later * length);
        var expected = creator.AtDistance(curves, firstLap * length);

        Assert.Same(expectedCurve, curve);
        Assert.Equal(expectedShare, share, 2e-3f);
        Near.Equal(expected.Position, pose.Position, 0.02f);
        Assert.True(Rotation.Angle(expected.Rotation, pose.Rotation) < 0.5f);
    }

    [Fact]
    public void Laps_wrap_round_at_their_end_and_a_negative_distance_stays_on_the_first_curve()
    {
        var curves = Loop();
        var length = creator.SummarizeDistance(curves);

        // One hundredth on either side of the end of the third lap: just before it the last curve
        // is nearly done, just after it the first has barely begun.
        var (last, end) = creator.CurveAtDistance(curves, (3f * length) - 0.01f);
        var (next, start) = creator.CurveAtDistance(curves, (3f * length) + 0.01f);
        Assert.Same(curves[^1], last);
        Assert.Equal(1f, end, 0.01f);
        Assert.Same(curves[0], next);
        Assert.Equal(0f, start, 0.01f);
        // A negative distance is not wrapped to the end of the loop, so a caller can get a share
        // below 0.
        var (first, share) = creator.CurveAtDistance(curves, -1f);
        Assert.Same(curves[0], first);
        Assert.True(share < 0f);
    }

    [Fact]
    public void Curves_whose_control_points_did_not_move_are_reused_as_they_are()
    {
        var previous = Loop();
        Vector3[] moved = [.. Square];
        moved[2] = new Vector3(12, 0, 12);

        // A curve reaches to the middle of the sides next to its anchor, so a moved anchor also
        // shifts the ends of both neighbouring curves.
        var curves = creator.CreateCurves(previous, moved, isRoadLooped: true, 0.2f);

        // Moving the third anchor changes its own curve and the two beside it; the first curve is untouched.
        Assert.Same(previous[0], curves[0]);
        Assert.NotSame(previous[1], curves[1]);
        Assert.NotSame(previous[2], curves[2]);
        Assert.NotSame(previous[3], curves[3]);
        // With the anchors back in place all control points match the earlier chain again, so its
        // curve returns as the same object. Building from a chain must therefore leave that chain
        // unchanged.
        Assert.Same(previous[2], creator.CreateCurves(previous, Square, true, 0.2f)[2]);
    }

    [Fact]
    public void The_pose_heads_along_the_chain_with_its_up_towards_the_sky()
    {
        var curves = creator.CreateCurves(null, [new(0, 0, 0), new(20, 0, 0)], isRoadLooped: false, 0.2f);

        var (position, rotation) = creator.AtDistance(curves, 7f);

        Near.Equal(new Vector3(7f, 0f, 0f), position, 1e-3f);
        // The pose turns the local Z axis into the direction of travel and keeps local Y up.
        Near.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation));
        Near.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));
    }

    [Fact]
    public void The_start_of_an_open_road_where_the_tangent_is_zero_still_has_a_heading()
    {
        // The first two control points coincide, so the direction has to come from further along.
        // The road runs towards negative Z, so a rotation left at its default would fail here.
        var curves = creator.CreateCurves(null, [new(0, 0, 0), new(0, 0, -20)], isRoadLooped: false, 0.2f);

        var (_, rotation) = creator.AtDistance(curves, 0f);

        Near.Equal(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, rotation));
    }

    [Fact]
    public void An_empty_chain_has_no_curve_and_the_zero_pose()
    {
        Assert.Equal((null, 0f), creator.CurveAtDistance([], 3f));
        // The rotation for an empty chain is all zeros, not the identity, so it does not stand for
        // a heading.
        Assert.Equal((Vector3.Zero, new Quaternion(0, 0, 0, 0)), creator.AtDistance([], 3f));
    }

    [Fact]
    public void The_nearest_position_gives_the_distance_along_the_chain()
    {
        var curves = creator.CreateCurves(null, [new(0, 0, 0), new(20, 0, 0), new(20, 0, 20)], isRoadLooped: false, 0.2f);

        // Beside the joint of the first two curves.
        var nearest = creator.FindNearestPosition(new Vector3(10f, 0.5f, -0.5f), curves);

        Near.Equal(new Vector3(10f, 0f, 0f), nearest.Point, 0.05f);
        Assert.Equal(curves[0].Distance, nearest.GlobalDistance, 0.05f);
        Assert.Same(curves, nearest.Curves);
    }

    private static void Same(Vector3[] expected, Vector3[] actual)
    {
        // Compared first, so a shorter result fails here and not with an index error in the loop.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Near.Equal(expected[i], actual[i]);
        }
    }
}
