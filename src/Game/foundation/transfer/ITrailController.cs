using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Morvex.VisualObjectsTransfer;

/// <summary>A trail behind one flying object: activated when the flight starts, deactivated when it ends.</summary>
public interface ITrailController
{
    bool IsActive { get; }

    /// <summary>Starts the trail behind <paramref name="parent"/>, from <paramref name="position"/> (world space).</summary>
    void ActivateTrail(Transform parent, Vector3 position);

    void DeactivateTrail();
}
