/*
 * Builds the consent dialog as a template object and registers a factory for it under the dialog's
 * template name, which GameContent does only while that name is free. Build puts the texts and
 * both buttons on one panel, then stores the buttons in the ConsentDialog component, whose fields
 * are the link between this layout and the dialog's behaviour.
 */
using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Services;

namespace Hearthline.Content.Interface;

/// <summary>The template of the desktop's consent dialog: a panel under the cover's title with the question and an Accept and a Decline button.</summary>
public static class ConsentDialogTemplate
{
    // Above the screen cover, which is up while the dialog asks.
    private const int SortingOrder = 300;

    private static readonly Vector2 ButtonSize = new(200f, 56f);

    public static void Register() => Resources.Register(ConsentDialog.TemplateName, static () => Build().SceneObject);

    public static ConsentDialog Build()
    {
        var root = SceneObject.CreateTemplate(ConsentDialog.TemplateName);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var panel = UiObjects.Centred(root, "Panel", new Vector2(780f, 270f), new Vector2(0f, -190f)).SceneObject;
        panel.AddComponent<Image>().Color = new Color(0.13f, 0.15f, 0.2f, 0.96f);
        Line(panel, "Title", 95f, "Your privacy", 30f, new Color(0.95f, 0.9f, 0.75f));
        Line(panel, "Question", 40f, "Hearthline shows ads and counts how the game is played.", 20f, Color.White);
        // Second half of the question: at size 20 a line's box is 28 high, and 40 - 12 = 28, so
        // the two boxes meet without overlapping.
        Line(panel, "Question 2", 12f, "May it use data about this device to choose ads and measure play?", 20f, Color.White);
        Line(panel, "Either way", -20f, "You can play either way.", 18f, new Color(0.7f, 0.75f, 0.85f));
        var dialog = root.AddComponent<ConsentDialog>();
        // Offsets of -120 and 120 with 200 wide buttons leave a gap of 40 between them.
        dialog.accept = Button(panel, "Consent accept", "Accept", new Color(0.2f, 0.55f, 0.3f), new Vector2(-120f, -85f));
        dialog.decline = Button(panel, "Consent decline", "Decline", new Color(0.35f, 0.36f, 0.42f), new Vector2(120f, -85f));
        // Checked after both fields are assigned; a check placed earlier would see them unset.
        ContentCheck.Set(dialog.accept, ConsentDialog.TemplateName, nameof(dialog.accept));
        ContentCheck.Set(dialog.decline, ConsentDialog.TemplateName, nameof(dialog.decline));
        return dialog;
    }

    private static void Line(SceneObject panel, string name, float y, string text, float size, Color color)
        => UiObjects.Label(UiObjects.Centred(panel, name, new Vector2(760f, size * 1.4f), new Vector2(0f, y)).SceneObject, text, size, Alignment.MiddleCenter, color);

    private static Button Button(SceneObject panel, string name, string caption, Color color, Vector2 offset)
    {
        // The dialog answers the taps itself, once it is live.
        var button = UiObjects.Button(panel, name, caption, ButtonSize, color, static () => { });
        // Placed afterwards because the button is created without an offset; this relies on the
        // button's object having a RectTransform.
        button.GetComponent<RectTransform>()!.AnchoredPosition = offset;
        return button;
    }
}
