using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>Draws a primitive shape or a mesh at its object's transform with a material colour.</summary>
public sealed class MeshRenderer : Renderer
{
    [field: SerializeField]
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>A generated mesh drawn in place of the shape, when set.</summary>
    [field: SerializeField]
    public Mesh? Mesh { get; set; }

    /// <summary>Shortcut for the colour of the renderer's own material.</summary>
    public Color Color
    {
        get => SharedMaterial.Color;
        set => Material.Color = value;
    }
}
