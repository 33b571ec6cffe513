using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>Scene objects through their components: showing and hiding, the template test and cloning.</summary>
public static class SceneObjectUtils
{
    /// <summary>Whether the object is a template asset (its scene has no root objects) rather than a live object.</summary>
    public static bool IsTemplate(this SceneObject sceneObject) => sceneObject.Scene is not { RootCount: > 0 };

    /// <summary>Whether the component's object is a template asset.</summary>
    public static bool IsTemplate(this Component c) => c.SceneObject.IsTemplate();

    /// <summary>Shows or hides the component's scene object; a missing or destroyed component or object is left alone.</summary>
    public static void SetActive(this Component? c, bool isActive)
    {
        if (EngineObject.IsAlive(c) && EngineObject.IsAlive(c.SceneObject))
        {
            c.SceneObject.SetActive(isActive);
        }
    }

    /// <summary>The own active flag of the component's scene object, whatever its parents are.</summary>
    public static bool IsSceneObjectActive(this Component c) => c.SceneObject.ActiveSelf;

    /// <summary>A clone of <paramref name="template"/>, placed as the template is.</summary>
    public static T Instantiate<T>(this T template)
        where T : EngineObject
        => EngineObject.Instantiate(template);

    /// <summary>A clone under <paramref name="parent"/>, with the template's local position, rotation and scale there.</summary>
    public static T Instantiate<T>(this T template, Transform parent)
        where T : EngineObject
        => EngineObject.Instantiate(template, parent, worldPositionStays: false);

    /// <summary>A clone at the world position <paramref name="pos"/>, unturned (not with the template's rotation).</summary>
    public static T Instantiate<T>(this T template, Vector3 pos)
        where T : EngineObject
        => EngineObject.Instantiate(template, pos, Quaternion.Identity);

    /// <summary>A clone under <paramref name="parent"/> at the world position <paramref name="position"/>, unturned in the world.</summary>
    public static T Instantiate<T>(this T template, Vector3 position, Transform parent)
        where T : EngineObject
        => EngineObject.Instantiate(template, position, Quaternion.Identity, parent);
}
