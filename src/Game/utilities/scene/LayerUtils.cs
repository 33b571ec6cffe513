using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>The layers (0 to 31) of scene objects through their components; names are turned into numbers by the engine, an unknown name giving -1.</summary>
public static class LayerUtils
{
    /// <summary>Whether the object's layer is any of <paramref name="layers"/>; false for none.</summary>
    public static bool IsLayerAny(this SceneObject sceneObject, IEnumerable<int> layers) => sceneObject.Layer.IsLayerAny(layers);

    /// <summary>Whether the object's layer is any of the named ones; a name the engine does not know never matches.</summary>
    public static bool IsLayerAny(this SceneObject sceneObject, IEnumerable<string> layers)
    {
        foreach (var name in layers)
        {
            if (Layers.NameToLayer(name) == sceneObject.Layer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="layer"/> is among <paramref name="layers"/>.</summary>
    public static bool IsLayerAny(this int layer, IEnumerable<int> layers) => layers.Contains(layer);

    public static bool IsLayerAny(this Component c, IEnumerable<int> layers) => c.SceneObject.IsLayerAny(layers);

    public static bool IsLayerAny(this Component c, IEnumerable<string> layers) => c.SceneObject.IsLayerAny(layers);

    /// <summary>Sets the layer of the component's scene object itself; its children keep theirs.</summary>
    public static void SetLayer(this Component c, int layer) => c.SceneObject.Layer = layer;

    /// <summary>Sets the named layer; a name the engine does not know is refused as out of range.</summary>
    public static void SetLayer(this Component c, string layer) => c.SetLayer(Layers.NameToLayer(layer));

    /// <summary>The layer of the component's scene object.</summary>
    public static int GetLayer(this Component c) => c.SceneObject.Layer;

    public static bool IsLayerAny(this Collision c, IEnumerable<int> layers) => c.SceneObject.IsLayerAny(layers);

    public static bool IsLayerAny(this Collision c, IEnumerable<string> layers) => c.SceneObject.IsLayerAny(layers);

    /// <summary>The layer of the object a collision report names.</summary>
    public static int GetLayer(this Collision c) => c.SceneObject.Layer;
}
