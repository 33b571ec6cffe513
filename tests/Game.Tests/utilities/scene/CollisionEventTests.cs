/*
 * Runs physics frames and checks which contacts CollisionEvent passes on to its subscribers.
 * Listen attaches handlers that write the kind of contact and the other object's name into the
 * shared list heard, so one comparison covers order, count and sender. Mover supplies the object
 * that enters the zone or touches the wall. The 2D contacts are handed in directly through
 * Relay2D, without a physics step.
 */
using System.Numerics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

/// <summary>Frames of 0.02 s: one physics step each.</summary>
public sealed class CollisionEventTests : IDisposable
{
    private static readonly Vector3 Above = new(0f, 5f, 0f);
    private readonly GameTestHost game = new(frameDelta: 0.02f);
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    /// <summary>Lets a test hand the relay the 2D contacts that no engine world raises.</summary>
    public sealed class Relay2D : CollisionEvent
    {
        public void Contact2D(Collision2D collision) => OnCollisionEnter2D(collision);

        public void Trigger2D(Collider2D other) => OnTriggerEnter2D(other);
    }

    /// <summary>
    /// Handlers are attached to the six 3D events, so an unexpected extra contact also lands in the
    /// list and fails the comparison.
    /// </summary>
    private CollisionEvent Listen(SceneObject obj)
    {
        var relay = obj.AddComponent<CollisionEvent>();
        relay.TriggerEnter += c => heard.Add($"trigger enter {c.SceneObject.Name}");
        relay.TriggerStay += c => heard.Add($"trigger stay {c.SceneObject.Name}");
        relay.TriggerExit += c => heard.Add($"trigger exit {c.SceneObject.Name}");
        relay.CollisionEnter += c => heard.Add($"collision enter {c.SceneObject.Name}");
        relay.CollisionStay += c => heard.Add($"collision stay {c.SceneObject.Name}");
        relay.CollisionExit += c => heard.Add($"collision exit {c.SceneObject.Name}");
        return relay;
    }

    /// <summary>
    /// Gravity is off, so the body does not fall out of contact between steps; a test ends the
    /// contact by moving it.
    /// </summary>
    private static SceneObject Mover(Vector3 position, bool kinematic)
    {
        var mover = new SceneObject("mover");
        mover.Transform.Position = position;
        mover.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = mover.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = false;
        return mover;
    }

    [Fact]
    public void A_collider_passing_through_the_trigger_is_relayed_on_enter_stay_and_exit()
    {
        var zone = new SceneObject("zone");
        zone.Transform.Position = Above;
        zone.AddComponent<BoxCollider>().Size = Vector3.One;
        var relay = Listen(zone);
        // The flag is set on the relay, and the next line shows that it reaches the box collider
        // on the same object.
        relay.IsTrigger = true;
        Assert.True(zone.GetComponent<BoxCollider>()!.IsTrigger);

        var mover = Mover(Above, kinematic: true);
        game.Step();
        game.Step();
        // Five units is far beyond the unit box and the sphere's radius of 0.25, so the third step
        // reports the exit after one enter and one stay.
        mover.Transform.Position = Above + new Vector3(5f, 0f, 0f);
        game.Step();

        Assert.Equal(["trigger enter mover", "trigger stay mover", "trigger exit mover"], heard);
    }

    [Fact]
    public void A_body_touching_a_solid_box_is_relayed_as_a_collision()
    {
        var wall = new SceneObject("wall");
        wall.Transform.Position = Above;
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 4f, 4f);
        Listen(wall);
        // The wall's face is 1 unit from its centre and the sphere spans 0.65 to 1.15, so they
        // overlap from the first step. The body is not kinematic here, unlike in the trigger test.
        var mover = Mover(Above + new Vector3(0.9f, 0f, 0f), kinematic: false);

        game.Step();
        Assert.Equal(["collision enter mover"], heard);
        // The stay from this step is checked in the final list, together with the exit.
        game.Step();
        mover.Transform.Position = Above + new Vector3(5f, 0f, 0f);
        game.Step();
        Assert.Equal(["collision enter mover", "collision stay mover", "collision exit mover"], heard);
    }

    [Fact]
    public void Contacts_without_subscribers_are_ignored_and_the_2D_moments_are_relayed_when_raised()
    {
        var zone = new SceneObject("zone");
        zone.Transform.Position = Above;
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var relay = zone.AddComponent<Relay2D>();
        Mover(Above, kinematic: true);
        // The mover sits in the trigger for three steps while the relay has no handlers, so
        // raising a contact must cope with an event nobody subscribed to.
        game.Step(3);

        var flat = new SceneObject("flat").AddComponent<Collider2D>();
        // These two calls come before the subscriptions and must leave nothing behind. The same
        // calls are repeated afterwards, and the final list holds exactly one entry for each.
        relay.Contact2D(new Collision2D(flat));
        relay.Trigger2D(flat);
        relay.CollisionEnter2D += c => heard.Add($"collision 2D {c.SceneObject.Name}");
        relay.TriggerEnter2D += c => heard.Add($"trigger 2D {c.SceneObject.Name}");
        relay.Contact2D(new Collision2D(flat));
        relay.Trigger2D(flat);

        Assert.Equal(["collision 2D flat", "trigger 2D flat"], heard);
    }
}
