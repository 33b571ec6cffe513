using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

/// <summary>Restyles a renderer by kind from a materials table; a resource source calls it when the item it throws changes.</summary>
public class MeshRendererDecorator : Behaviour
{
    public Renderer? targetMesh;

    public MaterialsInfo? materialDictionary;

    public int manualUpdateType;

    /// <summary>Gives the renderer the material of <paramref name="type"/>.</summary>
    public void Init(int type)
    {
        if (targetMesh is null || materialDictionary is null)
        {
            throw new InvalidOperationException($"{Name}: the decorator needs its renderer and its materials table.");
        }

        targetMesh.SharedMaterial = materialDictionary[type];
    }

    /// <summary>Gives the renderer the material of <see cref="manualUpdateType"/>.</summary>
    public void ManualUpdate() => Init(manualUpdateType);
}
