using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>Draws a primitive shape or a mesh at its object's transform with a material colour.</summary>
public sealed class MeshRenderer : Renderer
{
    [field: SerializeField]
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    [SerializeField]
    private Mesh? mesh;

    /// <summary>A generated mesh drawn in place of the shape, when set; a destroyed mesh reads as none.</summary>
    public Mesh? Mesh
    {
        get => IsAlive(mesh) ? mesh : null;
        set => mesh = value;
    }

    /// <summary>Shortcut for the colour of the renderer's own material.</summary>
    public Color Color
    {
        get => SharedMaterial.Color;
        set => Material.Color = value;
    }
}
