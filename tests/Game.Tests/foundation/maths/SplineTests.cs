/*
 * Tests a spline that fills in points between given ones at a chosen spacing, and a helper that
 * thins out points lying close together. Most inputs lie on the x axis, so the expected values can
 * be worked out by hand. The last argument of Interpolated is the alpha that decides how far
 * distances between points shape the curve.
 */
using System.Numerics;
using Morvex.MathUtils;

namespace Hearthline.Game.Tests.foundation.maths;

public sealed class SplineTests
{
    private static readonly Vector3[] ThreeCollinear = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f)];

    /// <summary>
    /// The points span a length of 2, so a spacing of 0.25 makes 8 steps and 9 points, both ends
    /// included.
    /// </summary>
    [Fact]
    public void Three_collinear_points_fill_in_at_the_given_spacing()
    {
        var result = Spline.Interpolated(ThreeCollinear, 0.25f, 0.0001f, 1f).ToArray();

        Assert.Equal(
            [0f, 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f],
            result.Select(p => p.X));
        Assert.All(result, p => Assert.Equal((0f, 0f), (p.Y, p.Z)));
    }

    /// <summary>
    /// A spacing of 0.0005 gives the input back although it exceeds the third argument, 0.0001, so
    /// that argument is not the lower limit for the spacing.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0f, 3)]
    [InlineData(0.0005f, 3)]
    [InlineData(-1f, 3)]
    public void Two_points_or_a_spacing_below_the_minimum_give_the_input_back(float spacing, int pointCount)
    {
        var input = ThreeCollinear[..pointCount];

        Assert.Equal(input, Spline.Interpolated(input, spacing, 0.0001f, 1f));
    }

    [Fact]
    public void An_empty_input_gives_an_empty_sequence() => Assert.Empty(Spline.Interpolated([], 0.25f, 0.0001f, 1f));

    [Fact]
    public void A_segment_shorter_than_the_spacing_contributes_only_its_start()
    {
        // The second segment is 0.1 long, less than the spacing of 0.5, so it adds only its start
        // at 1, and the final point 1.1 closes the result.
        Vector3[] input = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1.1f, 0f, 0f)];

        var result = Spline.Interpolated(input, 0.5f, 0.0001f, 1f).ToArray();

        Assert.Equal([0f, 0.5f, 1f, 1.1f], result.Select(p => p.X), new ToleranceComparer());
    }

    [Fact]
    public void Alpha_zero_spaces_the_knots_evenly_whatever_the_distances()
    {
        Vector3[] input = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(3f, 0f, 0f)];

        // With spacing 0.5 on a segment of length 1, result[1] is its midpoint: (1 + 9 * 0 + 9 * 1
        // - 3) / 16 = 0.4375.
        var result = Spline.Interpolated(input, 0.5f, 0.0001f, 0f).ToArray();

        // The uniform Catmull-Rom midpoint of the first segment, with the guide point at -1 and the next point at 3.
        Assert.Equal(0.4375f, result[1].X, 1e-5f);
    }

    [Fact]
    public void Repeated_points_do_not_produce_invalid_points()
    {
        // Coinciding neighbours have zero distance between them, which could turn into 0 / 0 in
        // the knot spacing and so into NaN.
        Vector3[] input = [new(0f, 0f, 0f), new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f)];

        var result = Spline.Interpolated(input, 0.25f, 0.0001f, 1f).ToArray();

        Assert.All(result, p => Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z), p.ToString()));
        Assert.Equal(new Vector3(0f, 0f, 0f), result[0]);
        Assert.Equal(new Vector3(2f, 0f, 0f), result[^1]);
    }

    [Fact]
    public void CleanUpDuplicates_drops_points_near_the_last_one_kept()
    {
        // Distance is measured from the last point kept: 0.05 and 0.09 fall within 0.1 of the
        // first, while 0.11 does not, though it is only 0.02 from its neighbour.
        Vector3[] input = [new(0f, 0f, 0f), new(0.05f, 0f, 0f), new(0.09f, 0f, 0f), new(0.11f, 0f, 0f), new(0.11f, 0.5f, 0f)];

        var result = Spline.CleanUpDuplicates(input, 0.1f);

        Assert.Equal([input[0], input[3], input[4]], result);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
