/*
 * Checks the values an AnimationCurve gives between, at and beyond its keys, and how it stores
 * them. Most tests build a curve of one or two keys, evaluate it at a time and compare the result
 * with one worked out by hand. Segments are cubic and shaped by the tangents, by weights if the
 * keys are weighted, or held flat by an infinite tangent. The last tests cover key order and
 * copying.
 */
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Mathematics;

public sealed class AnimationCurveTests
{
    private const float Tolerance = 1e-5f;

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(10f)]
    public void An_empty_curve_evaluates_to_zero(float time) => Assert.Equal(0f, new AnimationCurve().Evaluate(time));

    /// <summary>
    /// The slope is 2, so 1.5 gives 3. Times before the first key or after the last give that key's
    /// value; the line is not extended.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 4f)]
    [InlineData(9f, 4f)]
    public void A_linear_curve_is_a_straight_line_held_at_its_ends(float time, float expected)
        => Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 4f).Evaluate(time), Tolerance);

    /// <summary>
    /// With both tangents zero the segment is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 =
    /// 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_ease_in_and_out_as_a_Hermite_curve(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    [Theory]
    [InlineData(WeightedMode.None, 0.15625f)]
    [InlineData(WeightedMode.Both, 0.25f)]
    public void Weights_shape_the_segment_only_when_the_keys_are_weighted(WeightedMode mode, float expected)
    {
        // Zero weights pull both control points onto the keys: the flat segment becomes a straight line.
        var curve = new AnimationCurve(
            new Keyframe(0f, 0f, OutWeight: 0f, WeightedMode: mode),
            new Keyframe(1f, 1f, InWeight: 0f, WeightedMode: mode));

        Assert.Equal(expected, curve.Evaluate(0.25f), 1e-4f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    [InlineData(0.8f)]
    public void Weights_of_one_third_give_the_unweighted_curve(float time)
    {
        // The third and fourth arguments are the in and out tangents. The weighted keys below
        // leave their weights at the default, so the test also relies on that default being one
        // third.
        var plain = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, -1f, 0f));
        var weighted = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 2f, WeightedMode: WeightedMode.Both),
            new Keyframe(1f, 1f, -1f, 0f, WeightedMode: WeightedMode.Both));

        Assert.Equal(plain.Evaluate(time), weighted.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        // The infinite out tangent makes a step: the value stays 2 right up to the second key and
        // becomes 5 exactly at its time.
        var curve = new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        Assert.Equal(2f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void Keys_are_read_as_a_copy_and_written_as_a_whole_in_time_order()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f));
        var keys = curve.Keys;
        // Changing the returned array leaves the curve as it was; to edit keys, assign the whole
        // array back.
        keys[0] = new Keyframe(0f, 9f);
        Assert.Equal(1f, curve.Evaluate(0f));

        // Given out of order on purpose; the setter sorts by time.
        curve.Keys = [new Keyframe(2f, 4f), new Keyframe(0f, 0f)];
        Assert.Equal(2, curve.Length);
        Assert.Equal([0f, 2f], curve.Keys.Select(k => k.Time));
    }

    [Fact]
    public void The_indexer_reads_keys_in_time_order()
    {
        var curve = new AnimationCurve(new Keyframe(3f, 1f), new Keyframe(1f, 2f));
        Assert.Equal(1f, curve[0].Time);
        Assert.Equal(3f, curve[^1].Time);
        Assert.Throws<IndexOutOfRangeException>(() => curve[2]);
    }
}
