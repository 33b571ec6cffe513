/*
 * Checks how trigger zones report players and wagons that enter, stay in or leave them. Zone
 * builds a detector whose events and authored calls write to one shared log, while Player and
 * Wagon build the visitors. A test moves a visitor by its transform, steps the world so that
 * physics sees the change, and compares the log. StepLog empties the log before stepping, so its
 * result covers just the frames it ran; tests that look at Stay or at direct calls read the log
 * itself.
 */
using System.Numerics;
using DefaultNamespace.Refactoring.Items;
using Detectors;
using Hearthline.Content;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.detectors;

/// <summary>Zones stepped one physics step per frame (0.02 s); visitors are moved by their transforms.</summary>
public sealed class DetectorTests : IDisposable
{
    private static readonly Vector3 Inside = Vector3.Zero;
    /// <summary>
    /// Five units out, a player of radius 0.5 reaches in to x = 4.5, well clear of a zone at the
    /// origin that ends at x = 1.
    /// </summary>
    private static readonly Vector3 Outside = new(5f, 0f, 0f);
    private readonly ItemsWorld world = new();
    private readonly List<string> log = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a zone two units wide around the given point and wires its outputs to the log. Code
    /// events are written with the owner's name, or "none" for a null owner, and authored calls
    /// without one, so a test can tell which of the two kinds was raised and in what order.
    /// </summary>
    private T Zone<T>(Vector3 at = default)
        where T : VolumeDetector, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        var zone = obj.AddComponent<T>();
        zone.collider = box;
        zone.Entered += owner => log.Add($"Entered {owner?.Name ?? "none"}");
        zone.Stay += owner => log.Add($"Stay {owner?.Name ?? "none"}");
        zone.Exit += owner => log.Add($"Exit {owner?.Name ?? "none"}");
        zone.Disabled += () => log.Add("Disabled");
        zone.onEnter.AddAuthoredCall(() => log.Add("onEnter"));
        zone.onExit.AddAuthoredCall(() => log.Add("onExit"));
        return zone;
    }

    private PlayerController Player(Vector3 at, bool running = false, int layer = GameLayers.Player)
    {
        var obj = new SceneObject("player") { Layer = layer };
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        var player = obj.AddComponent<PlayerController>();
        player.IsRunning = running;
        return player;
    }

    /// <summary>
    /// Uses TestOwner as the owner component, so the wagon zone is tested with an owner that is not
    /// a player.
    /// </summary>
    private TestOwner Wagon(Vector3 at)
    {
        var obj = new SceneObject("wagon") { Layer = GameLayers.Train };
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>();
        return obj.AddComponent<TestOwner>();
    }

    /// <summary>Steps one frame and returns what the zone raised in it.</summary>
    private string[] StepLog(int frames = 1)
    {
        log.Clear();
        world.Step(frames);
        // Stay lines are left out because they repeat while a visitor is inside and would bury the
        // arrivals and departures. They remain in the log field.
        return [.. log.Where(l => !l.StartsWith("Stay", StringComparison.Ordinal))];
    }

    [Fact]
    public void The_creation_step_makes_every_collider_of_the_zone_a_trigger()
    {
        var zone = Zone<PlayerDetector>();
        Assert.All(zone.GetComponents<Collider>(), c => Assert.True(c.IsTrigger));
        Assert.True(zone.DetectEnabled);
    }

    [Fact]
    public void A_standing_player_is_reported_at_once_and_stays_every_step()
    {
        var zone = Zone<PlayerDetector>();
        var player = Player(Outside);
        // This step runs while the player is still outside, so the move that follows is a real
        // arrival and not an overlap present from the start.
        world.Step();
        player.Transform.Position = Inside;

        Assert.Equal(["Entered player", "onEnter"], StepLog());
        Assert.Same(player, zone.DetectedPlayer);
        // Clears the arrival lines, so that three steps must give exactly three Stay lines.
        log.Clear();
        world.Step(3);
        Assert.Equal(["Stay player", "Stay player", "Stay player"], log);

        player.Transform.Position = Outside;
        Assert.Equal(["Exit player", "onExit"], StepLog());
    }

    /// <summary>
    /// A running player's arrival is held back until the contact has lasted 0.17 s. With 0.02 s
    /// steps, eight steps after contact make 0.16 s, still too short, and the ninth makes 0.18 s
    /// and raises the events.
    /// </summary>
    [Fact]
    public void A_running_player_who_stays_is_reported_once_0_17_s_after_the_contact_began()
    {
        Zone<PlayerDetector>();
        var player = Player(Outside, running: true);
        world.Step();
        player.Transform.Position = Inside;

        Assert.Empty(StepLog());
        Assert.Empty(StepLog(7));
        // The eighth step after the contact: 0.16 s. The ninth: 0.18 s.
        Assert.Empty(StepLog());
        Assert.Equal(["Entered player", "onEnter"], StepLog());
        // Twenty more steps show that the delayed arrival is raised once and not again while the
        // player remains.
        Assert.Empty(StepLog(20));
    }

    [Fact]
    public void A_running_player_who_leaves_within_0_17_s_gets_only_the_departure()
    {
        var zone = Zone<PlayerDetector>();
        var player = Player(Outside, running: true);
        world.Step();
        player.Transform.Position = Inside;
        // The contact step and three more make 0.06 s of contact, well under the delay, so the
        // arrival is still pending when the player leaves.
        world.Step(4);
        player.Transform.Position = Outside;

        // The exit is raised although no arrival was reported, so listeners must cope with an Exit
        // that has no Entered before it.
        Assert.Equal(["Exit player", "onExit"], StepLog());
        // Twenty steps are 0.4 s, long past the delay, which proves that leaving cancelled the
        // pending arrival.
        Assert.Empty(StepLog(20));
        // DetectedPlayer keeps the last player after the exit; it does not tell whether someone is
        // inside now.
        Assert.Same(player, zone.DetectedPlayer);
    }

    /// <summary>
    /// Four visitors overlap a zone and none may be reported: a player on layer 0, an object on the
    /// player layer with no owner component, a wagon in the player zone and a player in the wagon
    /// zone.
    /// </summary>
    [Fact]
    public void A_zone_ignores_layers_outside_its_mask_and_objects_without_an_owner()
    {
        Zone<PlayerDetector>();
        Zone<WagonDetector>(new Vector3(0f, 0f, 10f));
        Player(Inside, layer: 0);
        // Gets no position, so it stands at the origin, inside the player zone.
        var stranger = new SceneObject("stranger") { Layer = GameLayers.Player };
        stranger.AddComponent<SphereCollider>();
        Wagon(Inside);
        Player(new Vector3(0f, 0f, 10f));

        Assert.Empty(StepLog(3));
    }

    [Fact]
    public void A_wagon_on_the_train_layer_touching_a_wagon_zone_is_reported_with_its_owner()
    {
        Zone<WagonDetector>();
        var wagon = Wagon(Outside);
        world.Step();
        wagon.Transform.Position = Inside;

        Assert.Equal(["Entered wagon", "onEnter"], StepLog());
    }

    [Fact]
    public void An_owner_destroyed_inside_a_zone_is_reported_as_leaving_at_the_next_step()
    {
        Zone<WagonDetector>();
        var wagon = Wagon(Inside);
        world.Step();

        // Destroying the object moves no collider out of the zone, so the zone has to notice the
        // missing owner itself. The exit still carries the owner's name, and the empty second step
        // shows it is raised once.
        EngineObject.Destroy(wagon.SceneObject);
        Assert.Equal(["Exit wagon", "onExit"], StepLog());
        Assert.Empty(StepLog());
    }

    [Fact]
    public void Disabling_the_zone_object_raises_Disabled_and_the_authored_exit_but_no_Exit_with_an_owner()
    {
        var zone = Zone<PlayerDetector>();
        Player(Inside);
        world.Step();
        log.Clear();

        // Both lines are expected without a step, so they are raised during SetActive itself. Code
        // that tracks owners through Exit is not told here and has to listen to Disabled.
        zone.SceneObject.SetActive(false);
        Assert.Equal(["Disabled", "onExit"], log);
        Assert.Empty(StepLog(3));
    }

    [Fact]
    public void Switching_the_zone_colliders_off_drops_contacts_silently_and_back_on_reports_the_arrival_again()
    {
        var zone = Zone<PlayerDetector>();
        Player(Inside);
        world.Step();

        // DetectEnabled switches the colliders while the object stays active. Contacts are
        // forgotten without an exit, so switching back on counts the player who never moved as a
        // new arrival.
        zone.DetectEnabled = false;
        Assert.False(zone.DetectEnabled);
        Assert.Empty(StepLog(3));

        zone.DetectEnabled = true;
        Assert.Equal(["Entered player", "onEnter"], StepLog());
    }

    [Fact]
    public void A_zone_switched_off_while_an_arrival_is_held_back_does_not_report_it_later()
    {
        var zone = Zone<PlayerDetector>();
        var player = Player(Outside, running: true);
        world.Step();
        player.Transform.Position = Inside;
        // Three steps are at most 0.06 s of contact, so the arrival is still held back when the
        // zone goes inactive.
        world.Step(3);

        zone.SceneObject.SetActive(false);
        Assert.Empty(StepLog(20));
    }

    /// <summary>
    /// Manual calls raise the code events at once, without a step and without onEnter or onExit. A
    /// bridge is unwrapped to its player, null is passed on as no owner, and an owner that is not a
    /// player bridge throws ArgumentException.
    /// </summary>
    [Fact]
    public void Manual_calls_raise_the_events_with_the_player_behind_a_bridge_or_with_none_and_no_authored_calls()
    {
        var zone = Zone<PlayerDetector>();
        var player = Player(Outside);
        world.Step();

        zone.CallEnterManually(new ItemsOwnerPlayerBridge { PlayerController = player });
        zone.CallExitManually(null);
        Assert.Equal(["Entered player", "Exit none"], log);
        Assert.Throws<ArgumentException>(() => zone.CallEnterManually(new ItemsOwner()));
    }
}
