using System.Numerics;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent, and its place in the hierarchy.
/// World values are derived from the parent chain when first read after a change and kept until the next one: a change of
/// the local pose or of the parent marks the object and everything under it, so a read is never stale and a still object
/// costs nothing to read.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose, valid while worldDirty is false. A dirty transform's descendants are all dirty too.
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    /// <summary>Makes room for <paramref name="count"/> children, so that a parent filled up during play (a pile) allocates nothing.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as the engine walks them, without an enumerator allocation.</summary>
    internal List<Transform> ChildList => children;

    /// <summary>
    /// Counts the changes of the world pose: it grows when the object or one above it moves, so a reader that keeps
    /// something derived from the pose (a static collider's world shape) knows when to derive it again.
    /// </summary>
    public int WorldVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkWorldChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathematics.Rotation.ToEuler(localRotation);
        set => LocalRotation = Mathematics.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return worldPosition;
        }

        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathematics.Rotation.ToEuler(Rotation);
        set => Rotation = Mathematics.Rotation.Euler(value);
    }

    /// <summary>The world scale, as far as a scale can be told apart from the rotations above it.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return worldScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathematics.Rotation.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>The matrix that takes local points to world points (row vectors: p_world = p_local · M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            RefreshWorld();
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var p = Parent is null ? point : Parent.InverseTransformPoint(point);
        return Divide(Vector3.Transform(p - localPosition, Quaternion.Inverse(localRotation)), localScale);
    }

    /// <summary>Turns a direction from local to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Turns a vector from local to world space with rotation and scale, without the position.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public void Translate(Vector3 offset, bool relativeToSelf = true)
        => Position += relativeToSelf ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler angles, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, bool relativeToSelf = true)
    {
        var turn = Mathematics.Rotation.Euler(eulerAngles);
        if (relativeToSelf)
        {
            LocalRotation = localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    /// <summary>Turns the object about a world point and axis by <paramref name="angle"/> degrees.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Mathematics.Rotation.AngleAxis(angle, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Mathematics.Rotation.LookRotation(direction, up);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root of its scene), last among the siblings.
    /// With <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var oldScene = SceneObject.Scene;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkWorldChanged();
        SceneObject.OnParentChanged(oldScene);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = Divide(scale, parentScale);
        }
    }

    public int GetSiblingIndex() => Parent is null ? SceneObject.RootIndex() : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Whether this transform is <paramref name="other"/> or lies under it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The descendant found by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    internal void AttachClonedChild(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        child.MarkWorldChanged();
    }

    internal void CopyLocalPose(Transform from)
    {
        localPosition = from.localPosition;
        localRotation = from.localRotation;
        localScale = from.localScale;
        MarkWorldChanged();
    }

    /// <summary>Marks the world pose of this transform and of everything under it as stale; a subtree already marked is skipped.</summary>
    private void MarkWorldChanged()
    {
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        WorldVersion++;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkWorldChanged();
        }
    }

    /// <summary>Derives the world pose from the parent's (refreshed first) and the local one, when it is stale.</summary>
    private void RefreshWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
            localToWorld = local;
        }
        else
        {
            Parent.RefreshWorld();
            localToWorld = local * Parent.localToWorld;
            worldPosition = localToWorld.Translation;
            worldRotation = Quaternion.Normalize(Parent.worldRotation * localRotation);
            worldScale = Parent.worldScale * localScale;
        }

        worldDirty = false;
    }

    private static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, from);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// <summary>Divides component by component; a zero scale divides to zero, not to infinity.</summary>
    internal static Vector3 Divide(Vector3 a, Vector3 b) => new(
        b.X == 0f ? 0f : a.X / b.X,
        b.Y == 0f ? 0f : a.Y / b.Y,
        b.Z == 0f ? 0f : a.Z / b.Z);
}
