using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>Where a ray met a collider. The default value (after a miss) has no collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>The world point where the ray entered the collider.</summary>
    public Vector3 Point { get; }

    /// <summary>The unit surface normal there, facing the ray's origin side.</summary>
    public Vector3 Normal { get; }

    /// <summary>The distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;
}
