/*
 * Checks a camera's frustum planes and the test of boxes against them. The constructor fixes a
 * square screen, a 90° view and a depth range of 1 to 100, so at depth z the view reaches z to
 * each side and the answers can be worked out by hand. The tests then place boxes, move and turn
 * the camera, or widen the screen, and calculate the planes anew each time.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

/// <summary>A camera at the origin looking along +z with a 90° view on a square screen: the view's edges run at 45°.</summary>
public sealed class GeometryUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public GeometryUtilityTests()
    {
        host.Boot();
        // The screen size is static state, so it is set before each test; the expected numbers
        // need the square shape.
        Screen.SetSize(800, 800);
        camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.NearClip = 1f;
        camera.FarClip = 100f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The extent runs from the centre to a face. At depth 10 the side edge is at 10, so a box at
    /// 10.5 with extent 1 starts at 9.5 and crosses it. The box at z = -5 with extent 10 reaches z
    /// = 5, past the near plane at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(20f, 0f, 10f, 1f, false)]
    [InlineData(-20f, 0f, 10f, 1f, false)]
    [InlineData(0f, 20f, 10f, 1f, false)]
    [InlineData(0f, -20f, 10f, 1f, false)]
    [InlineData(10.5f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, 0.2f, 0.1f, false)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    [InlineData(0f, 0f, 100.5f, 1f, true)]
    [InlineData(0f, 0f, -5f, 10f, true)]
    public void A_box_shows_when_it_lies_inside_every_plane_or_crosses_one(float x, float y, float z, float extent, bool visible)
    {
        var planes = GeometryUtility.CalculateFrustumPlanes(camera);
        Assert.Equal(visible, GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(x, y, z), new Vector3(extent))));
    }

    [Fact]
    public void The_planes_follow_the_cameras_placement_and_face_inwards()
    {
        camera.Transform.Position = new Vector3(50f, 0f, 0f);
        // A quarter turn about y points the camera along +x, so the point at x = 60 lies at depth
        // 10.
        camera.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        var planes = GeometryUtility.CalculateFrustumPlanes(camera);

        Assert.Equal(GeometryUtility.FrustumPlaneCount, planes.Length);
        var ahead = new Vector3(60f, 0f, 0f);
        // A positive signed distance to each plane means the point is inside, which holds only if
        // the normals face inwards.
        Assert.All(planes, p => Assert.True(Vector3.Dot(p.Normal, ahead) + p.D > 0f));
        Assert.All(planes, p => Assert.Equal(1f, p.Normal.Length(), 5));
        Assert.True(GeometryUtility.TestPlanesAABB(planes, new Bounds(ahead, Vector3.One)));
        // This spot was in view before the camera moved, so planes that ignored the placement
        // would fail here.
        Assert.False(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(0f, 0f, 10f), Vector3.One)));
    }

    [Fact]
    public void A_wider_screen_widens_the_view_sideways_only()
    {
        // The field of view is vertical. With an aspect of 2 the half width at depth 10 grows from
        // 10 to 20, while the half height stays 10: x = 18 is in and y = 12 is out.
        Screen.SetSize(1600, 800);
        var planes = GeometryUtility.CalculateFrustumPlanes(camera);
        Assert.True(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(18f, 0f, 10f), new Vector3(0.5f))));
        Assert.False(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(0f, 12f, 10f), new Vector3(0.5f))));
    }

    /// <summary>
    /// A frustum has six sides, so an array of five is one short.
    /// </summary>
    [Fact]
    public void Too_few_places_for_the_planes_are_refused()
        => Assert.Throws<ArgumentOutOfRangeException>(() => GeometryUtility.CalculateFrustumPlanes(camera, new Plane[5]));
}
