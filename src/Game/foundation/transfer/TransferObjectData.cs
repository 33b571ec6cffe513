using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Morvex.VisualObjectsTransfer;

/// <summary>What is moved and where to: the object's placement, read and written by the handler, and the target's, read anew on every frame.</summary>
public abstract class TransferObjectData : IDisposable
{
    /// <summary>The request's done-callback; set by the handler.</summary>
    public Action? Transfered;

    /// <summary>The request's failed-callback; set by the handler.</summary>
    public Action? TransferFailed;

    /// <summary>Raised by <see cref="Dispose"/> with this data; the handler takes the object out of flight here.</summary>
    public event Action<TransferObjectData>? Disposed;

    public abstract Vector3 Size { get; set; }

    /// <summary>The moved object's world position.</summary>
    public abstract Vector3 Position { get; set; }

    /// <summary>The moved object's world rotation.</summary>
    public abstract Quaternion Rotation { get; set; }

    public abstract Vector3 TargetSize { get; }

    public abstract Vector3 TargetPosition { get; }

    public abstract Quaternion TargetRotation { get; }

    /// <summary>The transform being moved.</summary>
    public abstract Transform TransferObject { get; }

    /// <summary>The up axis that the sideways and upward offsets of the path are turned around.</summary>
    public abstract Vector3 UpDirection { get; }

    /// <summary>Whether the object may go on flying; asked once a frame, a false ends the flight as failed.</summary>
    public virtual bool CanTransfer => true;

    /// <summary>Drops both callbacks, raises <see cref="Disposed"/> with this data, then drops its subscribers.</summary>
    public virtual void Dispose()
    {
        Transfered = null;
        TransferFailed = null;
        Disposed?.Invoke(this);
        Disposed = null;
        GC.SuppressFinalize(this);
    }
}
