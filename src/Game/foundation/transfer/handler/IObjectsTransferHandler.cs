namespace Morvex.VisualObjectsTransfer.Handler;

/// <summary>
/// Accepts transfer requests and flies their objects. Every request reports once, on the main thread: the done-callback
/// (and <see cref="OnTransfered"/>) or the failed-callback; disposing reports the objects in flight as arrived, while
/// requests still waiting for their start never report.
/// </summary>
public interface IObjectsTransferHandler<TTransferObjectData> : IDisposable
    where TTransferObjectData : TransferObjectData
{
    /// <summary>True while nothing is in flight; requests waiting for their start do not count.</summary>
    bool IsAllObjectsTransfered { get; }

    /// <summary>Raised after each object that arrives, with its data.</summary>
    event Action<TTransferObjectData> OnTransfered;

    /// <summary>Raised in the update in which the last object in flight finishes.</summary>
    event Action OnAllTransfered;

    /// <summary>Queues or starts a request; the data is asked of <paramref name="objectDataProvider"/> when the flight starts.</summary>
    void Transfer(ITransferObjectDataProvider<TTransferObjectData> objectDataProvider, Action<TTransferObjectData>? onTransfered, Action? onTransferFailed = null);

    /// <summary>Queues or starts a request for data known now.</summary>
    void Transfer(TTransferObjectData objectData, Action<TTransferObjectData>? onTransfered, Action? onTransferFailed = null)
        => Transfer(new DefaultTransferObjectDataProvider<TTransferObjectData>(objectData), onTransfered, onTransferFailed);
}
