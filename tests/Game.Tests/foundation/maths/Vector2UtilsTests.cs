/*
 * Tests Vector2 used as a number range, for clamping and random draws, and as a pair of axes read
 * or replaced through selectors.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Morvex.MathUtils;

namespace Hearthline.Game.Tests.foundation.maths;

public sealed class Vector2UtilsTests
{
    /// <summary>
    /// With reversed bounds 3 and 1, the value 5 is not below 3 but is above 1, so it gives 1,
    /// while 0 is below 3 and gives 3.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 1f, 1f)]
    [InlineData(0f, 3f, 1f, 3f)]
    [InlineData(2f, 1f, 3f, 2f)]
    [InlineData(4f, 1f, 3f, 3f)]
    [InlineData(0f, 1f, 3f, 1f)]
    public void Clamp_tests_the_lower_bound_first_and_does_not_sort_the_bounds(float f, float min, float max, float expected)
        => Assert.Equal(expected, Vector2Utils.Clamp(f, new Vector2(min, max)));

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(3f, 1f)]
    public void Random_stays_within_the_range(float x, float y)
    {
        // The fixed seed makes the 500 draws repeatable. Both bound orders must stay between 1 and
        // 3.
        EngineRandom.Seed(11);
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange(new Vector2(x, y).Random(), 1f, 3f);
        }
    }

    [Fact]
    public void The_axis_selectors_read_and_replace_one_component()
    {
        // The last assertion still sees X as 1, so the selector returned a changed copy and left v
        // alone.
        var v = new Vector2(1f, 2f);

        Assert.Equal(2f, Vector2Utils.elementGetSelectors[AxisType2D.Y](v));
        Assert.Equal(new Vector2(5f, 2f), Vector2Utils.elementSetSelectors[AxisType2D.X](v, 5f));
        Assert.Equal(new Vector2(1f, 7f), v.SetY(7f));
    }

    [Fact]
    public void The_invalid_value_is_two_NaNs() => Assert.True(float.IsNaN(Vector2Utils.InvalidValue.X) && float.IsNaN(Vector2Utils.InvalidValue.Y));
}
