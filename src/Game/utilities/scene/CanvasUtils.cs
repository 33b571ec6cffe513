using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Utilities;

/// <summary>Sizes and positions on screen-overlay canvases.</summary>
public static class CanvasUtils
{
    /// <summary>The canvas rectangle's width and height, each times the canvas's local scale on that axis.</summary>
    public static Vector2 CanvasSize(this Canvas c)
    {
        var rect = c.RectTransform.Rect;
        var scale = c.Transform.LocalScale;
        return new Vector2(rect.Width * scale.X, rect.Height * scale.Y);
    }

    /// <summary>Where a world position shows on an overlay canvas: its viewport point in the main camera times the canvas size, from the lower-left corner.</summary>
    public static Vector2 PositionInCanvas(this Vector3 position, Canvas canvas)
    {
        if (!canvas.IsScreenOverlay)
        {
            throw new InvalidOperationException("Canvas must be Overlay.");
        }

        var viewport = CameraUtils.MainCamera!.WorldToViewportPoint(position);
        return canvas.CanvasSize() * new Vector2(viewport.X, viewport.Y);
    }

    public static Vector2 PositionInCanvas(this Transform transform, Canvas canvas) => transform.Position.PositionInCanvas(canvas);

    public static Vector2 PositionInCanvas(this Component c, Canvas canvas) => c.Transform.PositionInCanvas(canvas);
}
