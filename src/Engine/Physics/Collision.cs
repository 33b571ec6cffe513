using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// What a collision callback learns about a contact with another solid collider. Each side of a contact gets its own,
/// made when the contact begins and brought up to date at every step while it lasts; the exit carries the last contact.
/// After the exit callbacks the world uses it again for a later contact, so a receiver keeps what it needs, not the report.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider collider, Rigidbody? rigidbody)
    {
        Collider = collider;
        Rigidbody = rigidbody;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Makes a report of an ended contact the report of a new one with <paramref name="collider"/>.</summary>
    internal Collision Reuse(Collider collider, Rigidbody? rigidbody)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        Point = default;
        Normal = default;
        Depth = 0f;
        return this;
    }

    /// <summary>A world point between the two surfaces.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The unit contact normal, pointing from the other collider towards this side (the way this side is pushed out).</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>How far the two shapes overlapped along <see cref="Normal"/> before the push-out.</summary>
    public float Depth { get; internal set; }
}
