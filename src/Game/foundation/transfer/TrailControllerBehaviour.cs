using System.Numerics;
using Hearthline.Engine.Scenes;
using Morvex.TransformUtils;

namespace Morvex.VisualObjectsTransfer;

/// <summary>A scene behaviour that is a trail controller itself, wrapping one taken from its provider when it is created; disabling it lets the trail go.</summary>
public class TrailControllerBehaviour : TransformBehaviour, ITrailController
{
    [SerializeField]
    internal ITrailControllerProvider? trailControllerProvider;

    private ITrailController? trailController;

    public bool IsActive => trailController?.IsActive ?? false;

    public void ActivateTrail(Transform parent, Vector3 position)
        => (trailController ?? throw new InvalidOperationException($"'{Name}' has no trail controller provider.")).ActivateTrail(parent, position);

    /// <summary>Starts the trail behind this behaviour's own object, from where it stands.</summary>
    public void ActivateTrail() => ActivateTrail(Transform, Position);

    public void DeactivateTrail() => trailController?.DeactivateTrail();

    protected override void Awake() => trailController = trailControllerProvider?.GetValue();

    protected override void OnDisable() => DeactivateTrail();
}
