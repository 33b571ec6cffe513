/*
 * Checks integer Abs, squaring and the intersection of two line segments, which reports its point
 * through a ref argument.
 */
using System.Numerics;
using Morvex.MathUtils;

namespace Hearthline.Game.Tests.foundation.maths;

public sealed class MathUtilsTests
{
    /// <summary>
    /// The positive counterpart of int.MinValue does not fit an int, so it comes back unchanged,
    /// where Math.Abs would throw.
    /// </summary>
    [Theory]
    [InlineData(-3, 3)]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    [InlineData(int.MinValue, int.MinValue)]
    public void Abs_of_an_int_leaves_the_most_negative_value_unchanged(int value, int expected) => Assert.Equal(expected, MathUtils.Abs(value));

    [Fact]
    public void Pow2_squares() => Assert.Equal(6.25f, MathUtils.Pow2(-2.5f));

    /// <summary>
    /// In the second row the vertical segment starts on the end point (2, 0) of the first, and this
    /// touch counts as a crossing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 1f, -1f, 1f, 1f, 1f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 2f, 0f, 2f, 3f, 2f, 0f)]
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, 1f, 1f)]
    public void Crossing_segments_give_their_crossing_point_and_end_points_count(
        float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, float ex, float ey)
    {
        // Starting from (7, 7), which no row expects, proves that the point was written.
        var intersection = Vector2.One * 7f;

        Assert.True(MathUtils.LinesIntersection(new(x1, y1), new(x2, y2), new(x3, y3), new(x4, y4), ref intersection));
        Assert.Equal(new Vector2(ex, ey), intersection);
    }

    /// <summary>
    /// The third row would cross at x = 3, but the first segment ends at 2. In the fourth, the
    /// vertical one starts at y = 0.5 and never reaches it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f, 2f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 1f, 1.0009f)]
    [InlineData(0f, 0f, 2f, 0f, 3f, -1f, 3f, 1f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0.5f, 1f, 2f)]
    public void Parallel_or_missing_segments_give_false_and_the_invalid_point(
        float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4)
    {
        var intersection = Vector2.One;

        Assert.False(MathUtils.LinesIntersection(new(x1, y1), new(x2, y2), new(x3, y3), new(x4, y4), ref intersection));
        Assert.True(float.IsNaN(intersection.X) && float.IsNaN(intersection.Y));
    }
}
