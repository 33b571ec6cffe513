using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>Short hands to start a trail behind a component.</summary>
public static class TrailControllerUtils
{
    /// <summary>Starts the trail behind the component's transform, from where it stands.</summary>
    public static void ActivateTrail(ITrailController trailController, Component c) => ActivateTrail(trailController, c.Transform);

    /// <summary>Starts the trail behind <paramref name="t"/>, from where it stands.</summary>
    public static void ActivateTrail(ITrailController trailController, Transform t) => trailController.ActivateTrail(t, t.Position);

    /// <summary>Starts the trail behind the component's transform, from <paramref name="position"/>.</summary>
    public static void ActivateTrail(ITrailController trailController, Component c, Vector3 position) => trailController.ActivateTrail(c.Transform, position);
}
