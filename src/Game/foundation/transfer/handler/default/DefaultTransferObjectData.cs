using System.Numerics;
using Hearthline.Engine.Scenes;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.VisualObjectsTransfer.Handler.Default;

/// <summary>A plain transform flown to a target transform; its size stays one, and the target is read anew on every frame.</summary>
public class DefaultTransferObjectData : TransferObjectData
{
    protected readonly Transform obj;
    protected readonly SceneObject sceneObject;
    protected readonly Transform target;

    public DefaultTransferObjectData(Transform obj, Transform target)
    {
        this.obj = obj;
        sceneObject = obj.SceneObject;
        this.target = target;
    }

    /// <summary>Always one; a set does nothing.</summary>
    public override Vector3 Size
    {
        get => Vector3.One;
        set
        {
        }
    }

    public override Vector3 Position
    {
        get => obj.Position;
        set => obj.Position = value;
    }

    public override Quaternion Rotation
    {
        get => obj.Rotation;
        set => obj.Rotation = value;
    }

    public override Vector3 TargetSize => Vector3.One;

    public override Vector3 TargetPosition => target.Position;

    public override Quaternion TargetRotation => target.Rotation;

    public override Transform TransferObject => obj;

    public override Vector3 UpDirection => Vector3.UnitY;

    /// <summary>While the moved object is alive and active in its hierarchy.</summary>
    public override bool CanTransfer => EngineObjectBase.IsAlive(sceneObject) && sceneObject.ActiveInHierarchy;
}
