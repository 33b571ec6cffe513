using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Hearthline.Engine.Scenes;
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

/// <summary>Trail controllers that only write down what they are told, as "activate parent at (x, y, z)" and "deactivate".</summary>
internal sealed class RecordingTrails : ITrailControllerProvider
{
    public List<string> Calls { get; } = [];

    public ITrailController GetValue() => new Trail(Calls);

    private sealed class Trail(List<string> calls) : ITrailController
    {
        public bool IsActive { get; private set; }

        public void ActivateTrail(Transform parent, Vector3 position)
        {
            IsActive = true;
            calls.Add($"activate {parent.Name} at {position}");
        }

        public void DeactivateTrail()
        {
            IsActive = false;
            calls.Add("deactivate");
        }
    }
}
