using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// A rigid body: the physics steps move its object's transform. A kinematic body moves only where it is told
/// (<see cref="MovePosition"/>, <see cref="MoveRotation"/> or a set of <see cref="Position"/> or <see cref="Rotation"/>);
/// any other body also follows its velocity and, with <see cref="UseGravity"/>, falls, coming to rest on the ground plane y = 0.
/// Bodies of inactive objects and of templates do not move.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3? pendingPosition;
    private Quaternion? pendingRotation;

    public Rigidbody() => PhysicsWorld.Current.Add(this);

    /// <summary>Whether velocity and gravity leave the body alone.</summary>
    [field: SerializeField]
    public bool IsKinematic { get; set; }

    /// <summary>Whether a body that is not kinematic falls.</summary>
    [field: SerializeField]
    public bool UseGravity { get; set; } = true;

    /// <summary>Units per second that a body that is not kinematic moves by in each physics step.</summary>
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

    internal bool IsSimulated => IsAttached && !SceneObject.IsTemplate && SceneObject.ActiveInHierarchy;

    /// <summary>One physics step: velocity and gravity (unless kinematic), then the pending move and turn, then the ground.</summary>
    internal void Step(float deltaTime)
    {
        var transform = Transform;
        if (!IsKinematic)
        {
            if (UseGravity)
            {
                LinearVelocity += PhysicsWorld.Gravity * deltaTime;
            }

            if (LinearVelocity != Vector3.Zero)
            {
                transform.Position += LinearVelocity * deltaTime;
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

        if (!IsKinematic)
        {
            RestOnGround(transform);
        }
    }

    private void RestOnGround(Transform transform)
    {
        var position = transform.Position;
        if (position.Y >= 0f)
        {
            return;
        }

        transform.Position = position with { Y = 0f };
        if (LinearVelocity.Y < 0f)
        {
            LinearVelocity = LinearVelocity with { Y = 0f };
        }
    }
}
