using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// What a collision callback learns about a contact with another solid collider. Each side of a contact gets its own,
/// made when the contact begins and brought up to date at every step while it lasts; the exit carries the last contact.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider collider, Rigidbody? rigidbody)
    {
        Collider = collider;
        Rigidbody = rigidbody;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>A world point between the two surfaces.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The unit contact normal, pointing from the other collider towards this side (the way this side is pushed out).</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>How far the two shapes overlapped along <see cref="Normal"/> before the push-out.</summary>
    public float Depth { get; internal set; }
}
