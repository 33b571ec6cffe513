using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Morvex.CustomScenesManager;

/// <summary>Starts scene loads by reference, and warns before a single-mode load replaces the loaded scenes.</summary>
public static class ScenesManager
{
    static ScenesManager() => EngineRuntime.RegisterReset(static () => BeforeSceneUnload = null);

    /// <summary>Raised for every loaded scene when a single-mode load is asked for, before it starts; the scenes go when it activates.</summary>
    public static event Action<Scene>? BeforeSceneUnload;

    /// <summary>Starts the engine's asynchronous load of the reference's scene by its build index; in single mode it first raises <see cref="BeforeSceneUnload"/>.</summary>
    public static SceneLoadOperation LoadSceneAsync(SceneReference sceneReference, LoadSceneMode loadSceneMode)
    {
        if (loadSceneMode == LoadSceneMode.Single)
        {
            InvokeCurrentScenesUnload();
        }

        return SceneManager.LoadSceneAsync(sceneReference.sceneBuildIndex, loadSceneMode);
    }

    private static void InvokeCurrentScenesUnload()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            BeforeSceneUnload?.Invoke(SceneManager.GetSceneAt(i));
        }
    }
}
