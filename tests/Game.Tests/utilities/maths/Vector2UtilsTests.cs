/*
 * Pins the Vector2 helpers and a few float helpers kept beside them. A Vector2 plays three roles
 * here: a point in the plane, a ground position whose Y stands for the world's z, and a numeric
 * range from X to Y. Which role applies depends on the method, so Lerp with only a factor returns
 * a number, while Lerp with a target vector moves the vector itself.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class Vector2UtilsTests
{
    private static readonly Vector2[] Square = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    /// <summary>
    /// The remainder of -7 by 3 is -1, lifted by 3 to 2. For -1e-8 the lifted value rounds to 1 in
    /// float, so a result can equal the loop length and callers must not rely on it staying below.
    /// A zero loop gives 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, 1f, 0.75f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2.5f, 1f, 0.5f)]
    [InlineData(-1e-8f, 1f, 1f)]
    [InlineData(-7f, 3f, 2f)]
    [InlineData(0.4f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f)]
    public void Loop_wraps_negative_values_from_the_top_and_a_loop_of_zero_gives_zero(float f, float loop, float expected)
        => Assert.Equal(expected, Vector2Utils.Loop(f, loop), 1e-6f);

    /// <summary>
    /// Only the size of the maximum matters, so -3 limits 5 to 3.
    /// </summary>
    [Theory]
    [InlineData(5f, float.MaxValue, 5f)]
    [InlineData(-2f, float.MaxValue, 0f)]
    [InlineData(5f, -3f, 3f)]
    [InlineData(2f, 3f, 2f)]
    public void ClampZeroToPlus_keeps_values_within_zero_and_the_size_of_the_maximum(float f, float max, float expected)
        => Assert.Equal(expected, Vector2Utils.ClampZeroToPlus(f, max));

    [Fact]
    public void ClampZeroToPlus_without_a_maximum_only_lifts_negative_values()
    {
        Assert.Equal(1e30f, Vector2Utils.ClampZeroToPlus(1e30f));
        Assert.Equal(0f, Vector2Utils.ClampZeroToPlus(-1f));
    }

    /// <summary>
    /// Components smaller than 0.001 in size are passed over, X before Y, and 0 is returned when
    /// neither qualifies. The sign is kept in the result.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, -2f, -2f)]
    [InlineData(0.0005f, 0.0009f, 0f)]
    [InlineData(-0.001f, 5f, -0.001f)]
    public void ValueOfNonZeroAxis_gives_the_first_component_of_at_least_a_thousandth(float x, float y, float expected)
        => Assert.Equal(expected, new Vector2(x, y).ValueOfNonZeroAxis());

    /// <summary>
    /// Positive angles turn +x towards -y, the reverse of the usual plane convention, because Y
    /// stands for world z. This agrees with Vector3Utils.RotateY.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, -1f)]
    [InlineData(0f, 1f, 90f, 1f, 0f)]
    [InlineData(1f, 0f, 180f, -1f, 0f)]
    public void Rotate_turns_a_ground_vector_about_the_vertical_axis(float x, float y, float angle, float ex, float ey)
        => Assert.True(new Vector2(x, y).Rotate(angle).IsNear(new Vector2(ex, ey), 1e-5f));

    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(2f, 0f, false)]
    [InlineData(0.5f, 0.1f, false)]
    public void IsLinePoint_holds_only_strictly_between_the_ends(float px, float py, bool expected)
        => Assert.Equal(expected, new Vector2(px, py).IsLinePoint(new Vector2(0f, 0f), new Vector2(1f, 0f)));

    /// <summary>
    /// The upper and right edges are outside, which differs from GeometryUtils.IsInPolygon on the
    /// left and right edges.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(1.5f, 0.5f, false)]
    public void InPoly_counts_the_lower_and_left_edges_as_inside(float x, float y, bool expected)
        => Assert.Equal(expected, new Vector2(x, y).InPoly(Square));

    [Fact]
    public void InPoly_of_an_empty_polygon_is_false() => Assert.False(Vector2.Zero.InPoly([]));

    /// <summary>
    /// Coordinates come as flat pairs because attribute arguments cannot hold vectors. The last row
    /// walks 5 from (0, 0) to (3, 4) and then 4 down to (3, 0), giving 9; no points or a single one
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 1f, 1f }, 0f)]
    [InlineData(new[] { 0f, 0f, 3f, 4f, 3f, 0f }, 9f)]
    public void GetDistance_is_the_length_of_the_polyline(float[] coordinates, float expected)
    {
        var points = coordinates.Chunk(2).Select(c => new Vector2(c[0], c[1]));
        Assert.Equal(expected, points.GetDistance());
    }

    [Theory]
    [InlineData(0.5f, 15f)]
    [InlineData(-1f, 10f)]
    [InlineData(2f, 20f)]
    public void Lerp_through_a_range_clamps_t(float t, float expected) => Assert.Equal(expected, new Vector2(10f, 20f).Lerp(t));

    /// <summary>
    /// The curve rises to 2, so a factor of 0.75 maps to 1.5, which is cut to 1 and gives the end
    /// of the range.
    /// </summary>
    [Fact]
    public void Lerp_with_a_curve_clamps_the_curve_value()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);

        Assert.Equal(15f, new Vector2(10f, 20f).Lerp(0.25f, curve));
        Assert.Equal(20f, new Vector2(10f, 20f).Lerp(0.75f, curve));
    }

    /// <summary>
    /// Lerp writes its result into the variable it is called on, whereas Lerped returns a new
    /// vector. The factor 3 is clamped to 1, so Lerped stops at the target.
    /// </summary>
    [Fact]
    public void Lerp_between_vectors_moves_the_first_in_place()
    {
        var v = new Vector2(0f, 0f);
        v.Lerp(new Vector2(2f, 4f), 0.5f);

        Assert.Equal(new Vector2(1f, 2f), v);
        Assert.Equal(new Vector2(2f, 4f), Vector2.Zero.Lerped(new Vector2(2f, 4f), 3f));
    }

    [Fact]
    public void Clamp_of_a_vector_clamps_each_component()
        => Assert.Equal(new Vector2(1f, 5f), new Vector2(-1f, 9f).Clamp(new Vector2(1f, 2f), new Vector2(3f, 5f)));

    /// <summary>
    /// The ground Y becomes world z, and the argument supplies the height.
    /// </summary>
    [Fact]
    public void Ground_positions_lift_to_three_dimensions() => Assert.Equal(new Vector3(1f, 5f, 2f), new Vector2(1f, 2f).XYXZ(5f));

    [Fact]
    public void Random_draws_within_the_range_with_both_ends_possible()
    {
        EngineRandom.Seed(9);
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange(new Vector2(-1f, 1f).Random(), -1f, 1f);
        }
    }
}
