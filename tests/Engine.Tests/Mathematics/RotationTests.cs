/*
 * Pins down the rotation conventions that callers of Rotation depend on. Known axis turns fix the
 * signs, and a product of single-axis rotations fixes the order of Euler angles. ToEuler is then
 * checked by round trip, by angles where they are unique and by rotation where they are not.
 * LookRotation and Angle are tested with rotations built by Euler, so a wrong Euler fails those
 * tests too.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Mathematics;

/// <summary>The engine's frame: left-handed, y up, z forward, degrees, Euler angles applied z, then x, then y.</summary>
public sealed class RotationTests
{
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]   // yaw right: forward turns to the right
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]  // pitch 90: forward turns down
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]   // roll 90: right turns up
    [InlineData(0, 180, 0, 1, 0, 0, -1, 0, 0)]
    public void Euler_turns_the_axes_the_left_handed_way(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        Approx.Equal(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Rotation.Euler(x, y, z)));
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // In a System.Numerics quaternion product the right factor acts first, so this turns by z,
        // then x, then y.
        var composed = Rotation.AngleAxis(30, Vector3.UnitY) * Rotation.AngleAxis(20, Vector3.UnitX) * Rotation.AngleAxis(10, Vector3.UnitZ);
        Approx.SameRotation(composed, Rotation.Euler(20, 30, 10));
    }

    /// <summary>
    /// The pitches stay strictly within 90 degrees of level (330 is -30, 271 is -89), where only
    /// one set of angles in a full turn describes a rotation, so the angles themselves can be
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(330, 45, 0)]
    [InlineData(45, 200, 300)]
    [InlineData(0, 0, 0)]
    [InlineData(89, 10, 10)]
    [InlineData(271, 359, 1)]
    public void ToEuler_gives_back_the_angles_Euler_was_given(float x, float y, float z)
    {
        var angles = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Approx.SameAngles(new Vector3(x, y, z), angles);
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    /// <summary>
    /// Here angles are ambiguous: at a pitch of ±90 yaw and roll turn about the same axis, and
    /// (120, 30, 10) is the same rotation as (60, 210, 190). Only the rotation rebuilt from the
    /// angles is compared.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 10)]
    [InlineData(-90, 30, 10)]
    [InlineData(120, 30, 10)]
    public void ToEuler_of_any_rotation_turns_back_into_the_same_rotation(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        Approx.SameRotation(q, Rotation.Euler(Rotation.ToEuler(q)), 1e-3f);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 1)]
    [InlineData(-3, 0.5f, 2)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    public void LookRotation_turns_forward_onto_the_direction_with_up_leaning_up(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var q = Rotation.LookRotation(direction);
        Approx.Equal(direction, Vector3.Transform(Vector3.UnitZ, q));
        var up = Vector3.Transform(Vector3.UnitY, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        Assert.Equal(0f, Vector3.Dot(up, direction), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(right, up), 1e-4f);
        // Straight up or down is left out: an up at right angles to a vertical direction has Y = 0
        // and could not pass the last check.
        if (MathF.Abs(direction.Y) < 0.99f)
        {
            // No roll: the right stays level and the up points up.
            Assert.Equal(0f, right.Y, 1e-4f);
            Assert.True(up.Y > 0f);
        }
    }

    [Fact]
    public void LookRotation_along_the_right_is_a_yaw_of_90_and_of_nothing_is_identity()
    {
        Approx.SameRotation(Rotation.Euler(0, 90, 0), Rotation.LookRotation(Vector3.UnitX));
        Approx.SameRotation(Rotation.Euler(0, 180, 0), Rotation.LookRotation(-Vector3.UnitZ));
        // A zero vector has no direction to face, so the result must be exactly identity rather
        // than NaN.
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 90)]
    [InlineData(30, 210, 180)]
    [InlineData(350, 10, 20)]
    public void Angle_is_the_shortest_turn_between_two_rotations(float fromYaw, float toYaw, float expected)
    {
        // From yaw 350 to yaw 10 the answer is 20, not 340: the turn goes through zero.
        Assert.Equal(expected, Rotation.Angle(Rotation.Euler(0, fromYaw, 0), Rotation.Euler(0, toYaw, 0)), 0.05f);
    }
}
