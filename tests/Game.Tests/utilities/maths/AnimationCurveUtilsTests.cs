/*
 * Covers the curve helpers that move, scale, copy, join, search and sample keyframes. Shift, Scale
 * and SetDefaultWeigths change the curve they are called on, while Scaled, Clone and JoinCurves
 * give a new one, so several tests compare the source with the result. Searching and sampling
 * advance through time by a step, and a good part of the tests guards the steps and curves for
 * which that walk could not finish.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class AnimationCurveUtilsTests
{
    /// <summary>
    /// A new curve for each call, because some helpers change their curve in place. Its tangents
    /// are 1, the slope of the line.
    /// </summary>
    private static AnimationCurve Diagonal() => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// Reduces keys to time and value, so comparisons through it ignore tangents and weights; tests
    /// that care about those check them separately.
    /// </summary>
    private static (float Time, float Value)[] Points(AnimationCurve curve) => [.. curve.Keys.Select(k => (k.Time, k.Value))];

    [Fact]
    public void Shift_moves_every_key_in_time_and_value_and_keeps_its_tangents()
    {
        var curve = Diagonal();
        curve.Shift(2f, 3f);
        Assert.Equal([(2f, 3f), (3f, 4f)], Points(curve));
        Assert.All(curve.Keys, k => Assert.Equal(1f, k.OutTangent));
    }

    [Fact]
    public void Scale_multiplies_time_value_and_the_tangents_and_weights_by_their_ratio()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 1f, 1f, 1f));
        // Stretching time by 2 and value by 3 turns a slope of 1 into 3 / 2 = 1.5, and the weights
        // are multiplied by the same ratio.
        curve.Scale(2f, 3f);
        var key = Assert.Single(curve.Keys);
        Assert.Equal((2f, 3f, 1.5f, 1.5f), (key.Time, key.Value, key.InTangent, key.OutTangent));
        Assert.Equal(Keyframe.DefaultWeight * 1.5f, key.InWeight, 6);

        var source = Diagonal();
        var scaled = source.Scaled(new Vector2(2f, 3f));
        Assert.Equal([(0f, 0f), (2f, 3f)], Points(scaled));
        Assert.Equal([(0f, 0f), (1f, 1f)], Points(source));
    }

    [Fact]
    public void A_clone_copies_the_keys_only()
    {
        var source = Diagonal();
        var copy = source.Clone();
        copy.Shift(1f, 1f);
        Assert.Equal([(0f, 0f), (1f, 1f)], Points(source));
        Assert.Equal([(5f, 6f)], Points(new[] { new Keyframe(5f, 6f) }.ToAnimationCurve()));
    }

    [Fact]
    public void Default_weights_are_one_third_on_both_sides()
    {
        // Starts with unequal weights and tangents, so the assertion can tell that both weights
        // were replaced and both tangents kept.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 3f, 0.9f, 0.1f));
        curve.SetDefaultWeigths();
        var key = Assert.Single(curve.Keys);
        Assert.Equal((0.33333334f, 0.33333334f, WeightedMode.Both, 2f, 3f), (key.InWeight, key.OutWeight, key.WeightedMode, key.InTangent, key.OutTangent));
    }

    [Fact]
    public void Joined_curves_continue_from_the_last_key_joined_and_a_keyless_one_adds_nothing()
    {
        // The second curve is offset by the last key joined, (1, 1), so its keys land on (1, 1)
        // and (2, 2). The joint therefore appears twice.
        Assert.Equal([(0f, 0f), (1f, 1f), (1f, 1f), (2f, 2f)], Points(AnimationCurveUtils.JoinCurves(Diagonal(), Diagonal())));
        var joined = AnimationCurveUtils.JoinCurves(new List<AnimationCurve> { Diagonal(), new(), Diagonal() });
        Assert.Equal([(0f, 0f), (1f, 1f), (1f, 1f), (2f, 2f)], Points(joined));
        Assert.All(joined.Keys, k => Assert.Equal(WeightedMode.Both, k.WeightedMode));
    }

    /// <summary>
    /// The first curve supplies the point the next one continues from, so it needs a key; a keyless
    /// curve further along is simply passed over.
    /// </summary>
    [Fact]
    public void Joining_fails_when_a_keyless_curve_comes_first()
        => Assert.Throws<InvalidOperationException>(() => AnimationCurveUtils.JoinCurves(new AnimationCurve(), Diagonal()));

    [Fact]
    public void The_slope_is_the_unit_chord_direction()
    {
        Assert.Equal(new Vector2(1f, 0f), new AnimationCurve(new Keyframe(0f, 2f)).EvaluateSlope(0.5f, 0.1f));
        var flat = new AnimationCurve(new Keyframe(0f, 2f), new Keyframe(1f, 2f)).EvaluateSlope(0.5f, 0.1f);
        Assert.Equal(1f, flat.X, 5);
        Assert.Equal(0f, flat.Y, 5);
        var diagonal = Diagonal().EvaluateSlope(0.5f, 0.1f);
        Assert.Equal(MathF.Sqrt(0.5f), diagonal.X, 5);
        Assert.Equal(MathF.Sqrt(0.5f), diagonal.Y, 5);
        // A zero-width chord has no direction, and the result is the zero vector rather than NaN
        // from normalizing it.
        Assert.Equal(Vector2.Zero, Diagonal().EvaluateSlope(0.5f, 0f));
        Assert.Equal(new Vector2(1f, 1f), Diagonal().Keys[1].ToVector2());
    }

    [Fact]
    public void EvaluateTime_finds_the_first_sampled_time_near_the_value_and_0_without_one()
    {
        var found = Diagonal().EvaluateTime(0.5f);
        Assert.InRange(found, 0.49f, 0.51f);
        // The curve only spans values 0 to 1, so no sample comes near 5 and the search ends with
        // its fallback of 0.
        Assert.Equal(0f, Diagonal().EvaluateTime(5f));

        // The first key's own time is never tested.
        Assert.NotEqual(0f, Diagonal().EvaluateTime(0f, tolerance: 0.1f, step: 0.05f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void A_step_that_never_reaches_the_last_key_is_refused(float step)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Diagonal().EvaluateTime(0.5f, step: step));
        // The step is checked during the call itself, since nothing walks the samples here. A step
        // of zero or below never advances, and NaN fails every ordered comparison.
        Assert.Throws<ArgumentOutOfRangeException>(() => Diagonal().SampleCurve(step));
    }

    [Fact]
    public void A_negative_tolerance_or_a_step_too_small_for_the_curves_times_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Diagonal().EvaluateTime(0.5f, tolerance: -0.01f));
        // Floats near 1e8 lie 8 apart, so adding a small step leaves the time unchanged and the
        // walk would never end. This check comes while walking, hence the ToList below, and Take
        // keeps that walk short.
        var late = AnimationCurve.Linear(1e8f, 0f, 2e8f, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => late.EvaluateTime(0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => late.SampleCurve(0.005f).Take(3).ToList());
    }

    [Fact]
    public void Samples_run_by_the_step_and_end_exactly_at_the_last_key()
    {
        Assert.Equal([0f, 0.4f, 0.8f, 1f], Diagonal().SampleCurve(0.4f).Select(s => MathF.Round(s.X, 5)));
        // The last key is added after the stepped samples even when a step lands on it, so time 1
        // comes twice; with 0.4 the steps stop at 0.8 and it comes once.
        Assert.Equal([0f, 0.5f, 1f, 1f], Diagonal().SampleCurve(0.5f).Select(s => s.X));
        Assert.Equal([new Vector2(3f, 7f), new Vector2(3f, 7f)], new AnimationCurve(new Keyframe(3f, 7f)).SampleCurve(1f));
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 1f], Diagonal().SampleCurve(0.25f).Select(s => s.Y));
    }

    [Fact]
    public void A_curve_without_keys_fails_to_search_or_to_sample()
    {
        Assert.Throws<InvalidOperationException>(() => new AnimationCurve().EvaluateTime(1f));
        // Asking for samples of a keyless curve succeeds; the missing first key is only noticed
        // when the sequence is walked.
        var samples = new AnimationCurve().SampleCurve(0.1f);
        Assert.Throws<IndexOutOfRangeException>(() => samples.ToList());
    }
}
