using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Morvex.VisualObjectsTransfer;

/// <summary>Shortcuts that fly one component's transform to another's with the shared handlers of <see cref="ObjectsTransfer{TTransferObjectData}"/>.</summary>
public static class ObjectsTransfer
{
    /// <summary>Flies <paramref name="obj"/> to <paramref name="target"/> with the default handler; <paramref name="onTransfered"/> receives the moved transform.</summary>
    public static void TransferObjects(Component obj, Component target, Action<Transform>? onTransfered, Action? onTransferFailed = null)
        => ObjectsTransfer<DefaultTransferObjectData>.TransferObjects(GetProvider(obj, target), ToDataCallback(onTransfered), onTransferFailed);

    /// <summary>The same with the handler of a settings GUID.</summary>
    public static void TransferObjects(Component obj, Component target, Guid settingsID, Action<Transform>? onTransfered, Action? onTransferFailed = null)
        => ObjectsTransfer<DefaultTransferObjectData>.TransferObjects(GetProvider(obj, target), settingsID, ToDataCallback(onTransfered), onTransferFailed);

    /// <summary>A provider of the transfer data of the two components' transforms.</summary>
    public static DefaultTransferObjectDataProvider<DefaultTransferObjectData> GetProvider(Component obj, Component target)
        => new(new DefaultTransferObjectData(obj.Transform, target.Transform));

    private static Action<DefaultTransferObjectData>? ToDataCallback(Action<Transform>? onTransfered)
        => onTransfered is null ? null : data => onTransfered(data.TransferObject);
}
