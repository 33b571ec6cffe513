/*
 * Checks that pairs of layers can be kept from meeting and that the setting acts on contacts as
 * well as on its own getter. The matrix is reached through static methods, with no host passed in,
 * so a setting could outlast a test; the constructor therefore boots a new host for each case, and
 * one test checks that a new host starts clean. Contact tests set the matrix, step the host and
 * read the shared log.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Tests.Support;
using static Hearthline.Engine.Physics.Physics;
using static Hearthline.Engine.Tests.Physics.PhysicsScenery;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>The layer collision matrix. Frames of 0.02 s, one physics step each.</summary>
public sealed class LayerMatrixTests : IDisposable
{
    private const float FixedStep = 0.02f;
    /// <summary>
    /// Two different layers within the accepted range of 0 to 31.
    /// </summary>
    private const int Player = 8;
    private const int Resource = 9;
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = FixedStep });
    private readonly CallLog log = new();

    public LayerMatrixTests() => host.Boot();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void An_ignored_pair_of_layers_neither_reports_nor_pushes(bool ignore, bool trigger)
    {
        IgnoreLayerCollision(Resource, Player, ignore);
        var player = Object("player", new Vector3(0f, 5f, 0f), log);
        player.Layer = Player;
        Sphere(player, 0.5f);
        var body = Body(player, kinematic: false);
        var item = Object("item", new Vector3(0.5f, 5f, 0f), log);
        item.Layer = Resource;
        Sphere(item, 0.25f).IsTrigger = trigger;
        Body(item, kinematic: true);

        host.StepFrame(FixedStep);
        var moment = trigger ? "OnTriggerEnter" : "OnCollisionEnter";
        Assert.Equal(ignore ? [] : [$"player.{moment}(item)", $"item.{moment}(player)"], log.Take());
        // The spheres overlap by 0.25 (radii 0.75, centres 0.5 apart). The item is kinematic, so
        // the player takes the whole push; a trigger or an ignored pair moves nothing.
        Assert.Equal(ignore || trigger ? 0f : -0.25f, body.Position.X, 3);
    }

    [Fact]
    public void The_matrix_is_symmetric_and_can_be_undone()
    {
        Assert.False(GetIgnoreLayerCollision(Player, Resource));
        // Without a third argument the pair is ignored. Setting and reading use opposite orders on
        // purpose, and so does the undo below.
        IgnoreLayerCollision(Player, Resource);
        Assert.True(GetIgnoreLayerCollision(Resource, Player));
        Assert.False(GetIgnoreLayerCollision(Player, Player));
        IgnoreLayerCollision(Resource, Player, false);
        Assert.False(GetIgnoreLayerCollision(Player, Resource));
    }

    [Fact]
    public void Ignoring_a_pair_that_overlaps_ends_it_at_the_next_step()
    {
        var zone = Object("zone", Vector3.Zero, log);
        zone.Layer = Resource;
        Box(zone, Vector3.One).IsTrigger = true;
        var player = Object("player", Vector3.Zero, log);
        player.Layer = Player;
        Sphere(player, 0.25f);
        host.StepFrame(FixedStep);
        // Removes the enter entries of the first step, so only the effect of the new setting is
        // compared.
        log.Clear();

        IgnoreLayerCollision(Player, Resource);
        host.StepFrame(FixedStep);
        // The objects have not moved, yet the contact ends with a proper exit on both sides
        // instead of silently falling away.
        Assert.Equal(["zone.OnTriggerExit(player)", "player.OnTriggerExit(zone)"], log.Take());
    }

    [Fact]
    public void A_new_runtime_starts_with_every_layer_meeting_every_other()
    {
        IgnoreLayerCollision(Player, Resource);
        // Dispose runs again when the test class is torn down, so the host has to accept a second
        // call.
        host.Dispose();
        using var next = new HeadlessHost();
        Assert.False(GetIgnoreLayerCollision(Player, Resource));
    }

    /// <summary>
    /// Each row puts the bad value in a different argument, just past one end of the range, so both
    /// arguments and both limits are checked.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void Layers_outside_0_to_31_are_refused(int layer1, int layer2)
        => Assert.Throws<ArgumentOutOfRangeException>(() => IgnoreLayerCollision(layer1, layer2));
}
