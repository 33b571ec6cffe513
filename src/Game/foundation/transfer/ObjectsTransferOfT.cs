using Hearthline.Engine.Loop;
using Morvex.VisualObjectsTransfer.Handler;

namespace Morvex.VisualObjectsTransfer;

/// <summary>
/// Transfers without a handler of one's own: a default handler (the first manager's, made on first use and kept for the
/// run) and one handler per settings GUID (from the first manager that holds it, made on first use).
/// </summary>
public static class ObjectsTransfer<TTransferObjectData>
    where TTransferObjectData : TransferObjectData
{
    private static readonly Dictionary<Guid, IObjectsTransferHandler<TTransferObjectData>> handers = [];
    private static IObjectsTransferHandler<TTransferObjectData>? defaultHandler;

    static ObjectsTransfer() => EngineRuntime.RegisterReset(static () =>
    {
        handers.Clear();
        defaultHandler = null;
    });

    /// <summary>The default handler; with no manager at all a clear error.</summary>
    private static IObjectsTransferHandler<TTransferObjectData> DefaultHandler
        => defaultHandler ??= ObjectsTransferData.Managers.Count > 0
            ? ObjectsTransferData.Managers[0].GetHandler<TTransferObjectData>()
            : throw new InvalidOperationException("No objects-transfer manager was found: the default transfer has no settings to fly with.");

    public static void TransferObjects(ITransferObjectDataProvider<TTransferObjectData> objectDataProvider, Action<TTransferObjectData>? onTransfered, Action? onTransferFailed = null)
        => DefaultHandler.Transfer(objectDataProvider, onTransfered, onTransferFailed);

    /// <summary>Transfers with the handler of a settings GUID; a GUID that no manager holds fails with a key-not-found error and nothing is cached.</summary>
    public static void TransferObjects(ITransferObjectDataProvider<TTransferObjectData> objectDataProvider, Guid settingsID, Action<TTransferObjectData>? onTransfered, Action? onTransferFailed = null)
    {
        if (!handers.TryGetValue(settingsID, out var handler))
        {
            handler = GetNewHander(settingsID);
            handers.Add(settingsID, handler);
        }

        handler.Transfer(objectDataProvider, onTransfered, onTransferFailed);
    }

    public static void TransferObjects(TTransferObjectData objectData, Action<TTransferObjectData>? onTransfered, Action? onTransferFailed = null)
        => TransferObjects(new DefaultTransferObjectDataProvider<TTransferObjectData>(objectData), onTransfered, onTransferFailed);

    private static IObjectsTransferHandler<TTransferObjectData> GetNewHander(Guid settingsID)
    {
        foreach (var manager in ObjectsTransferData.Managers)
        {
            if (manager.HasData(settingsID))
            {
                return manager.GetHandler<TTransferObjectData>(settingsID);
            }
        }

        throw new KeyNotFoundException($"No objects-transfer manager holds the transfer settings {settingsID}.");
    }
}
