/*
 * Checks float helpers that limit a number's size without touching its sign, plus squaring.
 */
using Addons.Internal.ScriptingExtensions;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class FloatExtensionsTests
{
    /// <summary>
    /// The limits apply to the absolute value, and the sign is put back afterwards: -7 has size 7,
    /// is cut to 5 and comes out as -5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 5f, 1f)]
    [InlineData(-7f, 1f, 5f, -5f)]
    [InlineData(-0.5f, 1f, 5f, -1f)]
    [InlineData(3f, 1f, 5f, 3f)]
    public void ClampMagnitude_keeps_the_magnitude_in_range_and_the_sign(float value, float min, float max, float expected)
        => Assert.Equal(expected, value.ClampMagnitude(min, max));

    [Theory]
    [InlineData(-0.5f, 2f, -0.5f)]
    [InlineData(-3f, 2f, -2f)]
    [InlineData(3f, 2f, 2f)]
    public void ClampMagnitude_with_a_maximum_only_shortens(float value, float max, float expected)
        => Assert.Equal(expected, value.ClampMagnitude(max));

    [Fact]
    public void Sqr_squares() => Assert.Equal(2.25f, (-1.5f).Sqr());
}
