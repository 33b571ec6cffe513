/*
 * Checks the local velocity of a body and the layer read from a collision. Each test creates its
 * own host in a using declaration, since the collision test needs 0.02 s frames and the other
 * steps none.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

public sealed class PhysicsHelperTests
{
    [Fact]
    public void Local_velocity_is_the_velocity_in_the_body_frame()
    {
        using var game = new GameTestHost();
        var body = new SceneObject("body").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // A quarter turn about Y points the body's +z along world +x, so the world velocity (1, 0,
        // 0) reads as (0, 0, 1) in the body's frame.
        body.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        body.LinearVelocity = new Vector3(1f, 0f, 0f);
        var local = body.GetLocalVelocity();
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f), local) < 1e-4f, local.ToString());
    }

    private sealed class Recorder : Behaviour
    {
        public List<int> Layers { get; } = [];

        /// <summary>
        /// Stores the layer at the moment of contact, for the test to read after stepping.
        /// </summary>
        protected override void OnCollisionEnter(Collision collision) => Layers.Add(collision.GetLayer());
    }

    [Fact]
    public void A_collision_report_gives_the_layer_of_the_object_it_names()
    {
        using var game = new GameTestHost(frameDelta: 0.02f);
        // The floor is on layer 4 and the ball is not, so a 4 in the record must come from the
        // object the ball hit.
        var floor = new SceneObject("floor") { Layer = 4 };
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, 0.9f, 0f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        var recorder = ball.AddComponent<Recorder>();
        game.Step(3);
        Assert.Contains(4, recorder.Layers);
    }
}
