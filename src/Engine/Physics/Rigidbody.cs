using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// A rigid body: the physics steps move its object's transform, and the colliders on its object and below it (down to
/// another body) move with it. A kinematic body moves only where it is told (<see cref="MovePosition"/>,
/// <see cref="MoveRotation"/> or a set of <see cref="Position"/> or <see cref="Rotation"/>); it pushes dynamic bodies and
/// is never pushed. A dynamic body (not kinematic) also follows its velocity and, with <see cref="UseGravity"/>, falls.
/// The ground plane y = 0 holds up the lowest point of a dynamic body's solid colliders (its position, without any): a body
/// that goes below it in a step is lifted onto it and stops, its velocity set to zero, so a thrown item lands and lies still;
/// one kept at ground level by its own moves keeps no downward speed.
/// Solid colliders push a dynamic body out of other solid colliders, without turning it. <see cref="IsKinematic"/> may
/// change at any time and counts from the next step. Bodies of inactive objects and of templates do not move.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3? pendingPosition;
    private Quaternion? pendingRotation;

    public Rigidbody() => PhysicsWorld.Current.Add(this);

    /// <summary>Whether velocity, gravity, the ground and pushes leave the body alone.</summary>
    [field: SerializeField]
    public bool IsKinematic { get; set; }

    /// <summary>Whether a body that is not kinematic falls.</summary>
    [field: SerializeField]
    public bool UseGravity { get; set; } = true;

    /// <summary>The axes the simulation may not move the body along (see <see cref="RigidbodyConstraints"/>).</summary>
    [field: SerializeField]
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Units per second that a body that is not kinematic moves by in each physics step; frozen axes stay at zero.</summary>
    public Vector3 LinearVelocity { get; set; }

    /// <summary>The world position of the body's transform; a set moves the transform at once (a jump) and drops a pending move.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            pendingPosition = null;
            Transform.Position = value;
        }
    }

    /// <summary>The world rotation of the body's transform; a set turns the transform at once and drops a pending turn.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            pendingRotation = null;
            Transform.Rotation = value;
        }
    }

    /// <summary>Asks the next physics step to move the body to <paramref name="position"/>; a later call replaces an earlier one.</summary>
    public void MovePosition(Vector3 position) => pendingPosition = position;

    /// <summary>Asks the next physics step to turn the body to <paramref name="rotation"/>; a later call replaces an earlier one.</summary>
    public void MoveRotation(Quaternion rotation) => pendingRotation = rotation;

    internal bool IsSimulated => IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Simulated and not kinematic: moved by velocity, gravity, the ground and pushes.</summary>
    internal bool IsDynamic => !IsKinematic && IsSimulated;

    /// <summary>The lowest point of the body's solid colliders during the current step, kept by the world as it moves the body.</summary>
    internal float Lowest { get; set; }

    /// <summary>How far the ground lifted the body in the current step.</summary>
    internal float LastLift { get; private set; }

    /// <summary>1 on the axes the simulation may move the body along, 0 on the frozen ones.</summary>
    private Vector3 FreeAxes => new(
        (Constraints & RigidbodyConstraints.FreezePositionX) == 0 ? 1f : 0f,
        (Constraints & RigidbodyConstraints.FreezePositionY) == 0 ? 1f : 0f,
        (Constraints & RigidbodyConstraints.FreezePositionZ) == 0 ? 1f : 0f);

    /// <summary>The first part of a physics step: velocity and gravity (unless kinematic), then the pending move and turn.</summary>
    internal void Integrate(float deltaTime)
    {
        var transform = Transform;
        LastLift = 0f;
        if (!IsKinematic)
        {
            var velocity = LinearVelocity;
            if (UseGravity)
            {
                velocity += PhysicsWorld.Gravity * deltaTime;
            }

            LinearVelocity = velocity *= FreeAxes;
            if (velocity != Vector3.Zero)
            {
                transform.Position += velocity * deltaTime;
            }
        }

        if (pendingPosition is { } position)
        {
            pendingPosition = null;
            transform.Position = position;
        }

        if (pendingRotation is { } rotation)
        {
            pendingRotation = null;
            transform.Rotation = rotation;
        }
    }

    /// <summary>
    /// Holds a dynamic body whose lowest point is <paramref name="lowest"/> on the ground plane: below it, the body is
    /// lifted onto it and stops; standing on it, the body keeps no downward speed. Returns the lift.
    /// </summary>
    internal float Settle(float lowest)
    {
        if (!IsDynamic || (Constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            return 0f;
        }

        if (lowest >= 0f)
        {
            // A body held at ground level by moves of its own must not gather a fall it never makes.
            if (lowest <= ShapeContact.ContactOffset && LinearVelocity.Y < 0f)
            {
                LinearVelocity = LinearVelocity with { Y = 0f };
            }

            return 0f;
        }

        var lift = -lowest;
        Transform.Position += new Vector3(0f, lift, 0f);
        Lowest = 0f;
        LastLift = lift;
        LinearVelocity = Vector3.Zero;
        return lift;
    }

    /// <summary>Moves a dynamic body out of a solid collider by <paramref name="offset"/>, dropping its velocity into the surface of <paramref name="normal"/>.</summary>
    internal void Push(Vector3 offset, Vector3 normal)
    {
        var free = FreeAxes;
        offset *= free;
        if (offset == Vector3.Zero)
        {
            return;
        }

        Transform.Position += offset;
        Lowest += offset.Y;
        var into = Vector3.Dot(LinearVelocity, normal);
        if (into < 0f)
        {
            LinearVelocity = (LinearVelocity - (normal * into)) * free;
        }
    }
}
