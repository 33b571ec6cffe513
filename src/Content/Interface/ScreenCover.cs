using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using UI;

namespace Hearthline.Content.Interface;

/// <summary>The template of the full-screen cover: a dark image over everything, with the game's title shown while it is up.</summary>
internal static class ScreenCover
{
    public const string Name = "Screen cover";

    // Above the head-up display, below the debug menu.
    private const int SortingOrder = 100;

    public static ScreenFadeOut BuildTemplate()
    {
        var root = SceneObject.CreateTemplate(Name);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var image = UiObjects.Stretched(root, "Cover").SceneObject.AddComponent<Image>();
        image.Color = new Color(0.06f, 0.06f, 0.08f);
        // The cover stays up at alpha 0 once it has faded; it must never swallow a tap.
        image.RaycastTarget = false;
        var title = UiObjects.Stretched(root, "Title");
        UiObjects.Label(title.SceneObject, "Hearthline", 64f, Alignment.MiddleCenter, new Color(0.95f, 0.9f, 0.75f));
        var fade = root.AddComponent<ScreenFadeOut>();
        fade.image = image;
        fade.childs.Add(title.SceneObject);
        return fade;
    }
}
