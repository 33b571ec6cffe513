namespace Hearthline.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its name, build index and root objects. Usable as a dictionary key.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index the scene was registered under; -1 for scenes the engine made itself.</summary>
    public int BuildIndex { get; }

    /// <summary>True once the scene's objects have been built and woken, until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal List<SceneObject> RootList => roots;

    public override string ToString() => $"{Name} ({BuildIndex})";

    internal void AddRoot(SceneObject root)
    {
        if (!roots.Contains(root))
        {
            roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        roots.Remove(root);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }
}
