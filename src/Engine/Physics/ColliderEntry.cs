using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>A live collider as one physics step sees it: its world shape and box, its body and what decides its pairs.</summary>
internal struct ColliderEntry
{
    public Collider Collider;

    /// <summary>The attached rigid body, if any.</summary>
    public Rigidbody? Body;

    /// <summary>The body's object, or the collider's own without a body: colliders of one owner never pair.</summary>
    public SceneObject Owner;

    public ColliderShape Shape;

    public Bounds Bounds;

    public int Layer;

    public bool IsTrigger;

    /// <summary>Whether the body is dynamic (simulated, not kinematic).</summary>
    public bool IsDynamic;

    /// <summary>Moves the shape and its box with a lift of the body.</summary>
    public void Translate(Vector3 offset)
    {
        Shape = Shape.Translated(offset);
        Bounds = Bounds with { Center = Bounds.Center + offset };
    }
}
