/*
 * Evaluates gradients in their blend and fixed modes and checks how they store their keys. Colour
 * keys and alpha keys are separate lists, each looked up at the same time value and joined into
 * one colour. The later tests cover the key rules: times are clamped and sorted, arrays are copied
 * when read, and a copied gradient is independent. Most comparisons go through AssertColor, which
 * allows for rounding.
 */
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class GradientTests
{
    /// <summary>
    /// The midpoint of red and blue, channel by channel.
    /// </summary>
    private static readonly Color Purple = new(0.5f, 0f, 0.5f);

    // Red at 0.2 to blue at 0.8, opaque at 0.2 to clear at 0.8.
    private static Gradient RedToBlue(GradientMode mode = GradientMode.Blend)
        => new([new(Color.Red, 0.2f), new(Color.Blue, 0.8f)], [new(1f, 0.2f), new(0f, 0.8f)], mode);

    /// <summary>
    /// Time 0.35 is a quarter of the way from 0.2 to 0.8 (0.15 / 0.6), which leaves 0.75 of the red
    /// and of the alpha and brings in 0.25 of the blue.
    /// </summary>
    public static TheoryData<float, Color> BlendCases => new()
    {
        { 0.2f, Color.Red },
        { 0.8f, Color.Blue.WithAlpha(0f) },
        { 0.5f, Purple.WithAlpha(0.5f) },
        { 0.35f, new Color(0.75f, 0f, 0.25f, 0.75f) },
        // Outside the keys the nearest key holds, and times outside [0, 1] are clamped.
        { 0f, Color.Red },
        { 1f, Color.Blue.WithAlpha(0f) },
        { -3f, Color.Red },
        { 7f, Color.Blue.WithAlpha(0f) },
    };

    [Theory]
    [MemberData(nameof(BlendCases))]
    public void Blend_mode_holds_each_key_at_its_time_and_blends_linearly_between_keys(float time, Color expected)
        => AssertColor(expected, RedToBlue().Evaluate(time));

    /// <summary>
    /// With keys at 0, 0.5 and 1, time 0.1 already takes green, the next key. Time 0.5 still takes
    /// green, as a key counts at its own time, and 0.51 moves on to blue.
    /// </summary>
    public static TheoryData<float, Color> FixedCases => new()
    {
        { 0f, Color.Red },
        { 0.1f, Color.Green },
        { 0.5f, Color.Green },
        { 0.51f, Color.Blue },
        { 1f, Color.Blue },
        { 2f, Color.Blue },
    };

    [Theory]
    [MemberData(nameof(FixedCases))]
    public void Fixed_mode_gives_the_value_of_the_first_key_at_or_after_the_time(float time, Color expected)
    {
        var gradient = new Gradient([new(Color.Red, 0f), new(Color.Green, 0.5f), new(Color.Blue, 1f)], [new(1f, 0f)], GradientMode.Fixed);
        AssertColor(expected, gradient.Evaluate(time));
    }

    [Fact]
    public void Fixed_mode_steps_alpha_like_colour()
    {
        var gradient = RedToBlue(GradientMode.Fixed);
        // The next alpha key after 0.5 is the clear one at 0.8; a blend would give 0.5 here.
        Assert.Equal(0f, gradient.Evaluate(0.5f).A);
        Assert.Equal(1f, gradient.Evaluate(0.2f).A);
    }

    [Fact]
    public void A_new_gradient_is_opaque_white_and_no_keys_read_as_opaque_white()
    {
        AssertColor(Color.White, new Gradient().Evaluate(0.3f));
        AssertColor(Color.White, new Gradient([], []).Evaluate(0.3f));
    }

    [Fact]
    public void Keys_are_sorted_by_time_and_clamped_to_the_unit_range()
    {
        // Time 1.5 becomes 1 and -1 becomes 0, and red sorts before blue. The lone alpha key then
        // holds at 0.5 too.
        var gradient = new Gradient([new(Color.Blue, 1.5f), new(Color.Red, 0f)], [new(0.25f, -1f)]);
        Assert.Equal([new(Color.Red, 0f), new(Color.Blue, 1f)], gradient.ColorKeys);
        Assert.Equal([new GradientAlphaKey(0.25f, 0f)], gradient.AlphaKeys);
        AssertColor(Purple.WithAlpha(0.25f), gradient.Evaluate(0.5f));
    }

    [Fact]
    public void Keys_read_as_copies_and_change_only_when_set_as_a_whole()
    {
        var gradient = RedToBlue();
        var colors = gradient.ColorKeys;
        var alphas = gradient.AlphaKeys;
        // Writes into the arrays that were handed out. The gradient must still start red, until
        // SetKeys puts the arrays back.
        colors[0] = new(Color.Green, 0.2f);
        alphas[0] = new(0f, 0.2f);
        AssertColor(Color.Red, gradient.Evaluate(0f));

        gradient.SetKeys(colors, alphas);
        AssertColor(Color.Green.WithAlpha(0f), gradient.Evaluate(0f));
    }

    [Fact]
    public void A_copy_keeps_keys_and_mode_and_changes_on_its_own()
    {
        var original = RedToBlue(GradientMode.Fixed);
        var copy = new Gradient(original);
        Assert.Equal(GradientMode.Fixed, copy.Mode);
        Assert.Equal(original.ColorKeys, copy.ColorKeys);

        // Replaces the copy's keys only; an original that shared them would now start green.
        copy.ColorKeys = [new(Color.Green, 0f)];
        AssertColor(Color.Red, original.Evaluate(0f));
    }

    /// <summary>
    /// ParticleSystemTests uses this too. The channels are compared one by one because blending
    /// leaves small rounding errors, and a NaN channel fails since its comparison is false.
    /// </summary>
    internal static void AssertColor(Color expected, Color actual)
    {
        const float tolerance = 1e-5f;
        Assert.True(
            MathF.Abs(expected.R - actual.R) < tolerance && MathF.Abs(expected.G - actual.G) < tolerance
                && MathF.Abs(expected.B - actual.B) < tolerance && MathF.Abs(expected.A - actual.A) < tolerance,
            $"Expected {expected}, got {actual}.");
    }
}
