using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils;

/// <summary>
/// A component found by its place under a root: the child index at each level down from <see cref="Root"/>, then the
/// component's index on the object reached (see <see cref="ComponentUtils.GetComponent(SceneObject, int)"/>).
/// </summary>
[Serializable]
public abstract class ComponentLocation
{
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Loads and clones set the stored field; a readonly field is not stored.")]
    private Transform? root;

    /// <summary>The child indices from the root, then the component's index; emptied when following it fails.</summary>
    [SerializeField]
    protected int[]? locData;

    protected ComponentLocation()
    {
    }

    protected ComponentLocation(Transform root, params int[] locData)
    {
        this.root = root;
        this.locData = locData;
    }

    /// <summary>Whether the path has a live root to start from.</summary>
    public bool IsRootSet => Hearthline.Engine.Scenes.EngineObject.IsAlive(root);

    public Transform? Root => root;

    /// <summary>
    /// Follows the path: fails with "Root is not set" or "Empty Location data" when it cannot start; when a step fails
    /// (a child index out of range, a destroyed object) the path's data is cleared and the result is none.
    /// </summary>
    protected Component? Follow()
    {
        if (!IsRootSet)
        {
            throw new InvalidOperationException("Root is not set");
        }

        if (locData is not { Length: > 0 } path)
        {
            throw new InvalidOperationException("Empty Location data");
        }

        try
        {
            var current = root!;
            for (var i = 0; i < path.Length - 1; i++)
            {
                current = current.GetChild(path[i]);
                if (current.IsDestroyed)
                {
                    throw new InvalidOperationException($"The object at step {i} of the path is destroyed.");
                }
            }

            return ComponentUtils.GetComponent(current, path[^1]);
        }
        catch (Exception)
        {
            // A path that no longer fits the hierarchy is dropped, so it is not followed wrongly again.
            locData = [];
            return null;
        }
    }
}
