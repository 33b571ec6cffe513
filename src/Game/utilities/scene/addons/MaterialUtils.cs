using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Utilities;

namespace Addons.Scripting;

/// <summary>Materials of whole objects.</summary>
public static class MaterialUtils
{
    /// <summary>Gives every mesh renderer on <paramref name="target"/> and its active descendants <paramref name="newMat"/> as its shared material; returns the target.</summary>
    public static SceneObject ChangeMaterial(this SceneObject target, Material newMat)
    {
        target.GetComponentsInChildren<MeshRenderer>(includeInactive: false).ForEach(r => r.SharedMaterial = newMat);
        return target;
    }
}
