using Hearthline.Engine.Scenes;

namespace Addons.Internal.ScriptingExtensions;

/// <summary>Walks of a transform's children.</summary>
public static class TransformExtensions
{
    /// <summary>
    /// Appends to <paramref name="children"/> (which it never clears) each child whose layer is in <paramref name="layerMask"/>,
    /// in order; with <paramref name="findNested"/> it descends into every child right after testing it, so the result is depth-first pre-order.
    /// </summary>
    public static void FindChildrenByLayerMask(this Transform transform, int layerMask, List<Transform> children, bool findNested)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (layerMask.IsInMask(child.SceneObject.Layer))
            {
                children.Add(child);
            }

            if (findNested)
            {
                child.FindChildrenByLayerMask(layerMask, children, true);
            }
        }
    }
}
