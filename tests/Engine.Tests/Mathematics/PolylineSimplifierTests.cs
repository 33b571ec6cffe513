/*
 * Checks which points of a polyline survive simplification: both ends stay, and an inner point
 * stays only when it lies farther than the tolerance from the line it is measured against.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Mathematics;

public sealed class PolylineSimplifierTests
{
    [Fact]
    public void A_straight_evenly_sampled_line_keeps_only_its_ends()
    {
        var line = Enumerable.Range(0, 10).Select(i => new Vector3(i, 0f, i * 0.5f)).ToList();
        var simplified = new List<Vector3>();

        PolylineSimplifier.Simplify(line, 0.01f, simplified);

        Assert.Equal([line[0], line[^1]], simplified);
    }

    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(1.5f, 2)]
    public void A_corner_stays_only_when_it_lies_farther_than_the_tolerance(float tolerance, int expectedCount)
    {
        // Measured from the chord along x, the third point is 1 off, so it stays at 0.5 and goes
        // at 1.5. Once it stays, the second point is 1/√5 ≈ 0.447 from the line (0,0)-(2,1), under
        // 0.5, which leaves three points.
        List<Vector3> corner = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 1f, 0f), new(4f, 0f, 0f)];
        var simplified = new List<Vector3>();

        PolylineSimplifier.Simplify(corner, tolerance, simplified);

        Assert.Equal(expectedCount, simplified.Count);
        Assert.Equal(corner[0], simplified[0]);
        Assert.Equal(corner[^1], simplified[^1]);
    }

    [Fact]
    public void Fewer_than_three_points_come_back_unchanged()
    {
        List<Vector3> two = [new(0f, 0f, 0f), new(1f, 1f, 1f)];
        // The entry already in the list must be gone afterwards: the result replaces the contents
        // and is not appended.
        var simplified = new List<Vector3> { Vector3.One * 9f };

        PolylineSimplifier.Simplify(two, 10f, simplified);

        Assert.Equal(two, simplified);
    }

    [Fact]
    public void The_input_list_may_also_take_the_result()
    {
        // Input and output are one list here, so a result written too early would spoil points
        // still to be read.
        List<Vector3> points = [new(0f, 0f, 0f), new(1f, 0.001f, 0f), new(2f, 0f, 0f), new(3f, 2f, 0f)];

        PolylineSimplifier.Simplify(points, 0.1f, points);

        Assert.Equal([new(0f, 0f, 0f), new(2f, 0f, 0f), new(3f, 2f, 0f)], points);
    }
}
