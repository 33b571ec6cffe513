using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// Places the active children (those with a rect transform) of its object one after another along an axis, inside
/// <see cref="Padding"/>, <see cref="Spacing"/> apart, as in common UI systems. On an axis where it controls the child
/// size, each child gets its minimum size, grown towards its preferred size as room allows, plus a share of what is left
/// in proportion to its flexible size (from a <see cref="LayoutElement"/>, or the child's own group); where it does not,
/// children keep their size. Force-expand gives every child a flexible size of at least 1, so spare room is shared out.
/// <para>
/// A group is rebuilt when it is dirty: after a change to its settings, to a child's rect transform or layout element,
/// to the set of its active children, or to its own size, or after <see cref="MarkDirty"/>. The UI pass rebuilds dirty
/// groups once a frame, outermost first (a nested group is rebuilt with its parent), and so does the canvas renderer
/// before it draws; <see cref="Rebuild"/> does it at once. Rebuilding sets the children's anchors, sizes and positions.
/// </para>
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = [];

    [SerializeField]
    private Padding padding;

    [SerializeField]
    private float spacing;

    [SerializeField]
    private Alignment childAlignment = Alignment.UpperLeft;

    [SerializeField]
    private bool childForceExpandWidth = true;

    [SerializeField]
    private bool childForceExpandHeight = true;

    [SerializeField]
    private bool controlChildWidth;

    [SerializeField]
    private bool controlChildHeight;

    private bool dirty = true;
    private bool rebuilding;
    private Vector2 laidOutSize;
    private Vector2 minSize;
    private Vector2 preferredSize;
    private Vector2 flexibleSize;

    private protected LayoutGroup()
    {
    }

    public Padding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>The gap between neighbouring children, in canvas units.</summary>
    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => Set(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => Set(ref childForceExpandHeight, value);
    }

    /// <summary>Whether the group sets its children's widths from their layout sizes; otherwise it only places them.</summary>
    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => Set(ref controlChildWidth, value);
    }

    /// <summary>Whether the group sets its children's heights from their layout sizes; otherwise it only places them.</summary>
    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => Set(ref controlChildHeight, value);
    }

    /// <summary>The least room the children and padding need, as of the last rebuild.</summary>
    public Vector2 MinSize => minSize;

    /// <summary>The room the children and padding would like, as of the last rebuild.</summary>
    public Vector2 PreferredSize => preferredSize;

    /// <summary>The children's flexible sizes summed along the group's axis (the largest across it), as of the last rebuild.</summary>
    public Vector2 FlexibleSize => flexibleSize;

    public bool IsDirty => dirty;

    private protected abstract bool IsVertical { get; }

    private RectTransform OwnRect => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Layout group '{Name}' has no rect transform.");

    /// <summary>The enabled group on the parent object, which lays this group's object out.</summary>
    private LayoutGroup? ParentGroup => Transform.Parent?.SceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group : null;

    /// <summary>Asks for a rebuild at the next UI pass; a parent group is asked too, since this group's size may change.</summary>
    public void MarkDirty()
    {
        if (rebuilding)
        {
            return;
        }

        dirty = true;
        ParentGroup?.MarkDirty();
    }

    /// <summary>Lays the children out now, then the children's own groups.</summary>
    public void Rebuild()
    {
        if (IsDestroyed)
        {
            return;
        }

        rebuilding = true;
        try
        {
            for (var axis = 0; axis < 2; axis++)
            {
                Measure(axis);
                Arrange(axis);
            }

            laidOutSize = OwnRect.Rect.Size;
            dirty = false;
        }
        finally
        {
            rebuilding = false;
        }

        foreach (var child in children)
        {
            if (child.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            {
                group.Rebuild();
            }
        }
    }

    /// <summary>Whether no enabled group lays this one out; the UI pass rebuilds from these.</summary>
    internal bool IsOutermost => ParentGroup is null;

    /// <summary>Marks the group dirty when its size or its set of laid-out children changed since the last rebuild; called by the UI pass.</summary>
    internal void DetectChanges()
    {
        if (dirty)
        {
            return;
        }

        if (OwnRect.Rect.Size != laidOutSize)
        {
            MarkDirty();
            return;
        }

        var index = 0;
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (LaidOutRect(all[i]) is not { } rect)
            {
                continue;
            }

            if (index >= children.Count || children[index] != rect)
            {
                MarkDirty();
                return;
            }

            index++;
        }

        if (index != children.Count)
        {
            MarkDirty();
        }
    }

    protected internal override void OnEnable()
    {
        UiSystem.Current.Add(this);
        MarkDirty();
    }

    protected internal override void OnDisable()
    {
        UiSystem.Existing?.Remove(this);
        ParentGroup?.MarkDirty();
    }

    private static RectTransform? LaidOutRect(Transform child)
    {
        var obj = child.SceneObject;
        return obj.ActiveInHierarchy && !obj.IsDestroyed ? obj.GetComponent<RectTransform>() : null;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>Gathers the children and works out this group's min, preferred and flexible size on <paramref name="axis"/>.</summary>
    private void Measure(int axis)
    {
        children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (LaidOutRect(all[i]) is { } rect)
            {
                children.Add(rect);
            }
        }

        var along = IsAlong(axis);
        float min = 0f, preferred = 0f, flexible = 0f;
        foreach (var child in children)
        {
            var (childMin, childPreferred, childFlexible) = ChildSizes(child, axis);
            if (along)
            {
                min += childMin + spacing;
                preferred += childPreferred + spacing;
                flexible += childFlexible;
            }
            else
            {
                min = Math.Max(min, childMin);
                preferred = Math.Max(preferred, childPreferred);
                flexible = Math.Max(flexible, childFlexible);
            }
        }

        if (along && children.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }

        var pad = PaddingOn(axis);
        minSize = WithAxis(minSize, axis, min + pad);
        preferredSize = WithAxis(preferredSize, axis, Math.Max(min, preferred) + pad);
        flexibleSize = WithAxis(flexibleSize, axis, flexible);
    }

    /// <summary>Sizes and places the gathered children on <paramref name="axis"/>.</summary>
    private void Arrange(int axis)
    {
        var size = Axis(OwnRect.Rect.Size, axis);
        var control = Controls(axis);
        var alignment = AlignmentOn(axis);
        var edge = axis == 0 ? RectEdge.Left : RectEdge.Top;
        var leadingPad = axis == 0 ? padding.Left : padding.Top;

        if (!IsAlong(axis))
        {
            var inner = size - PaddingOn(axis);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                var required = Math.Clamp(inner, min, Math.Max(min, flexible > 0f ? size : preferred));
                var start = leadingPad + ((inner - required) * alignment);
                Place(child, axis, edge, start, required, control, alignment);
            }

            return;
        }

        var totalMin = Axis(minSize, axis);
        var totalPreferred = Axis(preferredSize, axis);
        var totalFlexible = Axis(flexibleSize, axis);
        var position = leadingPad;
        var flexibleShare = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                position += surplus * alignment;
            }
            else
            {
                flexibleShare = surplus / totalFlexible;
            }
        }

        var minToPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + ((preferred - min) * minToPreferred) + (flexible * flexibleShare);
            Place(child, axis, edge, position, childSize, control, alignment);
            position += childSize + spacing;
        }
    }

    /// <summary>Puts a child in a cell: sized to it when the group controls the size, otherwise aligned inside it at its own size.</summary>
    private static void Place(RectTransform child, int axis, RectEdge edge, float cellStart, float cellSize, bool control, float alignment)
    {
        var own = Axis(child.SizeDelta, axis);
        if (control)
        {
            child.SetInsetAndSizeFromParentEdge(edge, cellStart, cellSize);
        }
        else
        {
            child.SetInsetAndSizeFromParentEdge(edge, cellStart + ((cellSize - own) * alignment), own);
        }
    }

    /// <summary>A child's min, preferred and flexible size on an axis: its own size when the group does not control it.</summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, preferred, flexible;
        if (!Controls(axis))
        {
            min = preferred = Axis(child.SizeDelta, axis);
            flexible = 0f;
        }
        else
        {
            var group = child.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g ? g : null;
            if (group is not null)
            {
                group.Measure(axis);
            }

            var element = child.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } e ? e : null;
            min = Pick(element?.Min(axis), group is null ? 0f : Axis(group.minSize, axis));
            preferred = Math.Max(min, Pick(element?.Preferred(axis), group is null ? 0f : Axis(group.preferredSize, axis)));
            flexible = Pick(element?.Flexible(axis), group is null ? 0f : Axis(group.flexibleSize, axis));
        }

        if (axis == 0 ? childForceExpandWidth : childForceExpandHeight)
        {
            flexible = Math.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }

    private static float Pick(float? set, float fallback) => set is >= 0f ? set.Value : fallback;

    private bool IsAlong(int axis) => (axis == 1) == IsVertical;

    private bool Controls(int axis) => axis == 0 ? controlChildWidth : controlChildHeight;

    private float PaddingOn(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    /// <summary>0 at the leading edge (left, top), 0.5 in the middle, 1 at the trailing edge.</summary>
    private float AlignmentOn(int axis) => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    private void Set<T>(ref T slot, T value)
    {
        slot = value;
        MarkDirty();
    }
}
