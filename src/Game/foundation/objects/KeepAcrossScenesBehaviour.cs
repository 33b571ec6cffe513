using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils;

/// <summary>
/// Keeps its object (with the rest of its hierarchy) across scene loads while it is enabled; when disabled with
/// <see cref="clearKeepAcrossScenesOnDisable"/> set, it hands the object back to the active scene, to go with that scene again.
/// </summary>
public class KeepAcrossScenesBehaviour : Behaviour
{
    public bool clearKeepAcrossScenesOnDisable;

    protected override void OnEnable() => KeepAcrossSceneLoads(SceneObject);

    protected override void OnDisable()
    {
        // An object being destroyed (its scene unloading, the application ending) has no scene left to go to.
        if (clearKeepAcrossScenesOnDisable && !SceneObject.IsDestroyed)
        {
            SceneManager.MoveObjectToScene(Transform.Root.SceneObject, SceneManager.ActiveScene);
        }
    }
}
