using System.Diagnostics.CodeAnalysis;

namespace Morvex.VisualObjectsTransfer;

/// <summary>Gives the data of a transfer request when its flight actually starts (at once, or after its delay).</summary>
public interface ITransferObjectDataProvider<TTransferObjectData> : IDisposable
    where TTransferObjectData : TransferObjectData
{
    /// <summary>The data to fly; false when there is nothing to fly any more, which fails the request.</summary>
    bool TryGetObjectData([MaybeNullWhen(false)] out TTransferObjectData data);
}
