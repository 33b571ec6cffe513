using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Building;

/// <summary>Small builders of scene objects shared by the content: children that live where their parent lives (a template or a scene) and primitive shapes.</summary>
internal static class ContentObjects
{
    /// <summary>A child of <paramref name="parent"/>: part of the same template, or of the scene being built.</summary>
    public static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var child = parent.IsTemplate ? SceneObject.CreateTemplate(name) : new SceneObject(name, active);
        child.SetActive(active);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>A child drawn as a primitive shape at a local position and scale.</summary>
    public static MeshRenderer Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, Color color)
    {
        var renderer = Child(parent, name).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.LocalPosition = localPosition;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }
}
