using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Morvex.VisualObjectsTransfer;

/// <summary>What the game calls to fly items: a handler of its own from a manager, and transfers of one transform to another.</summary>
public static class ObjectsTransferHandlerUtils
{
    /// <summary>A new handler for plain transforms made from the manager's first settings entry; its owner disposes it.</summary>
    public static IObjectsTransferHandler<DefaultTransferObjectData> GetDefaultHandler(ObjectsTransferManager transferManager)
        => transferManager.GetHandler<DefaultTransferObjectData>();

    /// <summary>
    /// Flies <paramref name="obj"/>'s transform to <paramref name="target"/>'s with <paramref name="handler"/>; one of the
    /// callbacks runs: <paramref name="onTransfered"/> with the moved transform, or <paramref name="onTransferFailed"/>
    /// (none for a request still waiting for its start when the handler is disposed).
    /// </summary>
    public static void Transfer(IObjectsTransferHandler<DefaultTransferObjectData> handler, Component obj, Component target, Action<Transform>? onTransfered, Action? onTransferFailed = null)
        => handler.Transfer(
            new DefaultTransferObjectData(obj.Transform, target.Transform),
            onTransfered is null ? null : data => onTransfered(data.TransferObject),
            onTransferFailed);
}
