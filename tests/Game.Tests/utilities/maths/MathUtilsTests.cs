/*
 * Pins the numeric and geometric helpers of MathUtils: rounding, wrapping, powers, random signs,
 * intersections, a quadratic solver and a distance. Much of the data sits on ties, zero lengths
 * and missing hits, where a plausible rewrite would give other results. The random test seeds the
 * static EngineRandom first, and the solver test hooks the static Log and unhooks it again, so
 * neither depends on what ran before.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class MathUtilsTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 0.5 gives 0 while 1.5 and 2.5 both give 2. Adding a half
    /// and truncating would break these rows.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(-2.6f, -3)]
    public void RoundToInt_halves_to_even(float value, int expected) => Assert.Equal(expected, MathUtils.RoundToInt(value));

    /// <summary>
    /// As a float, 2.675 is really about 2.67499995; widened to double it stays below the tie and
    /// gives 2.67. The value 0.125 is exact, so it is a true tie and goes to the even 0.12.
    /// </summary>
    [Theory]
    [InlineData(2.675f, 2, 2.67f)]
    [InlineData(0.5f, 0, 0f)]
    [InlineData(1.5f, 0, 2f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(-1.2346f, 3, -1.235f)]
    [InlineData(7f, 15, 7f)]
    public void Round_rounds_to_decimals_in_double_halves_to_even(float value, int digits, float expected)
        => Assert.Equal(expected, MathUtils.Round(value, digits));

    [Fact]
    public void Round_defaults_to_whole_numbers() => Assert.Equal(4f, MathUtils.Round(3.5f));

    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void Round_refuses_digits_outside_zero_to_fifteen(int digits)
        => Assert.Throws<ArgumentOutOfRangeException>(() => MathUtils.Round(1f, digits));

    /// <summary>
    /// The C# remainder keeps the sign of the dividend, so -6 % 5 is -1; the expected 4 is that
    /// remainder lifted by one length. A length of zero must be caught before any integer
    /// remainder, which would throw.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(-5, 5, 0)]
    [InlineData(-6, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(5, 5, 0)]
    [InlineData(-1, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(7, 0, 0)]
    [InlineData(-3, 0, 0)]
    public void Loop_wraps_negative_values_from_the_top_and_a_length_of_zero_gives_zero(int value, int len, int expected)
        => Assert.Equal(expected, MathUtils.Loop(value, len));

    /// <summary>
    /// A negative exponent runs no multiplication and leaves 1, so 2 to the -1 is 1 in this
    /// overload rather than 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 3, 8f)]
    [InlineData(2f, 0, 1f)]
    [InlineData(2f, -1, 1f)]
    [InlineData(-3f, 2, 9f)]
    public void Pow_with_an_int_exponent_multiplies_and_gives_one_for_none(float f, int p, float expected)
        => Assert.Equal(expected, MathUtils.Pow(f, p));

    /// <summary>
    /// The argument types pick the overload: a double base with the int -1 gives 0.5, unlike the
    /// float base above. With the exponent left out, the value is squared.
    /// </summary>
    [Fact]
    public void The_other_Pow_overloads_are_true_powers()
    {
        Assert.Equal(0.5, MathUtils.Pow(2.0, -1));
        Assert.Equal(8f, MathUtils.Pow(2f, 3f));
        Assert.Equal(2.0, MathUtils.Pow(4.0, 0.5f));
        Assert.Equal(9f, MathUtils.Pow(3f));
    }

    /// <summary>
    /// Negative zero equals zero in a comparison, so only a look at the sign bit can show that it
    /// came back unchanged.
    /// </summary>
    [Fact]
    public void Abs_returns_negative_zero_and_NaN_unchanged()
    {
        Assert.True(float.IsNegative(MathUtils.Abs(-0f)));
        Assert.True(double.IsNaN(MathUtils.Abs(double.NaN)));
        Assert.Equal(2.5, MathUtils.Abs(-2.5));
    }

    [Theory]
    [InlineData(1.9f, 2, 1)]
    [InlineData(-1.1f, -1, -2)]
    public void CeilToInt_and_FloorToInt_round_up_and_down(float value, int ceil, int floor)
    {
        Assert.Equal(ceil, MathUtils.CeilToInt(value));
        Assert.Equal(floor, MathUtils.FloorToInt(value));
    }

    /// <summary>
    /// The seed makes the draws repeatable, and 200 of them are enough for both signs to turn up in
    /// the set.
    /// </summary>
    [Fact]
    public void RandPlusMinus_gives_the_value_or_its_negative()
    {
        EngineRandom.Seed(5);
        var seen = Enumerable.Range(0, 200).Select(_ => MathUtils.RandPlusMinus(3)).ToHashSet();
        Assert.Equal([-3, 3], seen.Order());

        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(MathUtils.RandPlusMinusRange(2f), -2f, 2f);
            Assert.Equal(1.5f, MathF.Abs(MathUtils.RandPlusMinus(1.5f)));
        }
    }

    /// <summary>
    /// Both arguments are segments, not endless lines: touching at the end (2, 0) counts, but a
    /// crossing at x = 3, past the end, does not. A miss leaves zero in the out value, which could
    /// also be a real crossing at the origin, so callers must read the returned bool.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 1f, -1f, 1f, 1f, true, 1f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 2f, 0f, 3f, 1f, true, 2f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f, 2f, 1f, false, 0f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 3f, -1f, 3f, 1f, false, 0f, 0f)]
    public void LinesIntersection_gives_the_crossing_or_zero(
        float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, bool crosses, float ex, float ey)
    {
        Assert.Equal(crosses, MathUtils.LinesIntersection(new(x1, y1), new(x2, y2), new(x3, y3), new(x4, y4), out var intersection));
        Assert.Equal(new Vector2(ex, ey), intersection);
    }

    /// <summary>
    /// The two points only give the line's direction, and hits beyond them count. From x = -3 with
    /// a step of 1, the circle is met at parameters 4 and 2, and the larger one comes first.
    /// </summary>
    [Fact]
    public void A_line_through_a_circle_meets_it_twice()
    {
        var count = MathUtils.FindLineCircleIntersections(Vector2.Zero, 1f, new Vector2(-3f, 0f), new Vector2(-2f, 0f), out var first, out var second);

        Assert.Equal(2, count);
        Assert.Equal(new Vector2(1f, 0f), first);
        Assert.Equal(new Vector2(-1f, 0f), second);
    }

    /// <summary>
    /// With a single hit, the second point is filled with NaN, so the count has to be checked
    /// before it is used.
    /// </summary>
    [Fact]
    public void A_tangent_line_meets_a_circle_once()
    {
        var count = MathUtils.FindLineCircleIntersections(Vector2.Zero, 1f, new Vector2(-1f, 1f), new Vector2(1f, 1f), out var first, out var second);

        Assert.Equal(1, count);
        Assert.Equal(new Vector2(0f, 1f), first);
        Assert.True(float.IsNaN(second.X) && float.IsNaN(second.Y));
    }

    /// <summary>
    /// The first row passes the same point twice, which gives no direction and counts as no hit
    /// even though the point is inside the circle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 5f, 1f, 5f)]
    public void A_line_without_direction_or_a_missing_line_meets_a_circle_nowhere(float x1, float y1, float x2, float y2)
    {
        var count = MathUtils.FindLineCircleIntersections(Vector2.Zero, 1f, new Vector2(x1, y1), new Vector2(x2, y2), out var first, out var second);

        Assert.Equal(0, count);
        Assert.True(float.IsNaN(first.X) && float.IsNaN(second.Y));
    }

    [Fact]
    public void A_line_through_a_sphere_gives_the_point_nearer_the_middle_of_its_step_first()
    {
        var points = MathUtils.FindLineSphereIntersections(new Vector3(-3f, 0f, 0f), new Vector3(1f, 0f, 0f), Vector3.Zero, 2f);

        // Parameters 1 and 5: the point at 1 (x = -2) lies nearer 0.5.
        Assert.Equal([new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f)], points);
    }

    /// <summary>
    /// The second argument is a direction, not a second point as in the circle version: from (-1,
    /// 1, 0) along x, parameter 1 reaches the tangent point (0, 1, 0).
    /// </summary>
    [Fact]
    public void A_tangent_line_meets_a_sphere_once_and_a_missing_one_not_at_all()
    {
        Assert.Equal([new Vector3(0f, 1f, 0f)], MathUtils.FindLineSphereIntersections(new Vector3(-1f, 1f, 0f), Vector3.UnitX, Vector3.Zero, 1f));
        Assert.Empty(MathUtils.FindLineSphereIntersections(new Vector3(-1f, 5f, 0f), Vector3.UnitX, Vector3.Zero, 1f));
    }

    [Fact]
    public void A_line_without_direction_meets_a_sphere_nowhere()
        => Assert.Empty(MathUtils.FindLineSphereIntersections(Vector3.Zero, Vector3.Zero, Vector3.Zero, 1f));

    /// <summary>
    /// The discriminant is 25 + 24 = 49, so the roots are (-5 + 7) / 4 = 0.5 and (-5 - 7) / 4 = -3,
    /// with the plus root first. Under the decimal-comma culture, culture-bound formatting would
    /// log 0,5 and fail the message check.
    /// </summary>
    [Fact]
    public void SolveSquareEquation_gives_both_roots_and_logs_them_in_the_invariant_culture()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            using var culture = CultureScope.DecimalComma();

            Assert.Equal([0.5f, -3f], MathUtils.SolveSquareEquation(2f, 5f, -3f));
            Assert.Equal(["root 1 = 0.5", "root 2 = -3"], sink.Entries.Select(e => e.Message));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// The foot of the perpendicular is held within the segment: (-3, 4) falls before the start, so
    /// its distance is 5 to (0, 0), not 4 to the endless line. A segment of zero length is treated
    /// as its single point.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 2f, 0f, 1f)]
    [InlineData(-3f, 4f, 0f, 0f, 2f, 0f, 5f)]
    [InlineData(4f, 0f, 0f, 0f, 2f, 0f, 2f)]
    [InlineData(3f, 4f, 0f, 0f, 0f, 0f, 5f)]
    public void DistanceToLine_measures_to_the_nearest_point_of_the_segment(float px, float py, float x1, float y1, float x2, float y2, float expected)
        => Assert.Equal(expected, MathUtils.DistanceToLine(new(px, py), new(x1, y1), new(x2, y2)), 1e-5f);
}
