using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils.Velocity;

/// <summary>The hidden host that drives <see cref="ObjectVelocity"/> once a late frame; it lives across scene loads.</summary>
public sealed class ObjectVelocityBehaviour : Behaviour
{
    protected override void Awake()
    {
        SceneObject.HideFlags |= HideFlags.HideInHierarchy;
        KeepAcrossSceneLoads(SceneObject);
    }

    protected override void LateUpdate() => ObjectVelocity.UpdateVelocities();
}
