using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Content.Building;

/// <summary>Builders of UI elements: rectangles, images, labels and buttons under a canvas or another element.</summary>
internal static class UiObjects
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle with the given anchors, pivot, position and size.</summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, bool active = true)
    {
        var rect = ContentObjects.Child(parent, name, active).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretched(SceneObject parent, string name) => Rect(parent, name, Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle of <paramref name="size"/> with its centre at <paramref name="offset"/> from its parent's centre.</summary>
    public static RectTransform Centred(SceneObject parent, string name, Vector2 size, Vector2 offset = default) => Rect(parent, name, Centre, Centre, Centre, offset, size);

    /// <summary>A label filling <paramref name="parent"/>, which takes no pointer hits.</summary>
    public static Label Label(SceneObject parent, string text, float fontSize, Alignment alignment, Color color)
    {
        var label = Stretched(parent, "Label").SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button of <paramref name="size"/>: a coloured image with a centred caption; <paramref name="clicked"/> runs on each tap.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 size, Color color, Action clicked)
    {
        var rect = Centred(parent, name, size);
        rect.SceneObject.AddComponent<Image>().Color = color;
        var button = rect.SceneObject.AddComponent<Button>();
        Label(rect.SceneObject, caption, 22f, Alignment.MiddleCenter, Color.White);
        button.Clicked += clicked;
        return button;
    }
}
