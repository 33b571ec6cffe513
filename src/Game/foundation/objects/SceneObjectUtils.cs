using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils;

/// <summary>Scene-object tests of the foundation packages.</summary>
public static class SceneObjectUtils
{
    /// <summary>Whether the object is a stored template (its scene has no root objects) rather than a live object of a loaded scene.</summary>
    public static bool IsTemplate(SceneObject sceneObject) => sceneObject.Scene is not { RootCount: > 0 };
}
