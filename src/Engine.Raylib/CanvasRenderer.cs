using System.Numerics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.UI;
using static Raylib_cs.Raylib;
using EngineColor = Hearthline.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;
using RaylibRectangle = Raylib_cs.Rectangle;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Draws the overlay canvases over the scene: images as coloured rectangles (a radial fill as a circle sector), labels
/// as text in the game's font at their font size times the canvas scale, with a dark rim so they read over any ground.
/// The engine's UI counts y up from the bottom; Raylib counts it down from the top, so every y is flipped against
/// <see cref="Screen.Height"/>.
/// </summary>
internal sealed class CanvasRenderer(TextFonts fonts)
{
    private const int SectorSegments = 48;

    private readonly List<UiDrawItem> items = [];

    /// <summary>Draws every visible overlay canvas, bottom canvas first; the host calls it once a frame after drawing the scene, inside its drawing block.</summary>
    public void Draw()
    {
        UiTree.CollectOverlay(items);
        var screenHeight = Screen.Height;
        foreach (var item in items)
        {
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item, screenHeight);
                    break;
                case Label label:
                    DrawLabel(fonts, label, item, screenHeight);
                    break;
            }
        }
    }

    private static void DrawImage(Image image, UiDrawItem item, int screenHeight)
    {
        var color = ToRaylib(item.Color);
        if (image.FillMethod == ImageFillMethod.Radial360)
        {
            var (start, sweep) = image.RadialSector();
            var center = item.Rect.Center;
            var radius = MathF.Min(item.Rect.Width, item.Rect.Height) * 0.5f;
            // With y pointing down, Raylib's angles turn the other way round.
            DrawCircleSector(new Vector2(center.X, screenHeight - center.Y), radius, -start, -(start + sweep), SectorSegments, color);
            return;
        }

        var r = image.FilledRect(item.Rect);
        DrawRectangleRec(new RaylibRectangle(r.X, screenHeight - (r.Y + r.Height), r.Width, r.Height), color);
    }

    private static void DrawLabel(TextFonts fonts, Label label, UiDrawItem item, int screenHeight)
    {
        var text = fonts.Encode(label.PlainText);
        if (text.Length <= 1)
        {
            return;
        }

        var fontSize = MathF.Max(1f, MathF.Round(label.FontSize * item.Scale));
        var size = fonts.Measure(text, fontSize);
        var column = (int)label.Alignment % 3 * 0.5f;
        var row = (int)label.Alignment / 3 * 0.5f;
        var r = item.Rect;
        var top = screenHeight - (r.Y + r.Height);
        var position = new Vector2(r.X + ((r.Width - size.X) * column), top + ((r.Height - size.Y) * row));
        fonts.Draw(text, position, fontSize, ToRaylib(item.Color), TextFonts.RimColor);
    }

    private static RaylibColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
