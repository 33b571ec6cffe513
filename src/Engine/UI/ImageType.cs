namespace Hearthline.Engine.UI;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: the corners keep their size and the middle stretches; the fill amount still applies.</summary>
    Sliced,

    /// <summary>The sprite repeated across the rectangle, as many times as <see cref="Image.PixelsPerUnitMultiplier"/> packs in.</summary>
    Tiled,
}
