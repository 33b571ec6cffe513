using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>The game's process-wide routine runner: a hidden behaviour on an object of its own that survives scene loads.</summary>
public sealed class RoutineHandler : Behaviour
{
    public const string ObjectName = "Routine Handler";

    /// <summary>Destroys <paramref name="target"/> (at the end of the frame).</summary>
    public void DestroySmth(SceneObject target) => Destroy(target);

    protected override void Awake()
    {
        SceneObject.Name = ObjectName;
        HideFlags = HideFlags.HideInHierarchy;
        KeepAcrossSceneLoads(SceneObject);
    }

    protected override void OnDestroy() => StopAllRoutines();
}
