/*
 * Checks the camera and canvas helpers on a headless host with one tagged main camera. The two
 * field initializers build host and camera for a test, and Dispose releases the host afterwards.
 * The camera tests compare a helper's result with the camera's own projection or with hand-worked
 * numbers. The canvas tests step a frame after adding the canvas, before they read its size or map
 * a point into it.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

/// <summary>A main camera at the origin looking along +z, 60° high, on the headless 1280×720 window.</summary>
public sealed class CameraAndCanvasUtilsTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before MakeCamera creates a
    /// scene object.
    /// </summary>
    private readonly GameTestHost game = new();
    private readonly Camera camera = MakeCamera("camera");

    public void Dispose() => game.Dispose();

    private static Camera MakeCamera(string name)
    {
        var obj = new SceneObject(name) { Tag = Camera.MainCameraTag };
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void The_main_camera_is_kept_while_it_lives_and_looked_up_again_when_it_is_gone()
    {
        Assert.Same(camera, CameraUtils.MainCamera);
        var second = MakeCamera("second");
        Assert.Same(camera, CameraUtils.MainCamera);

        // Both cameras carry the main tag, so once the first is destroyed and a frame has passed,
        // a new lookup can find the second.
        EngineObject.Destroy(camera.SceneObject);
        game.Step();
        Assert.Same(second, CameraUtils.MainCamera);
    }

    [Fact]
    public void A_point_is_in_the_viewport_only_strictly_inside_its_edges()
    {
        // Built with the camera's own arithmetic, so the point lands exactly on the left edge.
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Rotation.Deg2Rad);
        // With tan 30° ≈ 0.577 and depth 10, the view is about 5.77 high and 10.26 wide on either
        // side of its axis, so X is about -10.26.
        var onLeftEdge = new Vector3(-(10f * tanHalf * Camera.Aspect), 0f, 10f);
        Assert.Equal(0f, camera.WorldToViewportPoint(onLeftEdge).X);

        Assert.False(onLeftEdge.IsInMainCameraViewport());
        Assert.True(new Vector3(0f, 0f, 10f).IsInMainCameraViewport());
        Assert.True((onLeftEdge + new Vector3(0.01f, 0f, 0f)).IsInMainCameraViewport());
        // Y = 10 lies above the half height of about 5.77 at this depth.
        Assert.False(new Vector3(0f, 10f, 10f).IsInMainCameraViewport());
    }

    [Fact]
    public void The_bounds_of_a_camera_are_what_it_sees_orthographically_around_it()
    {
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        camera.OrthographicSize = 4f;
        // The width is 4 × 1280 / 720 ≈ 7.11, and the depth is zero.
        Assert.Equal(new Bounds(new Vector3(1f, 2f, 3f), new Vector3(4f * 1280f / 720f, 4f, 0f)), camera.Bounds());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1000, 1000)]
    public void An_overlay_canvas_is_the_window_in_pixels(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        game.Step();

        var size = canvas.CanvasSize();
        Assert.Equal(width, size.X, 0.01f);
        Assert.Equal(height, size.Y, 0.01f);
    }

    [Fact]
    public void A_position_in_an_overlay_canvas_is_its_viewport_point_times_the_canvas_size()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        game.Step();
        var target = new SceneObject("target").Transform;
        // A point on the view axis has the viewport point (0.5, 0.5), which on 1280×720 gives
        // (640, 360).
        target.Position = new Vector3(0f, 0f, 10f);

        Assert.Equal(new Vector2(640f, 360f), target.PositionInCanvas(canvas));
        Assert.Equal(new Vector2(640f, 360f), target.SceneObject.AddComponent<MeshRenderer>().PositionInCanvas(canvas));

        // The same canvas was accepted above, so the exception comes from the changed render mode.
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        Assert.Equal("Canvas must be Overlay.", Assert.Throws<InvalidOperationException>(() => Vector3.Zero.PositionInCanvas(canvas)).Message);
    }
}
