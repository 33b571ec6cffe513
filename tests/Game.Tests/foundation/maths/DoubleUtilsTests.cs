/*
 * Checks the conversions from double to int and to float, above all how ties are rounded.
 */
using Morvex.MathUtils;

namespace Hearthline.Game.Tests.foundation.maths;

public sealed class DoubleUtilsTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2, while 2.5001 is past the tie and
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-0.5, 0)]
    [InlineData(-2.5, -2)]
    [InlineData(-3.5, -4)]
    [InlineData(2.4999, 2)]
    [InlineData(2.5001, 3)]
    [InlineData(-1.2, -1)]
    public void RoundToInt_takes_the_nearest_integer_and_halves_to_even(double value, int expected)
        => Assert.Equal(expected, DoubleUtils.RoundToInt(value));

    [Fact]
    public void ToFloat_narrows_to_the_nearest_float() => Assert.Equal(0.1f, DoubleUtils.ToFloat(0.1));
}
