/*
 * Checks orbiting a transform about a pivot, both as a timed turn started by RotateAround and as a
 * routine run through RoutineUtils. The constructor steps the host once and puts the arm one unit
 * out on +x. Each test then starts a turn and reads the result from the arm's position, with
 * Turned converting it to degrees.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;
using static Utilities.TransformUtils;

namespace Hearthline.Game.Tests.utilities.transform;

/// <summary>Stepped with 0.3 s frames after one frame, so the first step reads a full frame time.</summary>
public sealed class TransformOrbitTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.3f);
    private readonly Transform arm = new SceneObject("arm").Transform;

    public TransformOrbitTests()
    {
        game.Step();
        arm.Position = new Vector3(1f, 0f, 0f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>Degrees the arm turned about the origin, from +x towards −z (a positive turn about y in this left-handed frame).</summary>
    private float Turned()
    {
        // Atan2 gives -180 to 180, so negative results are moved up by 360: a turn of -30 would
        // read as 330, not as a small negative number.
        var degrees = MathF.Atan2(-arm.Position.Z, arm.Position.X) * Rotation.Rad2Deg;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    [Fact]
    public void RotateAround_turns_a_full_frame_share_each_step_and_so_overshoots_on_the_last()
    {
        var handle = RotateAround(arm, Vector3.Zero, Vector3.UnitY, 90f, 1f);
        // Read before any step, because the call itself already turns the first share: 90 degrees
        // a second for 0.3 s is 27. The shares are not clipped, so the fourth ends at 108 and
        // later steps add nothing.
        var angles = new List<float> { Turned() };
        for (var i = 0; i < 5; i++)
        {
            game.Step();
            angles.Add(Turned());
        }

        Assert.Equal([27f, 54f, 81f, 108f, 108f, 108f], angles, Near);
        Assert.True(handle.IsDone);
        Assert.Equal(108f, Rotation.Angle(Quaternion.Identity, arm.Rotation), 2);
    }

    [Fact]
    public void RotateAroundRoutine_without_a_time_turns_the_whole_angle_at_once()
    {
        // The arm goes back to +x for each time, otherwise the second turn would start from 90
        // degrees.
        foreach (var time in new[] { 0f, -1f })
        {
            arm.Position = new Vector3(1f, 0f, 0f);
            var handle = RoutineUtils.Start(RotateAroundRoutine(arm, Vector3.Zero, Vector3.UnitY, 90f, time));
            Assert.True(handle.IsDone);
            Assert.Equal(90f, Turned(), 3);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void RotateAroundRoutine_with_a_negative_angle_turns_nothing(float time)
    {
        RoutineUtils.Start(RotateAroundRoutine(arm, Vector3.Zero, Vector3.UnitY, -30f, time));
        game.Step(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), arm.Position);
    }

    /// <summary>
    /// The constant hash keeps the comparer consistent, since values within the tolerance must not
    /// hash differently.
    /// </summary>
    private static readonly IEqualityComparer<float> Near = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-3f, _ => 0);
}
