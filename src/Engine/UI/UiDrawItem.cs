using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.UI;

/// <summary>
/// One graphic to draw: its rectangle in the canvas's drawing space (screen pixels from the bottom left for an overlay
/// canvas; the canvas object's local units for a world-space one), its final colour, and <see cref="Scale"/>, the drawing
/// units per canvas unit at the graphic (what a label's font size is multiplied by).
/// </summary>
internal readonly record struct UiDrawItem(Graphic Graphic, Rect Rect, Color Color, float Scale);
