using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>A box collider, turned with its object; its world size is the size times the lossy scale.</summary>
public sealed class BoxCollider : Collider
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

    /// <summary>The full size along the object's local axes.</summary>
    [field: SerializeField]
    public Vector3 Size
    {
        get;
        set
        {
            field = value.X >= 0f && value.Y >= 0f && value.Z >= 0f
                ? value
                : throw new ArgumentOutOfRangeException(nameof(Size), value, "A collider's dimensions cannot be negative.");
            ShapeChanged();
        }
    } = Vector3.One;

    private protected override ColliderShape ComputeWorldShape()
    {
        var transform = Transform;
        var halfExtents = Vector3.Abs(Size * transform.LossyScale) * 0.5f;
        return ColliderShape.Box(transform.TransformPoint(Center), halfExtents, transform.Rotation);
    }
}
