using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// A named object of a scene: a transform, a list of components, a tag, a layer and an active flag.
/// A new object goes into the scene being built or else the active scene; a template (see <see cref="CreateTemplate"/>)
/// belongs to no loaded scene, never gets callbacks and is only cloned.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string DefaultName = "New Object";
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private Scene? rootScene;
    private bool activeSelf = true;

    /// <summary>Creates an object as a root of the scene being built, or else of the active scene. An inactive object runs no callbacks until it is activated.</summary>
    public SceneObject(string name = DefaultName, bool active = true)
        : this(name, EngineRuntime.Current.Scenes.SceneForNewObjects, active)
    {
    }

    private SceneObject(string name, Scene? scene, bool active)
    {
        Name = name;
        activeSelf = active;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        rootScene = scene;
        scene?.AddRoot(this);
        RefreshActive();
    }

    /// <summary>Makes a template: an object outside every loaded scene, used only as the original of clones.</summary>
    public static SceneObject CreateTemplate(string name = DefaultName) => new(name, null, true);

    /// <summary>Makes an object inside <paramref name="scene"/> (which may still be being built).</summary>
    public static SceneObject CreateIn(Scene scene, string name = DefaultName, bool active = true) => new(name, scene, active);

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>The physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, under active parents, in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene of this object's root; null for a template.</summary>
    public Scene? Scene => Transform.Parent is null ? rootScene : Transform.Root.SceneObject.rootScene;

    /// <summary>Whether this object belongs to no scene (a template asset or a part of one).</summary>
    public bool IsTemplate => Scene is null;

    /// <summary>The components in the order they were added; the transform comes first.</summary>
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the own active flag; enable or disable callbacks of the affected behaviours run before this returns.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a component; on an active object its creation and enable callbacks run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        }

        component.Attach(this);
        components.Add(component);
        RequiredComponents.AddFor(this, component.GetType());
        if (ActiveInHierarchy && component is Behaviour behaviour)
        {
            behaviour.OnObjectActivated();
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return [.. result];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of type T.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or its descendants, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return [.. result];
    }

    /// <summary>Fills <paramref name="results"/> with the components of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (includeInactive || o.ActiveInHierarchy || o.IsTemplate)
            {
                var found = o.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first live component of type T among the objects of every loaded scene (active objects only unless asked).</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => EngineRuntime.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type T in the loaded scenes.</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class => EngineRuntime.Current.Scenes.FindAll<T>(includeInactive);

    /// <summary>The first active object with this tag in the loaded scenes.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineRuntime.Current.Scenes.FindWithTag(tag);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }

        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    internal void OnParentChanged(Scene? previousScene)
    {
        if (Transform.Parent is null)
        {
            rootScene = previousScene;
            rootScene?.AddRoot(this);
        }
        else
        {
            rootScene?.RemoveRoot(this);
            rootScene = null;
        }

        RefreshActive();
    }

    /// <summary>Moves this root object into <paramref name="scene"/>; with <paramref name="wake"/> its callbacks of becoming active run now.</summary>
    internal void MoveToScene(Scene scene, bool wake = true)
    {
        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can move to another scene; '{Name}' has a parent.");
        }

        rootScene?.RemoveRoot(this);
        rootScene = scene;
        scene.AddRoot(this);
        if (wake)
        {
            RefreshActive();
        }
    }

    internal void AttachClonedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void DetachFromScene()
    {
        rootScene?.RemoveRoot(this);
        rootScene = null;
    }

    internal int RootIndex() => rootScene?.IndexOfRoot(this) ?? 0;

    internal void SetRootIndex(int index) => rootScene?.MoveRoot(this, index);

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    /// <summary>Recomputes the active-in-hierarchy flag and runs the callbacks of a change, then does the same for the children.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var shouldBeActive = activeSelf && !IsDestroyed && (parent is null
            ? rootScene is { IsLoaded: true }
            : parent.SceneObject.ActiveInHierarchy);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shouldBeActive;
        // Index loops: a callback may add components or children, which then join in their own calls.
        for (var i = 0; i < components.Count; i++)
        {
            if (ActiveInHierarchy != shouldBeActive)
            {
                // A callback turned the object the other way; that nested change told the rest already.
                return;
            }

            if (components[i] is Behaviour behaviour && !behaviour.IsDestroyed)
            {
                if (shouldBeActive)
                {
                    behaviour.OnObjectActivated();
                }
                else
                {
                    behaviour.OnObjectDeactivated();
                }
            }
        }

        if (ActiveInHierarchy != shouldBeActive)
        {
            return;
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActive();
        }
    }
}
