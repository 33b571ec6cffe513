/*
 * Pins a point-in-polygon test and a strict between test, mostly through their edge cases. The
 * unit square shows which borders belong to the polygon, and a notched outline shows that the test
 * is not limited to convex shapes.
 */
using System.Numerics;
using Addons.Scripting;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class GeometryUtilsTests
{
    private static readonly Vector2[] Square = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    /// <summary>
    /// Points on the bottom and right edges count as inside, those on the top and left as outside.
    /// Vector2Utils.InPoly decides differently: (1, 0.5) is inside here but outside there, so the
    /// two cannot be swapped for points on a border.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(-0.5f, 0.5f, false)]
    public void IsInPolygon_counts_the_edge_it_lies_on_as_a_crossing(float x, float y, bool expected)
        => Assert.Equal(expected, GeometryUtils.IsInPolygon(new Vector2(x, y), Square));

    [Fact]
    public void IsInPolygon_needs_three_vertices()
        => Assert.False(GeometryUtils.IsInPolygon(new Vector2(0.5f, 0f), [new(0f, 0f), new(1f, 0f)]));

    /// <summary>
    /// The outline dips to (2, 2) at the top, so (2, 3) is within the bounding box yet outside the
    /// shape.
    /// </summary>
    [Fact]
    public void IsInPolygon_handles_a_concave_outline()
    {
        Vector2[] notch = [new(0f, 0f), new(4f, 0f), new(4f, 4f), new(2f, 2f), new(0f, 4f)];

        Assert.True(GeometryUtils.IsInPolygon(new Vector2(1f, 1f), notch));
        Assert.False(GeometryUtils.IsInPolygon(new Vector2(2f, 3f), notch));
    }

    [Theory]
    [InlineData(1f, 1f, 2f, false)]
    [InlineData(1.5f, 2f, 1f, true)]
    [InlineData(2f, 1f, 2f, false)]
    [InlineData(3f, 1f, 2f, false)]
    public void IsBetween_is_strict_in_either_order(float x, float a, float b, bool expected)
        => Assert.Equal(expected, GeometryUtils.IsBetween(x, a, b));
}
