using System.Numerics;
using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer;

namespace Hearthline.Game.Tests.Support;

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
