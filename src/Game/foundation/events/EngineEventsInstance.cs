using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>
/// The hidden behaviour that turns the engine's moments into events, for code that has no behaviour of its own.
/// It hides its object and keeps it across scene loads when it wakes.
/// </summary>
public sealed class EngineEventsInstance : Behaviour
{
    public event Action? StartEvent;

    public event Action? UpdateEvent;

    public event Action? FixedUpdateEvent;

    public event Action? LateUpdateEvent;

    public event Action<bool>? OnApplicationPauseEvent;

    public event Action? OnDestroyEvent;

    protected override void Awake()
    {
        SceneObject.HideFlags = HideFlags.HideInHierarchy;
        KeepAcrossSceneLoads(SceneObject);
    }

    protected override void Start() => StartEvent?.Invoke();

    protected override void Update() => UpdateEvent?.Invoke();

    protected override void FixedUpdate() => FixedUpdateEvent?.Invoke();

    protected override void LateUpdate() => LateUpdateEvent?.Invoke();

    protected override void OnApplicationPause(bool paused) => OnApplicationPauseEvent?.Invoke(paused);

    protected override void OnDestroy() => OnDestroyEvent?.Invoke();
}
