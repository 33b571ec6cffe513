using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// Walks canvases for renderers and hit tests. Draw order within a canvas is the hierarchy's: a parent before its
/// children, siblings in order, components on one object in order; what comes later is drawn above and hit first.
/// Inactive objects and their children, and disabled graphics, are skipped. The walk keeps each element's transform
/// in sync with its rectangle on the way down.
/// </summary>
internal static class UiTree
{
    /// <summary>Fills <paramref name="items"/> (cleared first) with what the active overlay canvases draw, bottom canvas first; the host's renderer calls this once a frame.</summary>
    public static void CollectOverlay(List<UiDrawItem> items)
    {
        items.Clear();
        if (UiSystem.Existing is not { } ui)
        {
            return;
        }

        ui.RebuildDirtyLayouts();
        var canvases = ui.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsScreenOverlay)
            {
                AppendDrawItems(canvases[i], items);
            }
        }
    }

    /// <summary>Fills <paramref name="canvases"/> (cleared first) with the active root world-space canvases, in draw order; their graphics come from <see cref="AppendDrawItems(Canvas, List{UiDrawItem})"/>.</summary>
    public static void CollectWorld(List<Canvas> canvases)
    {
        canvases.Clear();
        if (UiSystem.Existing is not { } ui)
        {
            return;
        }

        ui.RebuildDirtyLayouts();
        var all = ui.CanvasesInDrawOrder();
        for (var i = 0; i < all.Count; i++)
        {
            if (!all[i].IsScreenOverlay)
            {
                canvases.Add(all[i]);
            }
        }
    }

    /// <summary>Appends the images and labels of <paramref name="canvas"/> that show something, in draw order.</summary>
    public static void AppendDrawItems(Canvas canvas, List<UiDrawItem> items)
    {
        var toSpace = Matrix4x4.Identity;
        if (!canvas.IsScreenOverlay && !Matrix4x4.Invert(canvas.Transform.LocalToWorldMatrix, out toSpace))
        {
            return;
        }

        AppendDrawItems(canvas.SceneObject, toSpace, items);
    }

    /// <summary>Fills <paramref name="graphics"/> (cleared first) with the enabled graphics of <paramref name="canvas"/>'s active objects, in draw order.</summary>
    public static void CollectGraphics(Canvas canvas, List<Graphic> graphics)
    {
        graphics.Clear();
        CollectGraphics(canvas.SceneObject, graphics);
    }

    /// <summary>Syncs the transforms of every active element under <paramref name="canvas"/>.</summary>
    public static void Sync(Canvas canvas) => Sync(canvas.SceneObject);

    /// <summary>
    /// The topmost raycast-target graphic under <paramref name="screenPoint"/> (pixels from the bottom left) on the active
    /// overlay canvases, given in draw order; <paramref name="scratch"/> is reused for the walk.
    /// </summary>
    public static Graphic? Raycast(IReadOnlyList<Canvas> canvasesInDrawOrder, Vector2 screenPoint, List<Graphic> scratch)
    {
        for (var c = canvasesInDrawOrder.Count - 1; c >= 0; c--)
        {
            var canvas = canvasesInDrawOrder[c];
            if (!canvas.IsScreenOverlay)
            {
                continue;
            }

            CollectGraphics(canvas, scratch);
            for (var i = scratch.Count - 1; i >= 0; i--)
            {
                var graphic = scratch[i];
                if (graphic.RaycastTarget
                    && graphic.RectTransform.ScreenToLocal(screenPoint, out var local)
                    && graphic.RectTransform.Rect.Contains(local))
                {
                    return graphic;
                }
            }
        }

        return null;
    }

    private static void Sync(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.GetComponent<RectTransform>()?.SyncTransform();
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Sync(children[i].SceneObject);
        }
    }

    private static void CollectGraphics(SceneObject obj, List<Graphic> graphics)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.GetComponent<RectTransform>()?.SyncTransform();
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphics.Add(graphic);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectGraphics(children[i].SceneObject, graphics);
        }
    }

    private static void AppendDrawItems(SceneObject obj, Matrix4x4 toSpace, List<UiDrawItem> items)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.GetComponent<RectTransform>()?.SyncTransform();
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && ShowsSomething(graphic))
            {
                var color = graphic.DrawColor;
                if (color.A > 0f)
                {
                    var matrix = graphic.Transform.LocalToWorldMatrix * toSpace;
                    items.Add(new UiDrawItem(graphic, Bounds(graphic.RectTransform.Rect, matrix), color, new Vector2(matrix.M21, matrix.M22).Length()));
                }
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            AppendDrawItems(children[i].SceneObject, toSpace, items);
        }
    }

    private static bool ShowsSomething(Graphic graphic) => graphic switch
    {
        Image image => image.FillMethod == ImageFillMethod.None || image.FillAmount > 0f,
        Label label => label.PlainText.Length > 0,
        _ => false,
    };

    /// <summary>The axis-aligned bounds of <paramref name="rect"/> mapped by <paramref name="matrix"/> (exact unless the element is rotated).</summary>
    private static Rect Bounds(Rect rect, Matrix4x4 matrix)
    {
        var a = Vector2.Transform(rect.Min, matrix);
        var b = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), matrix);
        var c = Vector2.Transform(rect.Max, matrix);
        var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
