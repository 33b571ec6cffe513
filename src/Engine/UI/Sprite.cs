using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// A picture an image shows. The engine draws no textures: a sprite is a name (so content can register and load it like
/// any resource) and a colour that stands in for its pixels, multiplied with the image's own colour.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>A white sprite: the image shows its own colour.</summary>
    public Sprite(string name)
        : this(name, Color.White)
    {
    }

    /// <summary>The colour drawn in place of the sprite's pixels.</summary>
    public Color Color { get; }
}
