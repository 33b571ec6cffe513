using Hearthline.Engine.Mathematics;
using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// A shape on a scene object that the physics world tests each fixed step and that queries find. The world shape follows
/// the object's transform (position, rotation and lossy scale) as it is at each step, whatever moved it. A collider counts
/// while it is enabled and its object is active in a loaded scene.
/// <para>
/// Two colliders meet when their shapes overlap or touch, the layer matrix lets their layers meet, and they do not belong to
/// one owner (the same rigid body, or the same object for colliders without one). A pair with a trigger raises the trigger
/// callbacks, rigid body or not, so a zone sees what is moved by its transform. Two solid colliders raise the collision
/// callbacks and push apart only when at least one of them is carried by a dynamic body; static colliders and kinematic
/// bodies pass through each other. Enter, stay and exit come from comparing each step's pairs with the last step's: a
/// collider disabled, deactivated or destroyed inside another raises exit at the next step, on the behaviours still
/// enabled then, and one that comes back raises enter again.
/// </para>
/// </summary>
public abstract class Collider : Component
{
    private ColliderShape shape;
    private int shapeWorldVersion;
    private bool shapeStale = true;

    private protected Collider() => PhysicsWorld.Current.Add(this);

    /// <summary>Whether the collider takes part; switching it off ends its contacts at the next physics step.</summary>
    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the collider only reports overlaps (trigger callbacks) instead of blocking (collision callbacks).</summary>
    [field: SerializeField]
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body that carries the collider: the first one on its object or above it; null for a collider without one.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var body = t.SceneObject.GetComponent<Rigidbody>();
                if (body is not null)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>The world box around the shape as the transform places it now (also while disabled).</summary>
    public Bounds Bounds => WorldShape().Bounds;

    /// <summary>Enabled, not destroyed, on an object active in a loaded scene.</summary>
    internal bool IsLive => Enabled && IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The shape in world space, from the transform as it is now. It is derived again only after the transform (or one
    /// above it) or a dimension changed, so a collider that stands still costs a physics step nothing to place.
    /// </summary>
    internal ColliderShape WorldShape()
    {
        var version = Transform.WorldVersion;
        if (shapeStale || version != shapeWorldVersion)
        {
            shape = ComputeWorldShape();
            shapeWorldVersion = version;
            shapeStale = false;
        }

        return shape;
    }

    /// <summary>Derives the world shape from the transform and the dimensions.</summary>
    private protected abstract ColliderShape ComputeWorldShape();

    /// <summary>Called by the setters of the dimensions: the kept world shape no longer holds.</summary>
    private protected void ShapeChanged() => shapeStale = true;

    private protected static float NonNegative(float value, string name)
        => value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, "A collider's dimensions cannot be negative.");

    private protected static float Largest(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
