using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Content.Interface;

/// <summary>
/// The screen-edge markers on the head-up canvas: the controller on a layer over the whole screen, its marker template
/// (a disc with the kind's icon and an arrow tip that circles it towards the target) and the six icons; and the pings
/// that point the player at the level's trains and purchase pads.
/// </summary>
internal static class AttentionMarkers
{
    // Targets this far in from the screen's edges count as on screen; markers sit on this border. The bottom border
    // stands over the quest panels (a pad behind them counts as off screen, and its marker shows above them); the top
    // one hugs the edge, above the level's sign and the reward buttons.
    private static readonly Vector2 TargetSpaceMin = new(0.08f, 0.15f);
    private static readonly Vector2 TargetSpaceMax = new(0.92f, 0.94f);
    private static readonly Vector2 MarkerSize = new(56f, 56f);
    private static readonly Vector2 IconSize = new(34f, 34f);
    private static readonly Vector2 TipSize = new(16f, 16f);
    private const float TipDistance = 38f;

    public static AttentionMarkersController Build(SceneObject headUpCanvas)
    {
        var layer = UiObjects.Stretched(headUpCanvas, "Attention markers");
        var controller = layer.SceneObject.AddComponent<AttentionMarkersController>();
        controller.template = Template();
        controller.tradeSprite = new Sprite("Trade offer marker", new Color(1f, 0.8f, 0.2f));
        controller.roadWidgetSprite = new Sprite("Build road marker", new Color(0.35f, 0.8f, 0.35f));
        controller.buyTrainSprite = new Sprite("Buy train marker", new Color(0.3f, 0.55f, 0.95f));
        controller.buyAxe = new Sprite("Axe upgrade marker", new Color(0.65f, 0.42f, 0.2f));
        controller.buyPickaxe = new Sprite("Pickaxe upgrade marker", new Color(0.6f, 0.62f, 0.68f));
        controller.backpack = new Sprite("Backpack upgrade marker", new Color(0.62f, 0.35f, 0.75f));
        layer.SceneObject.AddComponent<AttentionPings>().controller = controller;
        return controller;
    }

    private static PlayerAttentionMarker Template()
    {
        var root = SceneObject.CreateTemplate("Attention marker");
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var marker = root.AddComponent<PlayerAttentionMarker>();
        marker.animator = root.AddComponent<Animator>();
        var space = UiObjects.Stretched(root, "Target space");
        space.AnchorMin = TargetSpaceMin;
        space.AnchorMax = TargetSpaceMax;
        marker._canvasTargetSpace = space;
        marker._canvasAttentionMarker = UiObjects.Centred(root, "Marker", MarkerSize);
        Disc(marker._canvasAttentionMarker.SceneObject, new Color(1f, 1f, 1f, 0.92f));
        marker.mainIcon = Disc(UiObjects.Centred(marker._canvasAttentionMarker.SceneObject, "Icon", IconSize).SceneObject, Color.White);
        marker._rotatePart = UiObjects.Centred(marker._canvasAttentionMarker.SceneObject, "Arrow", Vector2.One);
        Disc(UiObjects.Centred(marker._rotatePart.SceneObject, "Tip", TipSize, new Vector2(TipDistance, 0f)).SceneObject, new Color(1f, 0.35f, 0.25f));
        var shrink = root.AddComponent<MarkerShrink>();
        shrink.marker = marker;
        shrink.animator = marker.animator;
        return marker;
    }

    private static Image Disc(SceneObject obj, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.FillMethod = ImageFillMethod.Radial360;
        image.FillAmount = 1f;
        // A picture only: taps go through to the joystick.
        image.RaycastTarget = false;
        return image;
    }
}
