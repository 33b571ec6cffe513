using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Engine.Tests.UI;

/// <summary>Builds small UI trees for the tests; the headless window is 1280×720, the canvases' reference resolution too, so canvas units are pixels.</summary>
internal static class Ui
{
    public static Canvas Canvas(int sortingOrder = 0)
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child element with the given rectangle values.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>A child centred in its parent, <paramref name="size"/> big, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Centred(Component parent, string name, Vector2 size, Vector2 offset = default)
        => Element(parent, name, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), offset, size);

    /// <summary>A button with an image, centred on the canvas plus <paramref name="offset"/>.</summary>
    public static Button Button(Component parent, string name, Vector2 size, Vector2 offset = default)
    {
        var rect = Centred(parent, name, size, offset);
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>The bottom-left corner and size of an element in world space (screen pixels from the bottom left on an overlay canvas).</summary>
    public static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>Puts the pointer at a point given from the bottom left, as the UI counts, converting to Input's top-left pixels.</summary>
    public static void Pointer(Vector2 fromBottomLeft, bool down)
        => Hearthline.Engine.Input.Input.Feed.Pointer(new Vector2(fromBottomLeft.X, Hearthline.Engine.Rendering.Screen.Height - fromBottomLeft.Y), down);

    public static void AssertNear(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
