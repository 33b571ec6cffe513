using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils;

/// <summary>Components by their place on an object, as a component path stores them.</summary>
public static class ComponentUtils
{
    /// <summary>The component at <paramref name="index"/> among the object's components (the transform is 0); none when there is no such index.</summary>
    public static Component? GetComponent(SceneObject sceneObject, int index)
    {
        var components = sceneObject.Components;
        return index >= 0 && index < components.Count ? components[index] : null;
    }

    /// <summary>The same on the component's scene object.</summary>
    public static Component? GetComponent(Component c, int index) => GetComponent(c.SceneObject, index);
}
