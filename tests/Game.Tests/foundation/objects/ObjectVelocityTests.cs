/*
 * Tests velocity tracking for scene objects that are not asked for their own speed. Track returns
 * a velocity object for a transform, and a hidden behaviour refreshes it once a frame from the
 * change in position. A walker supplies steady motion, and the tests step the game frame by frame
 * through pauses, deactivation and destruction. The expected speed of 4 is 1 unit divided by 0.25
 * s.
 */
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.EngineObject.Utils.Velocity;

namespace Hearthline.Game.Tests.foundation.objects;

/// <summary>Stepped with 0.25 s frames; the tracked object moves 1 unit along x in each frame's update.</summary>
public sealed class ObjectVelocityTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public void Dispose() => game.Dispose();

    private sealed class Walker : Behaviour
    {
        protected override void Update() => Transform.Position += Vector3.UnitX;
    }

    [Fact]
    public void The_velocity_is_the_change_of_position_over_the_frame_time_measured_after_the_updates()
    {
        var walker = new SceneObject("walker").AddComponent<Walker>();
        var velocity = ObjectVelocity.Track(walker.Transform);
        // Tracking a transform again returns the same object, which reads zero until a frame has
        // been measured.
        Assert.Same(velocity, ObjectVelocity.Track(walker.Transform));
        Assert.Equal(Vector3.Zero, velocity.GetValue());

        game.Step();
        // A full 4 after a single step shows that the position is read after the walker's Update
        // in that frame.
        Assert.Equal(new Vector3(4f, 0f, 0f), velocity.GetValue());

        var host = SceneObject.FindFirst<ObjectVelocityBehaviour>()!.SceneObject;
        Assert.Equal("Object Velocity", host.Name);
        Assert.True(host.HideFlags.HasFlag(HideFlags.HideInHierarchy));
        // The hidden host must survive scene loads, or tracking would end with the scene.
        game.LoadSecondScene();
        Assert.True(EngineObject.IsAlive(host));
    }

    [Fact]
    public void A_pause_keeps_the_velocity_and_the_first_frame_after_it_only_takes_the_position_afresh()
    {
        var walker = new SceneObject("walker").AddComponent<Walker>();
        var velocity = ObjectVelocity.Track(walker.Transform);
        game.Step();

        // At time scale 0 no game time passes, so there is nothing to divide by, and the last
        // velocity is kept.
        Time.TimeScale = 0f;
        game.Step(2);
        Assert.Equal(new Vector3(4f, 0f, 0f), velocity.GetValue());

        // This jump happens during the pause. Measured as motion it would add 40 along z, so the
        // first running frame only records the new position.
        walker.Transform.Position += new Vector3(0f, 0f, 10f);
        Time.TimeScale = 1f;
        game.Step();
        Assert.Equal(new Vector3(4f, 0f, 0f), velocity.GetValue());

        game.Step();
        Assert.Equal(new Vector3(4f, 0f, 0f), velocity.GetValue());
    }

    [Fact]
    public void An_object_that_was_inactive_starts_again_from_rest_and_a_destroyed_one_drops_out()
    {
        var walker = new SceneObject("walker").AddComponent<Walker>();
        var velocity = ObjectVelocity.Track(walker.Transform);
        game.Step();

        walker.SceneObject.SetActive(false);
        game.Step();
        Assert.True(velocity.WasDisabled);

        // The first frame after reactivation clears the flag and records a position, giving zero.
        // The second has two positions to compare and gives 4 again.
        walker.SceneObject.SetActive(true);
        game.Step();
        Assert.False(velocity.WasDisabled);
        Assert.Equal(Vector3.Zero, velocity.GetValue());
        game.Step();
        Assert.Equal(new Vector3(4f, 0f, 0f), velocity.GetValue());

        // Once the destroyed object has dropped out, tracking its transform makes a new velocity
        // object and does not return the old one.
        EngineObject.Destroy(walker.SceneObject);
        game.Step(2);
        Assert.NotSame(velocity, ObjectVelocity.Track(walker.Transform));
    }
}
