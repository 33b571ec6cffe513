using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Scenes;
using Morvex.CollectionUtils;
using Morvex.CommonInterfaces;
using Morvex.ObjectWithId;
using Morvex.VisualObjectsTransfer.Handler;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Morvex.VisualObjectsTransfer;

/// <summary>
/// The data asset of the visual transfer: its entries are the named transfer settings, and it holds the handlers made
/// from them. Listed among the data-asset updater's updatables, it updates its live handlers once a frame and drops
/// the disposed ones.
/// </summary>
public sealed class ObjectsTransferManager : GuidContainer<TransferSettings>, IUpdatable
{
    /// <summary>Settings kept for the editor; not read at run time (the entries are the container's).</summary>
    [SerializeField]
    internal TransferSettings? settings;

    /// <summary>Settings kept for the editor; not read at run time.</summary>
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Loads set the stored field; a readonly field is not stored.")]
    internal DictionarySerialized<Guid, TransferSettings> customSettings = new();

    /// <summary>The handlers made by this manager and not yet dropped.</summary>
    private readonly List<ObjectsTransferHandler> handlers = [];

    /// <summary>A new handler made from the first settings entry; a manager without entries fails with an out-of-range error.</summary>
    public IObjectsTransferHandler<T> GetHandler<T>()
        where T : TransferObjectData
        => GetHandler<T>(GetDataByIndex(0));

    /// <summary>A new handler made from the settings entry with this GUID; an unknown GUID fails with a key-not-found error.</summary>
    public IObjectsTransferHandler<T> GetHandler<T>(Guid settingsID)
        where T : TransferObjectData
        => GetHandler<T>(GetData(settingsID));

    /// <summary>Walks the handlers from the last to the first: a disposed one is dropped, any other updated.</summary>
    public void Update()
    {
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            if (i >= handlers.Count)
            {
                continue;
            }

            var handler = handlers[i];
            if (handler.IsDisposed)
            {
                handlers.RemoveAt(i);
            }
            else
            {
                handler.Update();
            }
        }
    }

    private DefaultObjectsTransferHandler<T> GetHandler<T>(TransferSettings settings)
        where T : TransferObjectData
    {
        var handler = new DefaultObjectsTransferHandler<T>(settings);
        handlers.Add(handler);
        return handler;
    }
}
