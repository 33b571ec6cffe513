namespace Hearthline.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. It prepares during the frame it was asked in and activates at the end of a later frame,
/// once <see cref="AllowActivation"/> is true; until then <see cref="Progress"/> stays at 0.9.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress { get; internal set; }

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once the scene is loaded.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal long RequestedFrame { get; init; }

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
