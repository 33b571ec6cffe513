namespace Hearthline.Engine.Scenes;

/// <summary>
/// A part attached to one scene object. Components are made by <see cref="SceneObject.AddComponent{T}"/>
/// (never with <c>new</c> by game code) and live as long as their object.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object; add components with SceneObject.AddComponent.");

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => sceneObject?.Name ?? base.Name;
        set
        {
            if (sceneObject is null)
            {
                base.Name = value;
            }
            else
            {
                sceneObject.Name = value;
            }
        }
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal bool IsAttached => sceneObject is not null;

    /// <summary>Called when this component is cloned, after every field of the clone is copied; lets a component rebuild state that is not copied.</summary>
    protected internal virtual void OnCloned()
    {
    }
}
