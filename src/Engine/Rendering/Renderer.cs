using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// What every renderer shares: an enabled flag and a material that is shared (with other renderers, or a clone with its
/// template) until this renderer asks for its own through <see cref="Material"/>.
/// </summary>
public abstract class Renderer : Component
{
    // A stored field, so a clone starts with the template's material.
    [SerializeField]
    private Material? material;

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

    /// <summary>A clone shares the material of its original until it asks for its own.</summary>
    protected internal override void OnCloned() => OwnsMaterial = false;
}
