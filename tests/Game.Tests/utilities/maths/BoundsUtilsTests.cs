/*
 * Checks the helpers that build, join and take apart axis-aligned boxes, and those that test a box
 * against a camera. Expected boxes are written as a centre and extents, where extents are half the
 * size along each axis. Apart from the visibility test, which needs a running game host and a
 * camera in the scene, these are plain calculations.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class BoundsUtilsTests
{
    [Fact]
    public void A_box_from_points_holds_every_point()
    {
        var box = new[] { new Vector3(1f, 2f, 3f), new Vector3(-1f, 0f, 5f), new Vector3(0f, 4f, 4f) }.GetAABB();
        // Along x the points run from -1 to 1, giving centre 0 and extent 1; along y from 0 to 4,
        // giving 2 and 2.
        Assert.Equal(new Bounds(new Vector3(0f, 2f, 4f), new Vector3(1f, 2f, 1f)), box);
    }

    [Fact]
    public void A_turned_box_is_held_by_a_wider_axis_aligned_one()
    {
        var box = BoundsUtils.GetAABB(new Vector3(1f, 2f, 3f), new Vector3(0.5f), Rotation.Euler(0f, 45f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 3f).X, box.Center.X, 5);
        // Turned by 45 degrees about y, the half-width becomes 0.5 cos 45 + 0.5 sin 45, about
        // 0.707, on both x and z, while y stays at 0.5.
        Assert.Equal(MathF.Sqrt(0.5f), box.Extents.X, 4);
        Assert.Equal(0.5f, box.Extents.Y, 5);
        Assert.Equal(MathF.Sqrt(0.5f), box.Extents.Z, 4);
    }

    [Fact]
    public void Joining_one_box_returns_it_and_two_boxes_gives_the_box_holding_both()
    {
        var one = new Bounds(new Vector3(3f, 1f, 2f), new Vector3(0.5f, 1f, 2f));
        Assert.Equal(one, new[] { one }.JoinBounds());
        var joined = new[] { new Bounds(Vector3.Zero, Vector3.One), new Bounds(new Vector3(2f, 0f, 0f), Vector3.One) }.JoinBounds();
        // The boxes cover x from -1 to 1 and from 1 to 3, together -1 to 3, so centre 1 and extent
        // 2.
        Assert.Equal(new Bounds(new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 1f)), joined);
        Assert.Equal(joined, new List<Bounds> { new(Vector3.Zero, Vector3.One), new(new Vector3(2f, 0f, 0f), Vector3.One) }.JoinBounds());
    }

    [Fact]
    public void Joining_no_boxes_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Array.Empty<Bounds>().JoinBounds());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<Bounds>().JoinBounds());
    }

    [Fact]
    public void The_corners_come_in_their_fixed_order()
    {
        var corners = new Bounds(new Vector3(10f, 0f, 0f), new Vector3(1f, 2f, 3f)).GetCorners().ToList();
        // The four corners on the positive x side come first, then the negative side in the same y
        // and z order, so corners i and i + 4 differ only in x.
        Assert.Equal(
            [
                new(11f, 2f, 3f), new(11f, 2f, -3f), new(11f, -2f, -3f), new(11f, -2f, 3f),
                new(9f, 2f, 3f), new(9f, 2f, -3f), new(9f, -2f, -3f), new Vector3(9f, -2f, 3f),
            ],
            corners);
    }

    [Fact]
    public void A_box_is_visible_to_the_main_camera_when_it_lies_in_its_view()
    {
        using var game = new GameTestHost();
        // The tag is what makes this the main camera. Unrotated, it looks along positive z, so the
        // box at z = 10 is in view and the one at -10 is behind it.
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.True(new Bounds(new Vector3(0f, 0f, 10f), Vector3.One).IsVisibleByMainCamera());
        Assert.False(new Bounds(new Vector3(0f, 0f, -10f), Vector3.One).IsVisibleByMainCamera());

        camera.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        Assert.True(new Bounds(new Vector3(0f, 0f, -10f), Vector3.One).IsVisibleByCamera(camera));
    }
}
