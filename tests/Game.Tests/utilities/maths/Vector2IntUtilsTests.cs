/*
 * Pins the use of an integer pair as a range, with X as the start and Y as the end, for
 * interpolation and random draws.
 */
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class Vector2IntUtilsTests
{
    /// <summary>
    /// The factor is clamped, not the result, so the descending range 4 to -4 works too.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 2f, 10f)]
    [InlineData(0, 10, 0.25f, 2.5f)]
    [InlineData(4, -4, -1f, 4f)]
    public void Lerp_through_an_integer_range_clamps_t(int from, int to, float t, float expected)
        => Assert.Equal(expected, new Vector2Int(from, to).Lerp(t));

    /// <summary>
    /// The sorted set drops repeats, so equality demands that each integer turns up and that none
    /// falls outside.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    public void Random_includes_both_ends(int from, int to, int[] expected)
    {
        EngineRandom.Seed(6);
        var seen = new SortedSet<int>();
        for (var i = 0; i < 300; i++)
        {
            seen.Add(new Vector2Int(from, to).Random());
        }

        Assert.Equal(expected, seen);
    }
}
