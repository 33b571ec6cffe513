using System.Diagnostics.CodeAnalysis;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler.Default;

namespace Hearthline.Game.Tests.foundation.transfer;

/// <summary>A provider that writes its name into a shared list when it is asked for its data, and gives that data or none.</summary>
internal sealed class RecordingProvider(string name, DefaultTransferObjectData? data, List<string> asked) : ITransferObjectDataProvider<DefaultTransferObjectData>
{
    public bool IsDisposed { get; private set; }

    public bool TryGetObjectData([MaybeNullWhen(false)] out DefaultTransferObjectData d)
    {
        asked.Add(name);
        d = data;
        return data is not null;
    }

    public void Dispose() => IsDisposed = true;
}
