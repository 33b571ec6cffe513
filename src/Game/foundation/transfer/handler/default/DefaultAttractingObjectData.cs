using System.Numerics;
using Hearthline.Engine.Scenes;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.VisualObjectsTransfer.Handler.Default;

/// <summary>The flight of one object of the default handler: its path offsets, duration and progress, and where it started.</summary>
public class DefaultAttractingObjectData<TTransferObjectData> : AttractingObjectData<TTransferObjectData>
    where TTransferObjectData : TransferObjectData
{
    /// <summary>The full sideways offset of the path.</summary>
    public Vector3 offset;

    /// <summary>The full upward offset of the path.</summary>
    public Vector3 yOffset;

    public Vector3 initialPosition;
    public Vector3 initialSize;
    public Quaternion initialRotation;

    /// <summary>Seconds the flight lasts.</summary>
    public float attractTime;

    public Transform transform;
    public SceneObject sceneObject;

    /// <summary>Progress of the flight: 0 at the start, 1 at arrival.</summary>
    public float t;

    /// <summary>Records where and how the object starts: position, size, rotation and local scale.</summary>
    public DefaultAttractingObjectData(TTransferObjectData data, ITrailController? trailController, Vector3 offset, Vector3 yOffset, float attractTime)
        : base(data, trailController)
    {
        this.offset = offset;
        this.yOffset = yOffset;
        initialPosition = data.Position;
        initialSize = data.Size;
        initialRotation = data.Rotation;
        this.attractTime = attractTime;
        transform = data.TransferObject;
        sceneObject = transform.SceneObject;
        InitialScale = transform.LocalScale;
    }

    /// <summary>The object's local scale when the flight started.</summary>
    public Vector3 InitialScale { get; }

    /// <summary>While the moved object is alive and active in its hierarchy.</summary>
    public bool IsSceneObjectActive => EngineObjectBase.IsAlive(sceneObject) && sceneObject.ActiveInHierarchy;

    public Vector3 Scale
    {
        get => transform.LocalScale;
        set => transform.LocalScale = value;
    }

    /// <summary>Puts the local scale back to the starting one, then deactivates the trail.</summary>
    public override void Dispose()
    {
        transform.LocalScale = InitialScale;
        base.Dispose();
    }
}
