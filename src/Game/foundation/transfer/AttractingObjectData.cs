using System.Numerics;

namespace Morvex.VisualObjectsTransfer;

/// <summary>The state of one object in flight: its transfer data and its trail, if it has one.</summary>
public class AttractingObjectData<TTransferObjectData> : IDisposable
    where TTransferObjectData : TransferObjectData
{
    public ITrailController? trailController;

    public AttractingObjectData(TTransferObjectData data, ITrailController? trailController)
    {
        Data = data;
        this.trailController = trailController;
    }

    public TTransferObjectData Data { get; }

    public Vector3 Position
    {
        get => Data.Position;
        set => Data.Position = value;
    }

    public Quaternion Rotation
    {
        get => Data.Rotation;
        set => Data.Rotation = value;
    }

    public Vector3 Size
    {
        get => Data.Size;
        set => Data.Size = value;
    }

    public Vector3 TargetPosition => Data.TargetPosition;

    public Quaternion TargetRotation => Data.TargetRotation;

    public Vector3 TargetSize => Data.TargetSize;

    /// <summary>The hash of the moved transform.</summary>
    public override int GetHashCode() => Data.TransferObject.GetHashCode();

    /// <summary>Called when the flight ends, whichever way: an active trail is deactivated.</summary>
    public virtual void Dispose()
    {
        if (trailController is { IsActive: true })
        {
            trailController.DeactivateTrail();
        }

        GC.SuppressFinalize(this);
    }
}
