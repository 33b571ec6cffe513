using Hearthline.Engine.Scenes;

namespace Morvex.EngineRoutine.Utils;

/// <summary>The shared hidden host of the foundation's routines; it names, hides and keeps its object when it wakes.</summary>
public sealed class RoutineHandler : Behaviour
{
    public const string ObjectName = "Routine Handler";

    protected override void Awake()
    {
        SceneObject.Name = ObjectName;
        HideFlags = HideFlags.HideInHierarchy;
        KeepAcrossSceneLoads(SceneObject);
    }
}
