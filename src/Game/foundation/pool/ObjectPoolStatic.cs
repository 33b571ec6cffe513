using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Morvex.CustomScenesManager;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectPool;

/// <summary>
/// The pool facade: it gives every loaded scene, additive ones included, its own <see cref="ObjectPoolInstance"/> on a
/// hidden "Object Pool Instance" object, and forwards to the pool of the latest loaded scene. Once a single-mode load has
/// announced that the current scene goes, pushes are refused, so nothing is put to rest in a scene about to vanish.
/// It starts on first use, with a pool for the active scene.
/// </summary>
public static class ObjectPoolStatic
{
    public const string PoolObjectName = "Object Pool Instance";

    /// <summary>When false, every resting object is marked hidden in the editor's hierarchy view.</summary>
    public static bool ShowPulledObjectsInHierarchy;

    /// <summary>Writes the pool's information messages; errors and warnings are always written.</summary>
    public static bool IsLoggingEnabled;

    private static readonly Dictionary<Scene, ObjectPoolInstance> pools = [];
    private static Scene? current;
    private static bool hasPool;
    private static bool isCurrentSceneUnloading;
    private static ObjectPoolInstance? pool;
    private static bool initialized;

    static ObjectPoolStatic() => EngineRuntime.RegisterReset(static () =>
    {
        pools.Clear();
        current = null;
        hasPool = false;
        isCurrentSceneUnloading = false;
        pool = null;
        initialized = false;
        ShowPulledObjectsInHierarchy = false;
        IsLoggingEnabled = false;
    });

    /// <summary>The current pool's pull of <paramref name="template"/>; none when no pool exists.</summary>
    public static T? PullOrCreate<T>(T template)
        where T : EngineObjectBase
    {
        EnsureInitialized();
        return hasPool ? pool!.PullOrCreate(template) : default;
    }

    /// <summary>Pushes into the current pool and returns true; false, doing nothing, when there is no pool or its scene is about to be unloaded.</summary>
    public static bool Push<T>(T? obj)
        where T : EngineObjectBase
    {
        EnsureInitialized();
        if (!hasPool || isCurrentSceneUnloading)
        {
            return false;
        }

        pool!.Push(obj);
        return true;
    }

    private static void EnsureInitialized()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        SceneManager.SceneLoaded += OnSceneLoaded;
        ScenesManager.BeforeSceneUnload += OnBeforeSceneUnload;
        OnSceneLoaded(SceneManager.ActiveScene, LoadSceneMode.Single);
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (pools.ContainsKey(scene))
        {
            return;
        }

        current = scene;
        isCurrentSceneUnloading = false;

        var sceneObject = new SceneObject(PoolObjectName) { HideFlags = HideFlags.HideInHierarchy };
        var instance = sceneObject.AddComponent<ObjectPoolInstance>();
        if (sceneObject.Scene != current)
        {
            SceneManager.MoveObjectToScene(sceneObject, current);
        }

        pools.Add(current, instance);
        pool = instance;
        hasPool = true;
        instance.Destroyed += () => OnPoolDestroyed(scene, instance);
    }

    private static void OnPoolDestroyed(Scene scene, ObjectPoolInstance destroyed)
    {
        pools.Remove(scene);
        if (pool != destroyed)
        {
            return;
        }

        if (pools.Count == 0)
        {
            pool = null;
            hasPool = false;
        }
        else
        {
            pool = pools.First().Value;
            hasPool = true;
        }
    }

    private static void OnBeforeSceneUnload(Scene scene)
    {
        if (scene == current)
        {
            isCurrentSceneUnloading = true;
        }
    }
}
