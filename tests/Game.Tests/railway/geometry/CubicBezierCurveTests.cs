/*
 * Checks the distance table that a cubic curve builds from its four control points, and the
 * lookups made through it. GetPointAtRoadValue takes the raw curve parameter, while GetPoint and
 * GetTangent take a share of the measured length and find it in the table, so the tests hold one
 * way against the other. Other tests cover measuring again, comparing control points and finding
 * the closest parameter.
 */
using System.Numerics;
using Hearthline.Game.Tests.Support;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.railway.geometry;

public sealed class CubicBezierCurveTests
{
    // The last sample of the table: the parameter adds up 0.03 at a time in single precision.
    private const float LastSample = 0.98999953f;

    /// <summary>
    /// Shared by the tests, so the test that measures again builds a curve of its own.
    /// </summary>
    private static readonly CubicBezierCurve Bent = new([new(0, 0, 0), new(2, 0, 3), new(6, 1, 3), new(8, 0, 0)]);

    public static TheoryData<Vector3[]> StraightLines => new()
    {
        { [new(0, 0, 0), new(10, 0, 0)] },
        { [new(0, 0, 0), new(0, 0, 4), new(0, 0, 10)] },
        { [new(-3, 1, -3), new(0, 1, 0), new(2, 1, 2), new(12, 1, 12)] },
    };

    [Fact]
    public void The_table_has_the_start_33_samples_and_a_closing_entry_rising_from_0_to_1()
    {
        // One start entry, 33 samples from 0.03 to about 0.99 in steps of 0.03, and one closing
        // entry make 35, so index 33 is the last sample and index 34 the closing entry.
        Assert.Equal(35, Bent.points.Count);
        Assert.Equal(0f, Bent.points[0].distance);
        Assert.Equal(1f, Bent.points[33].distance);
        // The length is measured only up to the last sample, which therefore already has share 1.
        // The closing entry adds the true end point but no length, and so repeats the 1.
        Assert.Equal(1f, Bent.points[34].distance);
        Assert.Equal(Bent.GetPointAtRoadValue(LastSample), Bent.points[33].point);
        Assert.Equal(Bent.GetPointAtRoadValue(1f), Bent.points[34].point);
        // Equal neighbours must be allowed because of that repeated 1.
        Assert.All(Bent.points.Zip(Bent.points.Skip(1)), pair => Assert.True(pair.First.distance <= pair.Second.distance));
    }

    [Theory]
    [MemberData(nameof(StraightLines))]
    public void Straight_curves_measure_their_length_but_the_last_hundredth_of_the_parameter(Vector3[] anchors)
    {
        var curves = new CurvesCreator().CreateCurves(null, anchors, isRoadLooped: false, 0.2f);

        Assert.All(curves, c =>
        {
            // On a straight line the summed length equals the plain distance between its two ends,
            // here the parameter 0 and the last sample. The full distance between the outer
            // control points is a little longer.
            var measured = Vector3.Distance(c.GetPointAtRoadValue(0f), c.GetPointAtRoadValue(LastSample));
            Assert.Equal(measured, c.Distance, 1e-4f);
            Assert.True(c.Distance < Vector3.Distance(c.controlVerts[0], c.controlVerts[3]));
        });
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.0005f, 0f)]   // within 0.001 of the first entry: lands on it
    [InlineData(0.9995f, 1f)]
    [InlineData(1f, 1f)]        // the last sample and the closing entry both carry 1: the closing entry, not 0/0
    public void Lookups_near_the_ends_land_on_the_end_entries(float distance01, float parameter)
    {
        Assert.Equal(Bent.GetPointAtRoadValue(parameter), Bent.GetPoint(distance01));
        Assert.Equal(Bent.GetTangentLocal(parameter), Bent.GetTangent(distance01));
        // A factor of 0 means that the first entry of the pair is the answer by itself, which is
        // why the points above can be compared exactly.
        Assert.Equal(0f, Bent.GetCachedPoint(distance01).Factor);
    }

    [Fact]
    public void A_lookup_between_entries_interpolates_along_the_table()
    {
        var (a, b, factor) = Bent.GetCachedPoint(0.5f);

        Assert.InRange(factor, 0f, 1f);
        Assert.True(a.distance <= 0.5f && b.distance >= 0.5f);
        Near.Equal(Vector3.Lerp(a.point, b.point, factor), Bent.GetPoint(0.5f));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void A_share_outside_the_table_is_logged_and_answered_with_the_nearest_end(float distance01, float parameter)
    {
        var (lines, point) = Logged(() => Bent.GetPoint(distance01));

        Assert.Equal(Bent.GetPointAtRoadValue(parameter), point);
        Assert.Contains(lines, line => line.Contains(" : from ok?", StringComparison.Ordinal));
    }

    [Fact]
    public void Measuring_again_keeps_the_length()
    {
        var curve = new CubicBezierCurve([new(0, 0, 0), new(1, 0, 2), new(3, 0, 2), new(4, 0, 0)]);
        var length = curve.Distance;

        // The same step as the table's own. The table must be rebuilt and not added to, or it
        // would hold more than 35 entries; for a chain of one curve the sum is that curve's
        // length.
        curve.CalculateDistance(0.03f);
        var chain = new CurvesCreator().RecalculateDistance([curve]);

        Assert.Equal(length, curve.Distance);
        Assert.Equal(length, chain);
        Assert.Equal(35, curve.points.Count);
    }

    /// <summary>
    /// An offset of 0.0005 tells the two checks apart: too much for IsSame, still within a
    /// thousandth for IsSameAs.
    /// </summary>
    [Theory]
    [InlineData(5e-6f, true, true)]
    [InlineData(0.0005f, false, true)]
    [InlineData(0.002f, false, false)]
    public void Sameness_of_control_points_is_up_to_rounding_for_reuse_and_up_to_a_thousandth_for_matching(float offset, bool same, bool sameAs)
    {
        var moved = Bent.controlVerts.Select(p => p + new Vector3(0f, 0f, offset)).ToArray();

        Assert.Equal(same, Bent.IsSame(moved));
        Assert.Equal(sameAs, Bent.IsSameAs(new CubicBezierCurve(moved)));
        // Three points against four is a plain no, not an index error.
        Assert.False(Bent.IsSame(moved[..3]));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void The_closest_parameter_of_a_point_beside_the_curve_is_where_it_stands(float t)
    {
        // The curve rises and falls, so straight up is not quite square to it and the closest
        // parameter shifts slightly. The tolerance of 0.001 leaves room for that.
        var beside = Bent.GetPointAtRoadValue(t) + new Vector3(0f, 0.05f, 0f);

        Assert.Equal(t, Bent.GetClosestParam(beside, 1e-6f), 1e-3f);
    }

    private static (List<string> Lines, T Result) Logged<T>(Func<T> action)
    {
        var sink = new Hearthline.Engine.Diagnostics.MemoryLogSink();
        Hearthline.Engine.Diagnostics.Log.AddSink(sink);
        try
        {
            var result = action();
            return ([.. sink.Entries.Select(e => e.Message)], result);
        }
        finally
        {
            // The log is shared by the whole process, so the sink is removed even when the action
            // throws; the messages have been copied by then.
            Hearthline.Engine.Diagnostics.Log.RemoveSink(sink);
        }
    }
}
