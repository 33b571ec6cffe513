using System.Diagnostics.CodeAnalysis;

namespace Morvex.VisualObjectsTransfer;

/// <summary>A provider of data known from the start: it always gives it.</summary>
public class DefaultTransferObjectDataProvider<TTransferObjectData> : ITransferObjectDataProvider<TTransferObjectData>
    where TTransferObjectData : TransferObjectData
{
    public readonly TTransferObjectData objectData;

    public DefaultTransferObjectDataProvider(TTransferObjectData objectData) => this.objectData = objectData;

    public bool TryGetObjectData([MaybeNullWhen(false)] out TTransferObjectData data)
    {
        data = objectData;
        return true;
    }

    /// <summary>Nothing to release.</summary>
    public void Dispose() => GC.SuppressFinalize(this);
}
