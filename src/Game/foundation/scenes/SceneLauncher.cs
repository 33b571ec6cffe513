using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Morvex.CustomScenesManager;

/// <summary>
/// Opens its <see cref="scene"/> from the scene it stands in (<see cref="currentScene"/>), from interface buttons or code,
/// and keeps one history of scene changes, shared by every launcher for the whole run, that can be walked back.
/// </summary>
public class SceneLauncher : Behaviour
{
    internal static readonly List<SceneChanged> undoList = [];

    /// <summary>The scene this launcher stands in.</summary>
    public SceneReference currentScene = new();

    /// <summary>The scene it opens.</summary>
    public SceneReference scene = new();

    static SceneLauncher() => EngineRuntime.RegisterReset(ClearScenesHistory);

    /// <summary>The scene the last recorded change came from; an empty history is an error.</summary>
    public SceneReference PreviousScene => undoList[^1].previousScene;

    /// <summary>Empties the history.</summary>
    public static void ClearScenesHistory() => undoList.Clear();

    /// <summary>Records the change and opens the scene beside the loaded ones.</summary>
    public void Open() => Open(LoadSceneMode.Additive, logged: false);

    /// <summary>Records the change and opens the scene in place of the loaded ones.</summary>
    public void OpenSingle() => Open(LoadSceneMode.Single, logged: false);

    /// <summary>Records the change and opens the scene in the given mode.</summary>
    public void Open(LoadSceneMode loadSceneMode) => Open(loadSceneMode, logged: true);

    /// <summary>Starts loading the scene in place of the loaded ones, held back until it is opened; the history is not touched.</summary>
    public void PreloadSingle() => scene.PreloadSingle();

    /// <summary>Goes back to the scene of the last recorded change, taking it off the history; with no history it opens this launcher's scene.</summary>
    public void UndoSceneOpen()
    {
        if (undoList.Count == 0)
        {
            Log.Info("undoList is empty", SceneObject);
            scene.OpenSingle();
            return;
        }

        var last = undoList[^1];
        undoList.RemoveAt(undoList.Count - 1);
        last.previousScene.OpenSingle();
    }

    private void Open(LoadSceneMode loadSceneMode, bool logged)
    {
        if (logged)
        {
            Log.Info("LoadSceneMode not processed");
        }

        undoList.Add(new SceneChanged(currentScene, scene));
        scene.Open(loadSceneMode);
    }

    /// <summary>One recorded change of scene.</summary>
    [Serializable]
    public sealed class SceneChanged(SceneReference previousScene, SceneReference nextScene)
    {
        public SceneReference previousScene = previousScene;

        public SceneReference nextScene = nextScene;
    }
}
