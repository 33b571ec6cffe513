using System.Numerics;
using Hearthline.Engine.Scenes;

/// <summary>A plain follower: every frame, while its target exists, its object stands at the target's position plus the offset.</summary>
public class HardFollower : Behaviour
{
    public Transform? target;

    public Vector3 offset;

    /// <summary>Sets what to follow and at which offset.</summary>
    public void Init(Transform? target, Vector3 offset)
    {
        this.target = target;
        this.offset = offset;
    }

    protected override void Update()
    {
        if (EngineObject.IsAlive(target))
        {
            Transform.Position = target.Position + offset;
        }
    }
}
