using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>Draws a primitive shape or a mesh at its object's transform with a material colour.</summary>
public sealed class MeshRenderer : Component
{
    // Settings are stored fields, so a clone keeps them; the material is shared with the template until the clone changes it.
    [SerializeField]
    private Material? material;

    [field: SerializeField]
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>A generated mesh drawn in place of the shape, when set.</summary>
    [field: SerializeField]
    public Mesh? Mesh { get; set; }

    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    /// <summary>The material as shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => material ??= new Material(Color.White);
        set => material = value;
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes touch this renderer only.</summary>
    public Material Material
    {
        get
        {
            if (!OwnsMaterial)
            {
                material = new Material(SharedMaterial);
                OwnsMaterial = true;
            }

            return material!;
        }

        set
        {
            material = value;
            OwnsMaterial = true;
        }
    }

    public bool OwnsMaterial { get; private set; }

    /// <summary>Whether the renderer draws this frame: enabled, on an active object.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Shortcut for the colour of the renderer's own material.</summary>
    public Color Color
    {
        get => SharedMaterial.Color;
        set => Material.Color = value;
    }

    protected internal override void OnCloned() => OwnsMaterial = false;
}
