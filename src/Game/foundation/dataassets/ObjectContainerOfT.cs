using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Scenes;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.DataAssetUtils;

/// <summary>
/// A stored reference to one engine object (a data asset, a scene object or a component) seen through
/// <typeparamref name="T"/>, usually an interface it implements.
/// </summary>
[Serializable]
public class ObjectContainer<T>
    where T : class
{
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Loads and clones set the stored field; a readonly field is not stored.")]
    private EngineObjectBase? engineObject;

    public ObjectContainer()
    {
    }

    /// <summary>Holds <paramref name="obj"/> when it is an engine object; anything else leaves the container empty.</summary>
    public ObjectContainer(T obj) => engineObject = obj as EngineObjectBase;

    /// <summary>The object as a T; none when the container is empty or holds an object that is not a T. Whether it was destroyed is not tested.</summary>
    public T? Value => engineObject as T;

    public static implicit operator T?(ObjectContainer<T> container) => container.Value;
}
