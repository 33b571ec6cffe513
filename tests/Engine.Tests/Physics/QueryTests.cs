/*
 * Checks the results of overlap and ray queries against small scenes whose distances can be worked
 * out by hand. The constructor boots a headless host and Dispose closes it, so a test builds its
 * objects in between and queries them straight away, without advancing a frame. Scene objects and
 * colliders come from the PhysicsScenery builders. Object names double as identities: Names turns
 * the returned colliders into a list of names, which lets one assertion check both the selection
 * and the order.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;
using static Hearthline.Engine.Physics.Physics;
using static Hearthline.Engine.Tests.Physics.PhysicsScenery;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>Overlap and ray queries; they read the transforms at the call, so no step is needed.</summary>
public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.02f });

    public QueryTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps the order of the query, so comparing the result with a literal list also tests the
    /// sorting.
    /// </summary>
    private static string[] Names(IEnumerable<Collider> colliders) => [.. colliders.Select(c => c.Name)];

    [Fact]
    public void OverlapSphere_fills_the_buffer_nearest_first_and_drops_what_does_not_fit()
    {
        // Twelve spheres of radius 0.1 along x at 0.5, 1.0, ... 6.0, made from the farthest in, so creation order is no help.
        for (var i = 12; i >= 1; i--)
        {
            Sphere(Object($"s{i}", new Vector3(i * 0.5f, 0f, 0f)), 0.1f);
        }

        // Two slots short on purpose: s11 and s12 also lie within reach, and the count must be the
        // number written, 10, not the number found, 12.
        var results = new Collider[10];
        var count = OverlapSphereNonAlloc(Vector3.Zero, 10f, results, AllLayers);
        Assert.Equal(10, count);
        Assert.Equal(["s1", "s2", "s3", "s4", "s5", "s6", "s7", "s8", "s9", "s10"], Names(results));
        // The allocating form has no buffer to run out of, so the same query returns all twelve.
        Assert.Equal(12, OverlapSphere(Vector3.Zero, 10f, AllLayers).Length);
    }

    /// <summary>
    /// Ties must resolve the same way from run to run, so creation order decides between equal
    /// distances. Both small spheres have their surface at 2 - 0.5 = 1.5 and "far right" was made
    /// first; box and "around" tie at 0, yet precede them although they were made later.
    /// </summary>
    [Fact]
    public void Colliders_at_the_same_distance_come_in_creation_order()
    {
        // The centre lies inside the box and the big sphere (distance 0), and the two small spheres are as far as each other.
        Sphere(Object("far right", new Vector3(2f, 0f, 0f)), 0.5f);
        Sphere(Object("far left", new Vector3(-2f, 0f, 0f)), 0.5f);
        Box(Object("box", Vector3.Zero), Vector3.One);
        Sphere(Object("around", Vector3.Zero), 3f);

        Assert.Equal(["box", "around", "far right", "far left"], Names(OverlapSphere(Vector3.Zero, 2f)));
    }

    /// <summary>
    /// Distance is taken to the surface: the tree's centre is at 0.5 but its radius of 0.5 brings
    /// it to 0, a tie with the zone that creation order settles. The hidden sphere is at 1 - 0.5 =
    /// 0.5 and comes last. Masks are bit sets, so 1 &lt;&lt; 8 selects layer 8, the zone's.
    /// </summary>
    [Theory]
    [InlineData(AllLayers, true, new[] { "zone", "tree", "hidden" })]
    [InlineData(DefaultRaycastLayers, true, new[] { "zone", "tree" })]
    [InlineData(AllLayers, false, new[] { "tree", "hidden" })]
    [InlineData(1 << 8, true, new[] { "zone" })]
    public void OverlapSphere_keeps_to_the_layer_mask_and_includes_triggers_unless_told(int mask, bool includeTriggers, string[] expected)
    {
        var zone = Object("zone", Vector3.Zero);
        zone.Layer = 8;
        Box(zone, Vector3.One).IsTrigger = true;
        Sphere(Object("tree", new Vector3(0.5f, 0f, 0f)), 0.5f);
        var hidden = Object("hidden", new Vector3(1f, 0f, 0f));
        hidden.Layer = IgnoreRaycastLayer;
        Sphere(hidden, 0.5f);

        Assert.Equal(expected, Names(OverlapSphere(Vector3.Zero, 1f, mask, includeTriggers)));
        // CheckSphere must agree with the list for the same arguments.
        Assert.Equal(expected.Length > 0, CheckSphere(Vector3.Zero, 1f, mask, includeTriggers));
    }

    /// <summary>
    /// Three ways for a collider to exist without taking part. The ray from z = -5 runs through the
    /// origin, so it would strike a unit sphere there if one still counted.
    /// </summary>
    [Fact]
    public void Queries_skip_disabled_colliders_inactive_objects_and_templates()
    {
        Sphere(Object("disabled", Vector3.Zero), 1f).Enabled = false;
        var inactive = Object("inactive", Vector3.Zero);
        Sphere(inactive, 1f);
        inactive.SetActive(false);
        Sphere(SceneObject.CreateTemplate("template"), 1f);

        Assert.False(CheckSphere(Vector3.Zero, 5f));
        Assert.False(Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ));
    }

    /// <summary>
    /// The expected distance is 5 minus the half extent facing the ray, after scale and turn. A box
    /// of scale 3 gives 5 - 1.5 = 3.5; a box turned by 45 degrees shows an edge, half a diagonal
    /// away, 5 - 0.7071 = 4.2929; a capsule turned by 90 degrees shows its tip, 5 - 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Sphere, 0f, 1f, 4.5f)]
    [InlineData(ShapeKind.Sphere, 0f, 2f, 4f)]
    [InlineData(ShapeKind.Box, 0f, 1f, 4.5f)]
    [InlineData(ShapeKind.Box, 0f, 3f, 3.5f)]
    [InlineData(ShapeKind.Box, 45f, 1f, 4.2929f)]
    [InlineData(ShapeKind.Capsule, 0f, 1f, 4.5f)]
    [InlineData(ShapeKind.Capsule, 90f, 1f, 4f)]
    public void A_ray_along_z_hits_each_shape_at_its_surface(ShapeKind shape, float turnAboutX, float scale, float expected)
    {
        // Each shape one unit across (the capsule two units long, upright until turned), centred at z = 5.
        var target = Object("target", new Vector3(0f, 0f, 5f));
        target.Transform.Rotation = Rotation.Euler(turnAboutX, 0f, 0f);
        target.Transform.LocalScale = new Vector3(scale);
        AddShape(target, shape);

        // The direction has length 2, yet the distances are in world units, so the query must
        // normalise it.
        Assert.True(Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit));
        Assert.Equal(expected, hit.Distance, 3);
        Approx.Equal(new Vector3(0f, 0f, expected), hit.Point, 1e-3f);
        Assert.Same(target.GetComponent<Collider>(), hit.Collider);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitZ) < 0f);
        // Turned shapes are left out of the exact check: at the edge of the turned box the normal
        // may belong to either face, so there the sign above is all that is tested.
        if (turnAboutX == 0f)
        {
            Approx.Equal(-Vector3.UnitZ, hit.Normal, 1e-3f);
        }
    }

    [Theory]
    [InlineData(CapsuleDirection.X, 4.5f)]
    [InlineData(CapsuleDirection.Y, 5.5f)]
    [InlineData(CapsuleDirection.Z, 5.5f)]
    public void A_capsule_lies_along_its_direction(CapsuleDirection direction, float expected)
    {
        // Three units tip to tip, so a ray along x meets a tip 1.5 from the centre and a side 0.5 from it.
        Capsule(Object("capsule", Vector3.Zero), 0.5f, 3f, direction);
        // Starting 6 units out, the tip is met at 6 - 1.5 = 4.5 and the side at 6 - 0.5 = 5.5.
        Assert.True(Raycast(new Vector3(-6f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void A_downward_ray_finds_the_floor_under_a_point()
    {
        // Centred at -0.5 and 1 thick, the floor has its top at y = 0, exactly 3 below the ray's
        // start. A reach of 2 therefore falls short, and x = 20 lies beyond the floor's edge at 5.
        Box(Object("floor", new Vector3(0f, -0.5f, 0f)), new Vector3(10f, 1f, 10f));
        Assert.True(Raycast(new Vector3(1f, 3f, 1f), -Vector3.UnitY, out var hit, 5f));
        Assert.Equal(3f, hit.Distance, 4);
        Approx.Equal(Vector3.UnitY, hit.Normal);
        Assert.False(Raycast(new Vector3(1f, 3f, 1f), -Vector3.UnitY, 2f));
        Assert.False(Raycast(new Vector3(20f, 3f, 1f), -Vector3.UnitY, 5f));
    }

    /// <summary>
    /// The collider around the origin gives no hit, neither at distance 0 nor where the ray leaves
    /// it at 1; the first hit is the next sphere's near side, 4 - 1 = 3.
    /// </summary>
    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it_and_hits_the_next()
    {
        Sphere(Object("inside", Vector3.Zero), 1f);
        Sphere(Object("ahead", new Vector3(0f, 0f, 4f)), 1f);
        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("ahead", hit.Collider.Name);
        Assert.Equal(3f, hit.Distance, 4);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_within_the_mask()
    {
        Sphere(Object("third", new Vector3(0f, 0f, 9f)), 0.5f);
        Box(Object("first", new Vector3(0f, 0f, 3f)), Vector3.One);
        var skipped = Object("skipped", new Vector3(0f, 0f, 5f));
        skipped.Layer = 8;
        Sphere(skipped, 0.5f);
        Capsule(Object("second", new Vector3(0f, 0f, 6f)), 0.5f, 2f);

        // The inverted mask takes in all layers but 8, which removes the sphere whose surface
        // would be hit at 4.5, between "first" and "second".
        var hits = RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, ~(1 << 8));
        Assert.Equal(["first", "second", "third"], hits.Select(h => h.Collider.Name));
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => h.Distance), (a, b) => MathF.Abs(a - b) < 1e-3f);
        // A zero direction cannot be normalised; the query answers with no hits instead of
        // throwing.
        Assert.Empty(RaycastAll(Vector3.Zero, Vector3.Zero));
    }
}
