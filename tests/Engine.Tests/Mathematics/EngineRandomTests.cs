/*
 * Tests the ranges and repeatability of the static random generator. Its state is shared by the
 * whole process, so each test seeds it before drawing, which also makes the sampled checks repeat
 * from run to run. Range tests draw many values and look at the bounds or at the set of values
 * seen.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Mathematics;

public sealed class EngineRandomTests
{
    /// <summary>
    /// Enough draws for small integer ranges, quadrants and octants to be hit in full.
    /// </summary>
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
        // Seeding again would repeat the same numbers if the host left the generator alone. Eight
        // draws out of 1000 values make an accidental match practically impossible.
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

    /// <summary>
    /// The first argument can be drawn and the second cannot, whichever is larger: 5 and 2 give 3,
    /// 4 and 5. Equal arguments give that value and do not fail.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { 0, 1 })]
    [InlineData(-1, 2, new[] { -1, 0, 1 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    public void An_int_range_excludes_its_upper_bound(int min, int max, int[] expected)
    {
        EngineRandom.Seed(3);
        // Keeps distinct values in ascending order, so it compares directly with the expected
        // array.
        var seen = new SortedSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(EngineRandom.Range(min, max));
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Points_inside_the_unit_circle_and_sphere_stay_inside_and_reach_every_side()
    {
        EngineRandom.Seed(4);
        var circle = Enumerable.Range(0, Draws).Select(_ => EngineRandom.InsideUnitCircle).ToArray();
        var sphere = Enumerable.Range(0, Draws).Select(_ => EngineRandom.InsideUnitSphere).ToArray();

        Assert.All(circle, p => Assert.InRange(p.LengthSquared(), 0f, 1f));
        Assert.All(sphere, p => Assert.InRange(p.LengthSquared(), 0f, 1f));
        // Every quadrant and octant is drawn from, and points come near the edge.
        Assert.Equal(4, circle.Select(p => (p.X > 0f, p.Y > 0f)).Distinct().Count());
        // Each triple of signs names one octant, so eight distinct triples mean that every octant
        // was reached.
        Assert.Equal(8, sphere.Select(p => (p.X > 0f, p.Y > 0f, p.Z > 0f)).Distinct().Count());
        // Rules out points bunched near the centre, which the bounds check alone would accept.
        Assert.Contains(circle, p => p.LengthSquared() > 0.9f);
        Assert.Contains(sphere, p => p.LengthSquared() > 0.9f);
    }
}
