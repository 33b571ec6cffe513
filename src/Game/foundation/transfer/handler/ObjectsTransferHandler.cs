namespace Morvex.VisualObjectsTransfer.Handler;

/// <summary>A transfer handler as its manager sees it: updated once a frame until it is disposed, then dropped.</summary>
public abstract class ObjectsTransferHandler : IDisposable
{
    /// <summary>True once <see cref="Dispose"/> ran; the manager drops the handler at its next update.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Ends the handler: <see cref="OnDispose"/>, then <see cref="IsDisposed"/>.</summary>
    public virtual void Dispose()
    {
        OnDispose();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>One frame of the handler's work; called by its manager.</summary>
    public abstract void Update();

    protected abstract void OnDispose();
}
