/*
 * Checks that both nearness tests use a strict comparison, so a difference equal to the tolerance
 * does not count as near.
 */
using Morvex.MathUtils;

namespace Hearthline.Game.Tests.foundation.maths;

public sealed class FloatUtilsTests
{
    /// <summary>
    /// Equal values with a tolerance of 0 are not near, because 0 is not less than 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, false)]
    [InlineData(1f, 1.0005f, 0.001f, true)]
    [InlineData(1f, 1.5f, 0.5f, false)]
    [InlineData(-1f, -1.2f, 0.3f, true)]
    public void IsNear_is_a_strict_test(float value, float other, float error, bool expected)
        => Assert.Equal(expected, FloatUtils.IsNear(value, other, error));

    /// <summary>
    /// The sign is ignored, and zero itself fails when the tolerance is 0.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, 0.001f, true)]
    [InlineData(-0.0005f, 0.001f, true)]
    [InlineData(0.001f, 0.001f, false)]
    [InlineData(0f, 0f, false)]
    public void IsNearZero_is_a_strict_test(float value, float error, bool expected)
        => Assert.Equal(expected, FloatUtils.IsNearZero(value, error));
}
