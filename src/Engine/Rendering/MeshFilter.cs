using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// The mesh target of an object: holds the generated mesh the object shows. Setting the shared mesh hands it to the
/// object's mesh renderer, which draws it.
/// </summary>
public sealed class MeshFilter : Component
{
    [SerializeField]
    private Mesh? sharedMesh;

    /// <summary>The mesh this object shows, shared with whoever else holds it; a destroyed mesh reads as none.</summary>
    public Mesh? SharedMesh
    {
        get => IsAlive(sharedMesh) ? sharedMesh : null;
        set
        {
            sharedMesh = value;
            if (GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Mesh = value;
            }
        }
    }
}
