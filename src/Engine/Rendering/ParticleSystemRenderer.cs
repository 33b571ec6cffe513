using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// Draws the particles of the particle system on its object, each tinted by the material colour.
/// A particle system adds one when it is added.
/// </summary>
public sealed class ParticleSystemRenderer : Component
{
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
