using System.Numerics;
using Hearthline.Engine.Scenes;

/// <summary>
/// Keeps its object at a target's world position plus an offset (with <see cref="scaleOffset"/>, the offset scaled axis
/// by axis by the target's local scale). It follows every frame, every physics step or after each frame's updates, as
/// <see cref="updateType"/> says, and once whenever it is enabled; without a target nothing moves.
/// </summary>
public class AttachToTransform : Behaviour
{
    public Transform? targetTransform;

    public Vector3 offset;

    public UpdateType updateType;

    public bool scaleOffset;

    /// <summary>When the follower moves.</summary>
    public enum UpdateType
    {
        PerFrame = 0,
        PerPhysicsStep = 1,
        AfterFrame = 2,
    }

    public Vector3 Offset
    {
        get => offset;
        set => offset = value;
    }

    /// <summary>
    /// Adds a follower to <paramref name="root"/>'s object aimed at <paramref name="target"/> (this one's target when none
    /// is given) with this one's offset, update kind and scaling, places it and returns it; used for world bars.
    /// </summary>
    public AttachToTransform AddToTransform(Component root, Transform? target)
    {
        var attach = root.SceneObject.AddComponent<AttachToTransform>();
        attach.targetTransform = target ?? targetTransform;
        attach.offset = offset;
        attach.updateType = updateType;
        attach.scaleOffset = scaleOffset;
        attach.Enabled = true;
        // It woke enabled before it had a target: place it now, as an enable would.
        attach.Follow();
        return attach;
    }

    protected override void OnEnable() => Follow();

    protected override void Update()
    {
        if (updateType == UpdateType.PerFrame)
        {
            Follow();
        }
    }

    protected override void FixedUpdate()
    {
        if (updateType == UpdateType.PerPhysicsStep)
        {
            Follow();
        }
    }

    protected override void LateUpdate()
    {
        if (updateType == UpdateType.AfterFrame)
        {
            Follow();
        }
    }

    private void Follow()
    {
        if (!EngineObject.IsAlive(targetTransform))
        {
            return;
        }

        var shift = scaleOffset ? offset * targetTransform.LocalScale : offset;
        Transform.Position = targetTransform.Position + shift;
    }
}
