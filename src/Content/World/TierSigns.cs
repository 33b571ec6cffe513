using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.World;

/// <summary>The tier pop-up: signs that rise over a source the player's axe or pickaxe is too weak for, asking for a better tool.</summary>
internal static class TierSigns
{
    public static TierPopup Build()
    {
        var root = new SceneObject("Tier popup");
        var popup = root.AddComponent<TierPopup>();
        popup.axePopupTemplate = Sign("Axe sign", "Better axe!", new Color(0.85f, 0.35f, 0.2f));
        popup.pickaxePopupTemplate = Sign("Pickaxe sign", "Better pickaxe!", new Color(0.3f, 0.45f, 0.85f));
        popup.popupOffset = 2.2f;
        return popup;
    }

    /// <summary>A coloured square with the wish written over it.</summary>
    private static SceneObject Sign(string name, string text, Color color)
    {
        var sign = SceneObject.CreateTemplate(name);
        sign.AddComponent<SpriteRenderer>().Color = color;
        sign.Transform.LocalScale = new Vector3(0.7f);
        var label = ContentObjects.Child(sign, "Text").AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = 0.4f;
        label.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        return sign;
    }
}
