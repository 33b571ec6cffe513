using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>A sphere collider; its world radius is the radius times the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The centre in the object's local space.</summary>
    [field: SerializeField]
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    }

    [field: SerializeField]
    public float Radius
    {
        get;
        set
        {
            field = NonNegative(value, nameof(Radius));
            ShapeChanged();
        }
    } = 0.5f;

    private protected override ColliderShape ComputeWorldShape()
    {
        var transform = Transform;
        var center = transform.TransformPoint(Center);
        return ColliderShape.Round(center, center, Radius * Largest(transform.LossyScale));
    }
}
