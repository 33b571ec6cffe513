/*
 * Pins the tolerance comparisons and special-value checks on floats, and the narrowing of a double
 * to a float. Both tolerance checks use a strict less-than, with a thousandth as the default, so a
 * difference equal to the tolerance does not count as near.
 */
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class FloatUtilsTests
{
    [Theory]
    [InlineData(1f, 1.001f, false)]
    [InlineData(1f, 1.0005f, true)]
    [InlineData(-2f, -2.0009f, true)]
    public void IsNear_compares_strictly_with_a_default_tolerance_of_a_thousandth(float value, float other, bool expected)
        => Assert.Equal(expected, value.IsNear(other));

    /// <summary>
    /// Even a value compared with itself fails here, because a difference of 0 is not less than a
    /// tolerance of 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1e9f)]
    public void IsNear_with_a_zero_tolerance_is_never_true(float value) => Assert.False(value.IsNear(value, 0f));

    [Theory]
    [InlineData(0.0009f, true)]
    [InlineData(-0.001f, false)]
    public void IsNearZero_compares_strictly(float value, bool expected) => Assert.Equal(expected, value.IsNearZero());

    [Theory]
    [InlineData(float.NaN, true, false, false, false)]
    [InlineData(float.PositiveInfinity, false, true, true, false)]
    [InlineData(float.NegativeInfinity, false, true, false, true)]
    [InlineData(1f, false, false, false, false)]
    public void Special_values_are_told_apart(float f, bool nan, bool infinity, bool positive, bool negative)
    {
        Assert.Equal(nan, f.IsNaN());
        Assert.Equal(infinity, f.IsInfinity());
        Assert.Equal(positive, f.IsPositiveInfinity());
        Assert.Equal(negative, f.IsNegativeInfinity());
    }

    /// <summary>
    /// A double of 1e300 exceeds the float range, so the narrowing yields positive infinity and
    /// throws nothing.
    /// </summary>
    [Fact]
    public void DoubleUtils_ToFloat_narrows_without_a_range_check() => Assert.Equal(float.PositiveInfinity, DoubleUtils.ToFloat(1e300));
}
