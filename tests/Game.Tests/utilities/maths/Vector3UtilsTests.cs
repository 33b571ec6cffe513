/*
 * Pins the Vector3 helpers: conversion, normalising, projection, angle snapping, rotation, random
 * points and component edits. Angles are in degrees and y is the vertical axis. The axis rotation
 * is compared with RotateX, RotateY and RotateZ, and those in turn with the engine's own Euler
 * rotation, so the three ways of turning a vector must keep the same handedness.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class Vector3UtilsTests
{
    /// <summary>
    /// Values that are not supplied stay 0, so an empty array gives the zero vector.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f, 0f, 0f)]
    [InlineData(new[] { 1f, 2f }, 1f, 2f, 0f)]
    [InlineData(new[] { 1f, 2f, 3f }, 1f, 2f, 3f)]
    public void ToVector3_takes_up_to_three_values(float[] values, float x, float y, float z) => Assert.Equal(new Vector3(x, y, z), values.ToVector3());

    [Fact]
    public void ToVector3_of_four_values_fails_with_its_message()
    {
        var error = Assert.Throws<IndexOutOfRangeException>(() => new[] { 1f, 2f, 3f, 4f }.ToVector3());
        Assert.Equal("Invalid Vector3 index!", error.Message);
    }

    /// <summary>
    /// The caller's length is used as given, not checked against the vector: (3, 0, 0) with 1.5
    /// gives 2. A length near zero yields the zero vector instead of a huge or infinite one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.00001f, 0f)]
    [InlineData(1.5f, 2f)]
    public void Normalize_divides_by_the_given_length_unless_it_is_nearly_zero(float magnitude, float expectedX)
        => Assert.Equal(new Vector3(expectedX, 0f, 0f), new Vector3(3f, 0f, 0f).Normalize(magnitude));

    /// <summary>
    /// The normal need not have unit length: (0, 4, 0) still gives 2 for a y of 2, and the opposite
    /// direction makes it negative. A zero normal gives 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 0f, -2f, 0f, -2f)]
    [InlineData(1f, 2f, 0f, 0f, 4f, 0f, 2f)]
    [InlineData(1f, 2f, 0f, 0f, 0f, 0f, 0f)]
    public void GetMagnitudeProjected_is_the_signed_length_along_the_normal(float x, float y, float z, float nx, float ny, float nz, float expected)
        => Assert.Equal(expected, new Vector3(x, y, z).GetMagnitudeProjected(new Vector3(nx, ny, nz)), 1e-5f);

    /// <summary>
    /// The angle is measured from up. For example (-1, -0.2, 0) is about 101° from up and snaps to
    /// 90°, which makes it level while keeping its lean towards -x. The expected direction is
    /// scaled by the input's length because snapping must not change it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 0f, 1f, 0f, 0f)]
    [InlineData(0.1f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0.1f, -1f, 0f, 0f, -1f, 0f)]
    [InlineData(-1f, -0.2f, 0f, -1f, 0f, 0f)]
    public void SnapTo_turns_to_the_nearest_angle_step_from_up_keeping_the_length(float x, float y, float z, float ex, float ey, float ez)
    {
        var v = new Vector3(x, y, z);
        var snapped = v.SnapTo(90f);

        Assert.True(snapped.AlmostEqual(new Vector3(ex, ey, ez) * v.Length(), 1e-5f), snapped.ToString());
    }

    [Fact]
    public void SnapTo_a_finer_step_keeps_the_direction_around_the_vertical()
    {
        var v = new Vector3(0f, 1f, 1.2f);
        var snapped = v.SnapTo(30f);

        // 50.2° from up snaps to 60°, still leaning towards +z.
        Assert.Equal(v.Length(), snapped.Length(), 1e-5f);
        // The input has no x part, so any x here would mean that the vector had swung around the
        // vertical.
        Assert.Equal(0f, snapped.X, 1e-6f);
        Assert.Equal(MathF.Cos(60f * Rotation.Deg2Rad) * v.Length(), snapped.Y, 1e-5f);
        Assert.True(snapped.Z > 0f);
    }

    /// <summary>
    /// Each row sets one axis component to exactly 1, so the exact comparisons below can pick the
    /// matching world-axis method.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 1f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 90f)]
    [InlineData(0f, 0f, 1f, -33f)]
    public void Rotate_about_an_axis_agrees_with_the_world_axis_turns(float ax, float ay, float az, float angle)
    {
        var v = new Vector3(0.3f, -1.2f, 2f);
        var expected = ax == 1f ? v.RotateX(angle) : ay == 1f ? v.RotateY(angle) : v.RotateZ(angle);

        Assert.True(v.Rotate(new Vector3(ax, ay, az), angle).AlmostEqual(expected, 1e-5f));
    }

    /// <summary>
    /// A quarter turn about y moves z into x and negated x into z, which fixes the direction of
    /// positive angles. The other checks use uneven angles, where a swapped sign would show.
    /// </summary>
    [Fact]
    public void The_world_axis_turns_follow_the_engine_rotation()
    {
        var v = new Vector3(0.3f, -1.2f, 2f);

        Assert.True(v.RotateY(90f).AlmostEqual(new Vector3(2f, -1.2f, -0.3f), 1e-5f));
        Assert.True(v.RotateY(37f).AlmostEqual(Vector3.Transform(v, Rotation.Euler(0f, 37f, 0f)), 1e-5f));
        Assert.True(v.RotateX(-20f).AlmostEqual(Vector3.Transform(v, Rotation.Euler(-20f, 0f, 0f)), 1e-5f));
        Assert.True(v.RotateZ(64f).AlmostEqual(Vector3.Transform(v, Rotation.Euler(0f, 0f, 64f)), 1e-5f));
    }

    [Fact]
    public void A_zero_axis_leaves_the_vector_as_it_is() => Assert.Equal(Vector3.One, Vector3.One.Rotate(Vector3.Zero, 45f));

    /// <summary>
    /// Walking the sequence twice catches an iterator that stays at its end after the first pass.
    /// </summary>
    [Fact]
    public void ToEnumerable_captures_the_values_and_starts_afresh_each_walk()
    {
        var sequence = new Vector3(1f, 2f, 3f).ToEnumerable();

        Assert.Equal([1f, 2f, 3f], sequence);
        Assert.Equal([1f, 2f, 3f], sequence);
    }

    /// <summary>
    /// The same 0.001 threshold as for Vector2 applies, tried in the order x, y, z.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, -2f, 7f, -2f)]
    [InlineData(0.0005f, 0.0009f, 7f, 7f)]
    [InlineData(0f, 0f, 0.0001f, 0f)]
    public void ValueOfNonZeroAxis_gives_the_first_component_of_at_least_a_thousandth(float x, float y, float z, float expected)
        => Assert.Equal(expected, new Vector3(x, y, z).ValueOfNonZeroAxis());

    /// <summary>
    /// InsideCube takes full edge lengths around the origin, so a size of 4 allows -2 to 2, and a
    /// size of 0 gives exactly 0.
    /// </summary>
    [Fact]
    public void Random_directions_are_unit_vectors_and_cube_points_lie_in_the_half_box()
    {
        EngineRandom.Seed(4);
        for (var i = 0; i < 300; i++)
        {
            Assert.Equal(1f, Vector3Utils.RandomDirection().Length(), 1e-5f);
            var point = new Vector3(2f, 4f, 0f).InsideCube();
            Assert.InRange(point.X, -1f, 1f);
            Assert.InRange(point.Y, -2f, 2f);
            Assert.Equal(0f, point.Z);
        }
    }

    /// <summary>
    /// The helpers return changed copies: MoveY starts from the y of 2 even though SetY ran before
    /// it. ToVector2 keeps x and z and drops the height.
    /// </summary>
    [Fact]
    public void Component_helpers_replace_shift_and_scale()
    {
        var v = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 5f, 3f), v.SetY(5f));
        Assert.Equal(new Vector3(1f, 2.5f, 3f), v.MoveY(0.5f));
        Assert.Equal(new Vector3(2f, 6f, 12f), v.Scaled(2f, 3f, 4f));
        Assert.Equal(new Vector2(1f, 3f), v.ToVector2());
        Assert.Equal([1f, 2f, 3f], v.ToList());
    }
}
