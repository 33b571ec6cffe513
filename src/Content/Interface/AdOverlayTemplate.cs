/*
 * Builds the ad overlay as a template object and registers it with the resources under the
 * overlay's template name. GameContent calls Register only while that name is free, so an overlay
 * registered earlier stays in place. Register hands over a factory that runs Build, which lays out
 * the canvas, stores the parts that change in the AdOverlay component's fields and has Validate
 * check them before the template is returned.
 */
using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Services;

namespace Hearthline.Content.Interface;

/// <summary>
/// The template of the desktop's ad overlay: a full-window panel over everything, which takes every tap, with the ad's
/// format and placement, its countdown and bar, and a Close button.
/// </summary>
public static class AdOverlayTemplate
{
    // Above every other canvas, the debug menu's included.
    private const int SortingOrder = 400;

    private static readonly Color Text = new(0.95f, 0.93f, 0.88f);

    public static void Register() => Resources.Register(AdOverlay.TemplateName, static () => Build().SceneObject);

    public static AdOverlay Build()
    {
        var root = SceneObject.CreateTemplate(AdOverlay.TemplateName);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UiObjects.Stretched(root, "Backdrop").SceneObject.AddComponent<Image>().Color = new Color(0.03f, 0.04f, 0.08f, 0.97f);
        var overlay = root.AddComponent<AdOverlay>();
        overlay.format = Line(root, "Format", 150f, 56f, Text);
        overlay.placement = Line(root, "Placement", 90f, 26f, new Color(0.7f, 0.75f, 0.85f));
        // Fixed text, so the label is not kept on the overlay; the other lines start empty and are
        // reached through its fields.
        Line(root, "Note", 50f, 20f, new Color(0.55f, 0.58f, 0.65f)).Text = "A stand-in for an ad: nothing is loaded from or sent anywhere.";
        overlay.countdown = Line(root, "Countdown", -30f, 34f, new Color(1f, 0.88f, 0.3f));
        UiObjects.Centred(root, "Bar", new Vector2(600f, 14f), new Vector2(0f, -80f)).SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.15f);
        // Same size and offset as the dim bar, so at fill 1 it covers that bar exactly and at 0.5
        // it covers 300 of the 600 units.
        overlay.progress = UiObjects.Centred(root, "Bar fill", new Vector2(600f, 14f), new Vector2(0f, -80f)).SceneObject.AddComponent<Image>();
        overlay.progress.Color = new Color(1f, 0.88f, 0.3f);
        overlay.progress.FillMethod = ImageFillMethod.Horizontal;
        overlay.progress.RaycastTarget = false;
        // The template's own click handler does nothing; the overlay reaches the button through
        // this field.
        overlay.close = UiObjects.Button(root, "Ad close", "Close", new Vector2(220f, 60f), new Color(0.75f, 0.25f, 0.2f), static () => { });
        overlay.close.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -170f);
        Validate(overlay);
        return overlay;
    }

    /// <summary>Checks that the overlay has everything it shows and its Close button.</summary>
    public static void Validate(AdOverlay overlay)
    {
        // Passed with each field's name, so a check can tell which template and which reference it
        // concerns.
        const string asset = AdOverlay.TemplateName;
        ContentCheck.Set(overlay.format, asset, nameof(overlay.format));
        ContentCheck.Set(overlay.placement, asset, nameof(overlay.placement));
        ContentCheck.Set(overlay.countdown, asset, nameof(overlay.countdown));
        ContentCheck.Set(overlay.progress, asset, nameof(overlay.progress));
        ContentCheck.Set(overlay.close, asset, nameof(overlay.close));
    }

    /// <summary>
    /// The box is 1.4 times the text size high, so size 56 gets 78.4 units.
    /// </summary>
    private static Label Line(SceneObject root, string name, float y, float size, Color color)
        => UiObjects.Label(UiObjects.Centred(root, name, new Vector2(1000f, size * 1.4f), new Vector2(0f, y)).SceneObject, "", size, Alignment.MiddleCenter, color);
}
