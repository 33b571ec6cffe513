using System.Numerics;
using Hearthline.Content.Interface;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.guidance.cues;

/// <summary>The screen-edge markers: their border geometry, and pings of the shipped marker under a camera, in frames of 0.1 s.</summary>
public sealed class AttentionMarkersTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly GameTestHost game = new(frameDelta: Frame);

    public AttentionMarkersTests() => game.Step();

    public void Dispose() => game.Dispose();

    [Theory]
    // Straight right of the centre and beyond the space: the right edge at the centre's height.
    [InlineData(1.5f, 0.5f, 5f, 0.1f, 0.1f, 0.9f, 0.9f, false, 0.9f, 0.5f)]
    // Straight below: the bottom edge.
    [InlineData(0.5f, -0.5f, 5f, 0.1f, 0.1f, 0.9f, 0.9f, false, 0.5f, 0.1f)]
    // Through a corner: two edges meet the line at one point.
    [InlineData(1.3f, 1.3f, 5f, 0.1f, 0.1f, 0.9f, 0.9f, false, 0.9f, 0.9f)]
    // Inside the space: no edge is crossed.
    [InlineData(0.6f, 0.4f, 5f, 0.1f, 0.1f, 0.9f, 0.9f, true, 0f, 0f)]
    // On the border counts as inside.
    [InlineData(0.9f, 0.5f, 5f, 0.1f, 0.1f, 0.9f, 0.9f, true, 0.9f, 0.5f)]
    // The centre outside the space: the line crosses its left and right edges, and the one nearer the target is taken.
    [InlineData(1.2f, 0.5f, 5f, 0.6f, 0.2f, 0.9f, 0.8f, false, 0.9f, 0.5f)]
    // Behind the camera a target below projects above the screen: it is mirrored back to the bottom edge.
    [InlineData(0.5f, 1.5f, -5f, 0.1f, 0.1f, 0.9f, 0.9f, false, 0.5f, 0.1f)]
    // Behind and a little to the right of the centre: it goes to the left edge, never counts as on screen.
    [InlineData(0.55f, 0.5f, -2f, 0.1f, 0.1f, 0.9f, 0.9f, false, 0.1f, 0.5f)]
    // Right behind: straight down.
    [InlineData(0.5f, 0.5f, -2f, 0.1f, 0.1f, 0.9f, 0.9f, false, 0.5f, 0.1f)]
    public void A_target_outside_the_space_gets_the_border_point_nearest_it_on_the_line_from_the_centre(
        float x, float y, float depth, float minX, float minY, float maxX, float maxY, bool inside, float pointX, float pointY)
    {
        var (isInside, point) = PlayerAttentionMarker.WorldMarkerState(new Vector3(x, y, depth), new Vector2(minX, minY), new Vector2(maxX, maxY));
        Assert.Equal(inside, isInside);
        Assert.Equal(pointX, point.X, 4);
        Assert.Equal(pointY, point.Y, 4);
    }

    [Fact]
    public void Rect_cross_finds_nothing_for_a_line_that_misses_the_rect()
    {
        var crossed = PlayerAttentionMarker.RectCross((new Vector2(0.6f, 0.6f), new Vector2(0.9f, 0.9f)), (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 2f)), out var point);
        Assert.False(crossed);
        Assert.Equal(Vector2.Zero, point);
    }

    [Theory]
    [InlineData(100f, 0f, 0f)]
    [InlineData(0f, -100f, -90f)]
    [InlineData(0f, 100f, 90f)]
    [InlineData(-100f, -100f, -135f)]
    [InlineData(0f, 0f, 0f)]
    public void The_arrow_turns_from_the_screens_right_and_negative_below(float dx, float dy, float degrees)
        => Assert.Equal(degrees, PlayerAttentionMarker.ArrowAngle(new Vector2(dx, dy)), 3);

    [Fact]
    public void A_ping_shows_the_edge_marker_of_a_target_off_screen_for_a_second_then_it_shrinks_and_hides()
    {
        var (controller, target) = Scene(new Vector3(40f, 0f, 10f));
        controller.PingObject(target, AttentionMarkersController.WhatToPing.BuyTrainButton);
        controller.PingObject(target, AttentionMarkersController.WhatToPing.TradeOffer);
        game.Step();
        var marker = Assert.Single(controller.GetComponentsInChildren<PlayerAttentionMarker>());
        Assert.Equal(controller.buyTrainSprite, marker.mainIcon!.Sprite);
        Assert.True(marker._canvasAttentionMarker.SceneObject.ActiveSelf, "a target to the right is off screen");
        Assert.Equal(0.92f, marker._canvasAttentionMarker.AnchorMin.X, 4);
        Assert.Equal(0f, marker._rotatePart.Transform.LocalRotation.Z, 3);

        var scale = marker._canvasAttentionMarker.Transform;
        game.Step(8);
        Assert.False(marker.IsSizingDown);
        Assert.Equal(1f, scale.LocalScale.X);
        game.Step();
        Assert.True(marker.IsSizingDown, "\"Size Down\" a second after the ping");
        game.Step(2);
        Assert.InRange(scale.LocalScale.X, 0.2f, 0.8f);
        game.Step(2);
        Assert.True(marker.SceneObject.ActiveSelf);
        game.Step();
        Assert.False(marker.SceneObject.ActiveSelf, "hidden half a second later");

        target.Transform.Position = new Vector3(0f, 0f, 10f);
        controller.PingObject(target, AttentionMarkersController.WhatToPing.BuyTrainButton);
        game.Step();
        Assert.True(marker.SceneObject.ActiveSelf);
        Assert.Equal(1f, scale.LocalScale.X);
        Assert.False(marker._canvasAttentionMarker.SceneObject.ActiveSelf, "a target on screen shows no marker");
    }

    [Fact]
    public void A_destroyed_target_takes_its_marker_with_it()
    {
        var (controller, target) = Scene(new Vector3(0f, 0f, -20f));
        controller.PingObject(target, AttentionMarkersController.WhatToPing.BuildRoadWidget);
        game.Step();
        var marker = Assert.Single(controller.GetComponentsInChildren<PlayerAttentionMarker>());
        Assert.True(marker._canvasAttentionMarker.SceneObject.ActiveSelf, "a target behind the camera is off screen");
        Assert.True(marker._canvasAttentionMarker.AnchorMin.Y < 0.2f, "and its marker sits on the bottom edge");

        EngineObject.Destroy(target);
        game.Step(2);
        Assert.Equal(0, controller.MarkerCount);
        Assert.True(marker.IsDestroyed);
        controller.PingObject(target, AttentionMarkersController.WhatToPing.BuildRoadWidget);
        controller.PingObject(null, AttentionMarkersController.WhatToPing.BuildRoadWidget);
        Assert.Equal(0, controller.MarkerCount);
    }

    /// <summary>A camera at the origin looking along z, the shipped markers on a canvas, and a target at <paramref name="at"/>.</summary>
    private static (AttentionMarkersController Controller, SceneObject Target) Scene(Vector3 at)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var controller = AttentionMarkers.Build(canvas);
        var target = new SceneObject("Target");
        target.Transform.Position = at;
        return (controller, target);
    }
}
