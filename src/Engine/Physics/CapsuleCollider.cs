using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// A capsule collider: a cylinder with round ends, <see cref="Height"/> long end to end along <see cref="Direction"/>.
/// The height scales with the lossy scale along that axis and the radius with the larger of the other two;
/// a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>The length from the tip of one round end to the other.</summary>
    [field: SerializeField]
    public float Height
    {
        get;
        set
        {
            field = NonNegative(value, nameof(Height));
            ShapeChanged();
        }
    } = 2f;

    [field: SerializeField]
    public CapsuleDirection Direction
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = CapsuleDirection.Y;

    private protected override ColliderShape ComputeWorldShape()
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var (axis, heightScale, radiusScale) = Direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = Radius * radiusScale;
        var halfCore = MathF.Max(0f, (Height * heightScale * 0.5f) - radius);
        var center = transform.TransformPoint(Center);
        var along = Vector3.Transform(axis, transform.Rotation) * halfCore;
        return ColliderShape.Round(center - along, center + along, radius);
    }
}
