using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// A flat picture in the world at its object's transform: a sprite tinted by <see cref="Color"/>. The engine keeps what a
/// renderer reads; the window host does not draw sprites in the world yet.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [field: SerializeField]
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, alpha included, multiplied with the sprite's colour.</summary>
    [field: SerializeField]
    public Color Color { get; set; } = Color.White;
}
