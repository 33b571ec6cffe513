using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils;

/// <summary>A component path whose end is a <typeparamref name="T"/>.</summary>
[Serializable]
public class ComponentLocation<T> : ComponentLocation, IComponentLocation
    where T : class
{
    public ComponentLocation()
    {
    }

    public ComponentLocation(Transform root, params int[] locData)
        : base(root, locData)
    {
    }

    /// <summary>The component the path leads to as a T; none when it leads nowhere or to another kind of component.</summary>
    public T? GetValue() => Follow() as T;

    Component? IComponentLocation.GetValue() => Follow();
}
