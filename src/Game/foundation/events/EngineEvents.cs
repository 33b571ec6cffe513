using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>
/// Static per-frame, physics-step, late-update, pause and destroy events for plain objects. Anyone may subscribe at any
/// time; the events are raised from the moment the hidden <c>EngineEvents</c> object is made (after the first scene's
/// objects exist) until it is destroyed at the end of the application. A failing subscriber ends that raise.
/// </summary>
public static class EngineEvents
{
    private static Action? start;
    private static Action? update;
    private static Action? fixedUpdate;
    private static Action? lateUpdate;
    private static Action? destroy;
    private static Action<bool>? onApplicationPause;

    static EngineEvents()
    {
        // The lists live for the process; a test host's disposal stands for the end of one.
        EngineRuntime.RegisterReset(static () =>
        {
            start = update = fixedUpdate = lateUpdate = destroy = null;
            onApplicationPause = null;
        });
    }

    public static event Action Update
    {
        add => update += value;
        remove => update -= value;
    }

    public static event Action FixedUpdate
    {
        add => fixedUpdate += value;
        remove => fixedUpdate -= value;
    }

    public static event Action LateUpdate
    {
        add => lateUpdate += value;
        remove => lateUpdate -= value;
    }

    public static event Action Destroy
    {
        add => destroy += value;
        remove => destroy -= value;
    }

    public static event Action<bool> OnApplicationPause
    {
        add => onApplicationPause += value;
        remove => onApplicationPause -= value;
    }

    /// <summary>Registers the hub's creation with the engine's last start-up stage.</summary>
    internal static void RegisterStartup() => StartupHooks.Register(StartupStage.AfterFirstScene, nameof(EngineEvents), OnLoad);

    private static void OnLoad()
    {
        var instance = new SceneObject(nameof(EngineEvents)).AddComponent<EngineEventsInstance>();
        instance.StartEvent += static () => start?.Invoke();
        instance.UpdateEvent += static () => update?.Invoke();
        instance.FixedUpdateEvent += static () => fixedUpdate?.Invoke();
        instance.LateUpdateEvent += static () => lateUpdate?.Invoke();
        instance.OnApplicationPauseEvent += static paused => onApplicationPause?.Invoke(paused);
        instance.OnDestroyEvent += static () => destroy?.Invoke();
    }
}
