using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// A coloured rectangle showing a sprite (or plain colour without one), optionally only in part: by
/// <see cref="FillMethod"/> and <see cref="FillAmount"/>, for bars and radial timers.
/// </summary>
public sealed class Image : Graphic
{
    private const float MinMultiplier = 0.01f;

    [SerializeField]
    private Sprite? sprite;

    [SerializeField]
    private ImageType type;

    [SerializeField]
    private float pixelsPerUnitMultiplier = 1f;

    [SerializeField]
    private ImageFillMethod fillMethod;

    [SerializeField]
    private int fillOrigin;

    [SerializeField]
    private bool fillClockwise = true;

    [SerializeField]
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    /// <summary>
    /// How densely a sliced or tiled image packs its sprite: a tile is <see cref="TileSize"/> divided by this, so a
    /// larger value draws more, smaller tiles (tick marks on a bar). Values at or below 0, and NaN, read as 0.01.
    /// </summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => pixelsPerUnitMultiplier = float.IsNaN(value) ? MinMultiplier : Math.Max(value, MinMultiplier);
    }

    /// <summary>The width of one tile of a tiled image at a multiplier of 1, in canvas units.</summary>
    public float TileSize { get; set; } = 1f;

    /// <summary>How many tiles a tiled image shows across <paramref name="width"/>.</summary>
    public int TileCount(float width) => type == ImageType.Tiled && TileSize > 0f ? (int)MathF.Ceiling(width * pixelsPerUnitMultiplier / TileSize) : 1;

    public ImageFillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    /// <summary>Where the fill starts; see <see cref="ImageFillMethod"/> for the meaning per method. Out-of-range values wrap round.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>Whether a radial fill grows clockwise.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => fillClockwise = value;
    }

    /// <summary>How much of the image shows, from 0 to 1; other values are clamped, and NaN reads as 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override Color DrawColor
    {
        get
        {
            var tint = Color;
            if (sprite is null)
            {
                return tint;
            }

            var c = sprite.Color;
            return new Color(tint.R * c.R, tint.G * c.G, tint.B * c.B, tint.A * c.A);
        }
    }

    /// <summary>The part of <paramref name="rect"/> (y up) shown by a horizontal or vertical fill; the whole of it for the other methods.</summary>
    internal Rect FilledRect(Rect rect)
    {
        var fromEnd = Wrap(fillOrigin, 2) == 1;
        switch (fillMethod)
        {
            case ImageFillMethod.Horizontal:
                var width = rect.Width * fillAmount;
                return new Rect(fromEnd ? rect.X + rect.Width - width : rect.X, rect.Y, width, rect.Height);
            case ImageFillMethod.Vertical:
                var height = rect.Height * fillAmount;
                return new Rect(rect.X, fromEnd ? rect.Y + rect.Height - height : rect.Y, rect.Width, height);
            default:
                return rect;
        }
    }

    /// <summary>
    /// The sector of a radial fill: where it starts, in degrees counter-clockwise from the positive x axis (y up), and the
    /// signed sweep from there (negative when it grows clockwise).
    /// </summary>
    internal (float StartDegrees, float SweepDegrees) RadialSector()
    {
        // Origins bottom, right, top, left.
        var start = Wrap(fillOrigin, 4) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = 360f * fillAmount;
        return (start, fillClockwise ? -sweep : sweep);
    }

    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
