/*
 * Seats a player in a train wagon and lets him out again, twice over, checking everything the ride
 * takes over: parent, pose, physics, movement, animation and axe. PlaceIn and PlaceOut must undo
 * each other, since the second ride starts from what the first left behind.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;

namespace Hearthline.Game.Tests.world.player;

/// <summary>The seat: into a train's seat and out again beside it.</summary>
public sealed class PassengerTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_seated_player_sits_still_on_the_seat_and_stands_up_2_units_to_the_minus_x_side_on_the_ground()
    {
        var rig = new PlayerRig(world, at: new Vector3(3f, 0f, 3f));
        var seat = new SceneObject("Wagon").AddComponent<Transport>();
        seat.playerPlaceParent = new SceneObject("Seat").Transform;
        // Keeping the local pose puts the seat exactly at the wagon's origin, so the wagon's pose
        // is also the pose expected of the player.
        seat.playerPlaceParent.SetParent(seat.Transform, worldPositionStays: false);
        seat.Transform.Position = new Vector3(10f, 2f, 5f);
        seat.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        var body = rig.Player.Transform;
        rig.Player.rb!.IsKinematic = false;

        for (var ride = 0; ride < 2; ride++)
        {
            // Switched off first, so that PlaceIn has to switch it on itself.
            rig.Passenger.Enabled = false;
            rig.Passenger.PlaceIn(seat, new Vector3(-4f, 0f, 1f));
            Assert.True(rig.Passenger.Enabled);
            Assert.Same(seat.playerPlaceParent, body.Parent);
            Assert.Equal(new Vector3(10f, 2f, 5f), body.Position);
            Assert.True(Rotation.Angle(seat.Transform.Rotation, body.Rotation) < 0.01f);
            Assert.True(rig.Player.rb.IsKinematic);
            Assert.False(rig.Player.CanMove);
            Assert.True(rig.Animator.GetBool("Sitting"));
            Assert.False(rig.Axe.SceneObject.ActiveSelf);
            // This is the destination handed to PlaceIn, not the place where the body now sits.
            Assert.Equal(new Vector3(-4f, 0f, 1f), rig.Passenger.GetNextPosition());

            rig.Passenger.PlaceOut();
            Assert.Null(body.Parent);
            // From (10, 2, 5) x drops by 2 and y goes to the ground. The wagon is turned by 90
            // degrees, so the step aside follows the world's x axis and not the wagon's.
            Near.Equal(new Vector3(8f, 0f, 5f), body.Position);
            Assert.False(rig.Player.rb.IsKinematic);
            Assert.True(rig.Player.CanMove);
            Assert.False(rig.Animator.GetBool("Sitting"));
            Assert.True(rig.Axe.SceneObject.ActiveSelf);
            Assert.True(rig.Passenger.stop.Enabled);
        }
    }
}
