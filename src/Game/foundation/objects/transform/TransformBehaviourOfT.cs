using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Morvex.TransformUtils;

/// <summary>
/// A behaviour with short hands for its own transform: <typeparamref name="T"/> is the plain transform or the UI layer's
/// rect transform. The transform is looked up on the first read of <see cref="Transform"/> and kept from then on.
/// Positions, rotations and scales are those of the object's transform, whichever T is.
/// </summary>
public abstract class TransformBehaviour<T> : Behaviour
    where T : Component
{
    private bool isTransformSet;
    private T? t;

    /// <summary>This behaviour's own transform as a T, looked up once; an object without a T fails with a cast error.</summary>
    public new T Transform
    {
        get
        {
            if (!isTransformSet)
            {
                t = GetComponent<T>() ?? throw new InvalidCastException($"'{Name}' has no {typeof(T).Name} for its {GetType().Name}.");
                isTransformSet = true;
            }

            return t!;
        }
    }

    public Vector3 Forward
    {
        get => Own.Forward;
        set => Own.Forward = value;
    }

    public Vector3 Right
    {
        get => Own.Right;
        set => Own.Right = value;
    }

    public Vector3 Up
    {
        get => Own.Up;
        set => Own.Up = value;
    }

    /// <summary>The negated <see cref="Forward"/>; setting it points the forward axis the other way.</summary>
    public Vector3 Back
    {
        get => -Forward;
        set => Forward = -value;
    }

    /// <summary>The negated <see cref="Right"/>; setting it points the right axis the other way.</summary>
    public Vector3 Left
    {
        get => -Right;
        set => Right = -value;
    }

    /// <summary>The negated <see cref="Up"/>; setting it points the up axis the other way.</summary>
    public Vector3 Down
    {
        get => -Up;
        set => Up = -value;
    }

    /// <summary>The world position.</summary>
    public virtual Vector3 Position
    {
        get => Own.Position;
        set => Own.Position = value;
    }

    public Vector3 LocalPosition
    {
        get => Own.LocalPosition;
        set => Own.LocalPosition = value;
    }

    /// <summary>The world rotation.</summary>
    public virtual Quaternion Rotation
    {
        get => Own.Rotation;
        set => Own.Rotation = value;
    }

    public Quaternion LocalRotation
    {
        get => Own.LocalRotation;
        set => Own.LocalRotation = value;
    }

    public virtual Vector3 LocalScale
    {
        get => Own.LocalScale;
        set => Own.LocalScale = value;
    }

    /// <summary>The parent's T (none at the root, or when the parent has no T); setting it re-parents and keeps the world placement.</summary>
    public T? Parent
    {
        get => Own.Parent?.GetComponent<T>();
        set => Own.SetParent(value?.Transform, worldPositionStays: true);
    }

    /// <summary>The world scale; setting it picks the local scale that gives it under the current parents.</summary>
    public Vector3 Scale
    {
        get => Own.LossyScale;
        set => ComponentUtils.SetLossyScale(Own, value);
    }

    /// <summary>The object's transform, which every placement above reads and writes.</summary>
    private Hearthline.Engine.Scenes.Transform Own => Transform.Transform;

    /// <summary>The transform if the behaviour is alive; none for a missing or destroyed one.</summary>
    public static implicit operator T?(TransformBehaviour<T>? behaviour) => IsAlive(behaviour) ? behaviour.Transform : null;

    public void SetSiblingIndex(int index) => Own.SetSiblingIndex(index);

    public void SetAsFirstSibling() => Own.SetAsFirstSibling();

    public void SetAsLastSibling() => Own.SetAsLastSibling();

    protected Vector3 InverseTransformPoint(Vector3 position) => Own.InverseTransformPoint(position);

    protected Vector3 TransformPoint(Vector3 position) => Own.TransformPoint(position);

    protected Vector3 InverseTransformDirection(Vector3 direction) => Own.InverseTransformDirection(direction);

    protected Vector3 TransformDirection(Vector3 direction) => Own.TransformDirection(direction);
}
