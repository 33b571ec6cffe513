/*
 * Tests the Vector3 helpers: conversion from and to other shapes, rotation from angles in degrees,
 * nearness and component-wise division. The rotation cases turn a unit axis and compare the result
 * within a small tolerance, since the quaternion arithmetic is not exact.
 */
using System.Numerics;
using Morvex.MathUtils;

namespace Hearthline.Game.Tests.foundation.maths;

public sealed class Vector3UtilsTests
{
    /// <summary>
    /// The ground plane is x and z, so the height 2 is dropped and z becomes the second component.
    /// </summary>
    [Fact]
    public void ToVector2_projects_on_the_ground_plane() => Assert.Equal(new Vector2(1f, 3f), new Vector3(1f, 2f, 3f).ToVector2());

    [Theory]
    [InlineData(new float[0], 0f, 0f, 0f)]
    [InlineData(new[] { 1f, 2f }, 1f, 2f, 0f)]
    [InlineData(new[] { 1f, 2f, 3f }, 1f, 2f, 3f)]
    public void ToVector3_takes_up_to_three_values_and_leaves_missing_ones_zero(float[] values, float x, float y, float z)
        => Assert.Equal(new Vector3(x, y, z), values.ToVector3());

    [Fact]
    public void ToVector3_of_four_values_raises_an_index_error()
        => Assert.Throws<IndexOutOfRangeException>(() => new[] { 1f, 2f, 3f, 4f }.ToVector3());

    /// <summary>
    /// Forward is +z. A turn of 90 about y takes it to +x, one about x takes it to -y, and one
    /// about z leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void ToEuler_turns_forward_by_degrees(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, new Vector3(x, y, z).ToEuler());
        Assert.True(forward.IsNear(new Vector3(fx, fy, fz), 1e-5f), forward.ToString());
    }

    [Fact]
    public void ToEuler_turns_about_z_then_x_then_y()
    {
        // Up tells the two orders apart: turning about y first would leave it in place, and the x
        // turn would then end at (0, 0, 1), not (1, 0, 0).
        var q = new Vector3(90f, 90f, 0f).ToEuler();
        // Up turns first about x (to forward), then about y (to right).
        var up = Vector3.Transform(Vector3.UnitY, q);
        Assert.True(up.IsNear(new Vector3(1f, 0f, 0f), 1e-5f), up.ToString());
    }

    /// <summary>
    /// One component is enough to fail, as Z does in the second row. Identical vectors fail too
    /// when the tolerance is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1.0009f, 0.999f, 1f, 0.001f, true)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1.001f, 0.001f, false)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, false)]
    public void IsNear_tests_every_component_strictly(float ax, float ay, float az, float bx, float by, float bz, float error, bool expected)
        => Assert.Equal(expected, new Vector3(ax, ay, az).IsNear(new Vector3(bx, by, bz), error));

    [Fact]
    public void ScaleInverse_divides_component_wise_with_float_division_by_zero()
    {
        // The three components cover the cases in turn: 2 / 4 is 0.5, -2 / 0 is negative infinity
        // and 0 / 0 is NaN.
        var result = new Vector3(2f, -2f, 0f).ScaleInverse(new Vector3(4f, 0f, 0f));

        Assert.Equal(0.5f, result.X);
        Assert.Equal(float.NegativeInfinity, result.Y);
        Assert.True(float.IsNaN(result.Z));
    }
}
