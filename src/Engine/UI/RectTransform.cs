using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// The rectangle of a UI element, beside its object's <see cref="Scenes.Transform"/>: anchors in the parent rectangle,
/// a pivot, a size delta and an anchored position, as in common UI systems. The parent rectangle is the one of the parent
/// object's rect transform (the canvas has one too); an element whose parent has none (a world-space canvas) keeps the
/// position its transform gives it, and only its size delta and pivot count.
/// <para>
/// Rectangles are worked out from these values each time they are read, so they are never stale. The element's
/// <see cref="Scenes.Transform.LocalPosition"/> is rewritten (x and y; z is kept) to its pivot in the parent rectangle
/// whenever a value here is set, whenever world values are read here, and once a frame by the UI pass; UI code places
/// elements through this component, while the transform's rotation and scale are honoured. World space of an overlay
/// canvas is screen pixels: x right, y up from the window's bottom-left corner.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 anchorMin = Half;

    [SerializeField]
    private Vector2 anchorMax = Half;

    [SerializeField]
    private Vector2 anchoredPosition;

    [SerializeField]
    private Vector2 sizeDelta = new(100f, 100f);

    [SerializeField]
    private Vector2 pivot = Half;

    /// <summary>The bottom-left anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>The top-right anchor, as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point (the anchors' rectangle at the pivot's fractions).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The anchored position with the transform's local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition.X, anchoredPosition.Y, Transform.LocalPosition.Z);
        set
        {
            Transform.LocalPosition = Transform.LocalPosition with { Z = value.Z };
            Set(ref anchoredPosition, new Vector2(value.X, value.Y));
        }
    }

    /// <summary>The size beyond the distance between the anchors: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The point the element is placed, rotated and scaled about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The bottom-left corner's offset from the bottom-left anchor. Setting it keeps the top-right corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor. Setting it keeps the bottom-left corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Changed();
        }
    }

    /// <summary>
    /// The rectangle in the element's own space, where the pivot is the origin; the same space as
    /// <see cref="TryScreenPointToLocalPoint"/>. An overlay canvas's rectangle is the window in canvas units.
    /// </summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The outermost canvas above or on this element, active or not; null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                found = t.SceneObject.GetComponent<Canvas>() ?? found;
            }

            return found;
        }
    }

    /// <summary>The rect transform of the parent object, whose rectangle this element's anchors refer to.</summary>
    internal RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private Vector2 Size
    {
        get
        {
            if (DrivingCanvas is { } canvas)
            {
                return canvas.Size;
            }

            return ParentRect is { } parent ? ((anchorMax - anchorMin) * parent.Size) + sizeDelta : sizeDelta;
        }
    }

    /// <summary>The overlay canvas on this object that sets its rectangle from the window, if this is the root of one.</summary>
    private Canvas? DrivingCanvas => SceneObject.GetComponent<Canvas>() is { IsScreenOverlay: true, IsRootCanvas: true } canvas ? canvas : null;

    /// <summary>Fills <paramref name="corners"/> (four or more) with the rectangle's corners in the element's space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0f);
        corners[1] = new Vector3(r.X, r.Y + r.Height, 0f);
        corners[2] = new Vector3(r.X + r.Width, r.Y + r.Height, 0f);
        corners[3] = new Vector3(r.X + r.Width, r.Y, 0f);
    }

    /// <summary>The corners in world space, in the order of <see cref="GetLocalCorners"/>; for an overlay canvas, screen pixels from the bottom left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncChain();
        GetLocalCorners(corners);
        var toWorld = Transform.LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], toWorld);
        }
    }

    /// <summary>
    /// Anchors this element to one edge of its parent on that edge's axis, <paramref name="inset"/> units inside it, with
    /// <paramref name="size"/> along the axis.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var vertical = edge is RectEdge.Top or RectEdge.Bottom;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var pivotOnAxis = vertical ? pivot.Y : pivot.X;
        var position = end ? -inset - (size * (1f - pivotOnAxis)) : inset + (size * pivotOnAxis);
        if (vertical)
        {
            anchorMin.Y = anchor;
            anchorMax.Y = anchor;
            sizeDelta.Y = size;
            anchoredPosition.Y = position;
        }
        else
        {
            anchorMin.X = anchor;
            anchorMax.X = anchor;
            sizeDelta.X = size;
            anchoredPosition.X = position;
        }

        Changed();
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long on <paramref name="axis"/> with the anchors as they are.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        if (axis == RectAxis.Horizontal)
        {
            sizeDelta.X = size - (parentSize.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            sizeDelta.Y = size - (parentSize.Y * (anchorMax.Y - anchorMin.Y));
        }

        Changed();
    }

    /// <summary>
    /// Turns a screen point (pixels from the bottom left, like <see cref="PointerEventData.Position"/>) into a point of
    /// this element's space (the space of <see cref="Rect"/>). False when the element is not on an overlay canvas or is
    /// scaled to nothing.
    /// </summary>
    public bool TryScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (Canvas is not { IsScreenOverlay: true })
        {
            localPoint = default;
            return false;
        }

        SyncChain();
        return ScreenToLocal(screenPoint, out localPoint);
    }

    /// <summary>Brings the transforms of this element and its parents up to date with their rectangles now.</summary>
    public void ForceUpdate() => SyncChain();

    /// <summary>The pivot's place in the parent rectangle's space.</summary>
    internal Vector2 PivotInParent(RectTransform parent)
    {
        var p = parent.Rect;
        var anchorsMin = p.Min + (anchorMin * p.Size);
        var anchorsMax = p.Min + (anchorMax * p.Size);
        return anchorsMin + ((anchorsMax - anchorsMin) * pivot) + anchoredPosition;
    }

    /// <summary>Writes this element's place into its transform (an overlay canvas writes the window's); called top-down by the UI pass.</summary>
    internal void SyncTransform()
    {
        if (DrivingCanvas is { } canvas)
        {
            canvas.ApplyToTransform();
            return;
        }

        if (ParentRect is { } parent)
        {
            var local = Transform.LocalPosition;
            var place = PivotInParent(parent);
            if (local.X != place.X || local.Y != place.Y)
            {
                Transform.LocalPosition = new Vector3(place.X, place.Y, local.Z);
            }
        }
    }

    /// <summary>The screen-to-local conversion of an overlay element whose transforms are in sync: the inverse of its plane's mapping onto the screen.</summary>
    internal bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var m = Transform.LocalToWorldMatrix;
        var determinant = (m.M11 * m.M22) - (m.M21 * m.M12);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            localPoint = default;
            return false;
        }

        var dx = screenPoint.X - m.M41;
        var dy = screenPoint.Y - m.M42;
        localPoint = new Vector2(((dx * m.M22) - (m.M21 * dy)) / determinant, ((m.M11 * dy) - (dx * m.M12)) / determinant);
        return true;
    }

    private void SyncChain()
    {
        for (var r = this; r is not null; r = r.ParentRect)
        {
            r.SyncTransform();
        }
    }

    private void Set<T>(ref T slot, T value)
    {
        slot = value;
        Changed();
    }

    private void Changed()
    {
        if (IsDestroyed)
        {
            return;
        }

        SyncTransform();
        SceneObject.GetComponent<LayoutGroup>()?.MarkDirty();
        Transform.Parent?.SceneObject.GetComponent<LayoutGroup>()?.MarkDirty();
    }
}
