/*
 * Checks random rotations, one built from three draws used as Euler angles and one limited to
 * chosen axes.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class QuaternionUtilsTests
{
    /// <summary>
    /// Seeding twice with the same number replays the same draws, so the test can rebuild the
    /// expected rotation. Drawing in another order would assign the angles to other axes and fail.
    /// </summary>
    [Fact]
    public void Random_turns_by_three_unit_draws_times_180_taken_x_then_y_then_z()
    {
        EngineRandom.Seed(8);
        var (r1, r2, r3) = (EngineRandom.Value, EngineRandom.Value, EngineRandom.Value);
        EngineRandom.Seed(8);

        var q = QuaternionUtils.Random();

        Assert.True(Rotation.Angle(Rotation.Euler(r1 * 180f, r2 * 180f, r3 * 180f), q) < 0.01f);
    }

    [Fact]
    public void Random_about_chosen_axes_turns_only_about_them()
    {
        EngineRandom.Seed(10);
        for (var i = 0; i < 50; i++)
        {
            var q = QuaternionUtils.Random(new Vector3(0f, 1f, 0f));
            var up = Vector3.Transform(Vector3.UnitY, q);
            Assert.True(Vector3.Distance(Vector3.UnitY, up) < 1e-5f);
        }
    }
}
