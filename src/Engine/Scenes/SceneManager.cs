using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>Registers, loads and lists scenes. A load asked during a frame happens at the end of that frame.</summary>
public static class SceneManager
{
    private static SceneSystem System => EngineRuntime.Current.Scenes;

    /// <summary>Raised after a scene's objects have woken, for single and additive loads.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => System.SceneLoaded += value;
        remove => System.SceneLoaded -= value;
    }

    /// <summary>Registers a scene; build indices follow the order of registration.</summary>
    public static SceneDefinition Register(string name, Action<Scene> build) => System.Register(name, build);

    public static IReadOnlyList<SceneDefinition> Definitions => System.Definitions;

    public static Scene ActiveScene => System.ActiveScene;

    public static bool SetActiveScene(Scene scene) => System.SetActive(scene);

    /// <summary>The loaded scenes, in load order, without the one kept across loads.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => System.Loaded;

    public static int SceneCount => System.Loaded.Count;

    public static Scene GetSceneAt(int index) => System.Loaded[index];

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.Load(System.Definition(name), mode);

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => System.Load(System.Definition(buildIndex), mode);

    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.LoadAsync(System.Definition(name), mode);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => System.LoadAsync(System.Definition(buildIndex), mode);

    /// <summary>Moves a root object into another loaded scene.</summary>
    public static void MoveObjectToScene(SceneObject obj, Scene scene) => obj.MoveToScene(scene);
}
