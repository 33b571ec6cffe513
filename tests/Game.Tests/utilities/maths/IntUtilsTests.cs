/*
 * Pins the integer clamp, including swapped bounds, where the order of the two comparisons decides
 * the result: with bounds 10 and 0, 5 gives 10 but 20 gives 0.
 */
using Scripting_Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class IntUtilsTests
{
    [Theory]
    [InlineData(5, 10, 0, 10)]
    [InlineData(20, 10, 0, 0)]
    [InlineData(3, 0, 10, 3)]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    public void Clamp_tests_the_lower_bound_first(int value, int min, int max, int expected)
        => Assert.Equal(expected, IntUtils.Clamp(value, min, max));
}
