using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Mathematics;

public sealed class EngineRandomTests
{
    private const int Draws = 2000;

    [Fact]
    public void A_seed_repeats_its_sequence()
    {
        EngineRandom.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => EngineRandom.Value).ToArray();
        EngineRandom.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => EngineRandom.Value).ToArray();

        Assert.Equal(first, second);
    }

    [Fact]
    public void A_new_runtime_does_not_keep_an_earlier_seed()
    {
        EngineRandom.Seed(7);
        var seeded = Enumerable.Range(0, 8).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        EngineRandom.Seed(7);

        using var host = new HeadlessHost();
        var afterStart = Enumerable.Range(0, 8).Select(_ => EngineRandom.Range(0, 1000)).ToArray();

        Assert.NotEqual(seeded, afterStart);
    }

    [Fact]
    public void Unit_values_lie_in_zero_to_one()
    {
        EngineRandom.Seed(1);
        for (var i = 0; i < Draws; i++)
        {
            Assert.InRange(EngineRandom.Value, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(-2f, 3f)]
    [InlineData(3f, -2f)]
    [InlineData(5f, 5f)]
    public void A_float_range_stays_within_its_bounds_in_either_order(float a, float b)
    {
        EngineRandom.Seed(2);
        for (var i = 0; i < Draws; i++)
        {
            Assert.InRange(EngineRandom.Range(a, b), MathF.Min(a, b), MathF.Max(a, b));
        }
    }

    [Theory]
    [InlineData(0, 2, new[] { 0, 1 })]
    [InlineData(-1, 2, new[] { -1, 0, 1 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    public void An_int_range_excludes_its_upper_bound(int min, int max, int[] expected)
    {
        EngineRandom.Seed(3);
        var seen = new SortedSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(EngineRandom.Range(min, max));
        }

        Assert.Equal(expected, seen);
    }
}
