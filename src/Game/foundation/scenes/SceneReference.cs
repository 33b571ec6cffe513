using Hearthline.Engine.Scenes;

namespace Morvex.CustomScenesManager;

/// <summary>
/// A scene named by its stable identity (a GUID text) rather than its build index, which <see cref="ScenesCollection"/>
/// gives on the first open. It remembers the last load it started: opening again while that load is still under way
/// lets it activate instead of starting another, which is how a preloaded scene is shown.
/// </summary>
[Serializable]
public sealed class SceneReference
{
    /// <summary>The scene's GUID text, its key in the scenes collection.</summary>
    [SerializeField]
    internal string sceneRefGUID = "";

    /// <summary>The build index once looked up; -1 before.</summary>
    [SerializeField]
    internal int sceneBuildIndex = -1;

    [NonSerialized]
    private SceneLoadOperation? currLoadOperation;

    public SceneReference()
    {
    }

    public SceneReference(string sceneRefGUID) => this.sceneRefGUID = sceneRefGUID;

    /// <summary>
    /// Lets the load under way activate and returns it (the mode given now is then ignored); otherwise starts loading the
    /// scene in <paramref name="loadSceneMode"/>. A GUID the collection does not hold fails with its key-not-found error.
    /// </summary>
    public SceneLoadOperation Open(LoadSceneMode loadSceneMode)
    {
        if (currLoadOperation is { IsDone: false } underWay)
        {
            underWay.AllowActivation = true;
            return underWay;
        }

        if (sceneBuildIndex < 0)
        {
            sceneBuildIndex = ScenesCollection.GetSceneBuildIndex(sceneRefGUID);
        }

        currLoadOperation = ScenesManager.LoadSceneAsync(this, loadSceneMode);
        return currLoadOperation;
    }

    /// <summary>Opens the scene beside the loaded ones.</summary>
    public SceneLoadOperation Open() => Open(LoadSceneMode.Additive);

    /// <summary>Opens the scene in place of the loaded ones.</summary>
    public SceneLoadOperation OpenSingle() => Open(LoadSceneMode.Single);

    /// <summary>Starts loading the scene but holds back its activation until a later <see cref="Open(LoadSceneMode)"/>.</summary>
    public SceneLoadOperation Preload(LoadSceneMode loadSceneMode)
    {
        var operation = Open(loadSceneMode);
        currLoadOperation = operation;
        operation.AllowActivation = false;
        return operation;
    }

    public SceneLoadOperation Preload() => Preload(LoadSceneMode.Additive);

    public SceneLoadOperation PreloadSingle() => Preload(LoadSceneMode.Single);
}
