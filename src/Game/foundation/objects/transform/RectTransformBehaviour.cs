using System.Numerics;
using Hearthline.Engine.UI;

namespace Morvex.TransformUtils;

/// <summary>A behaviour of a UI element with short hands for its rect transform's rectangle, anchors and pivot.</summary>
public class RectTransformBehaviour : TransformBehaviour<RectTransform>
{
    public Rect Rect => Transform.Rect;

    public Vector2 AnchorMin
    {
        get => Transform.AnchorMin;
        set => Transform.AnchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => Transform.AnchorMax;
        set => Transform.AnchorMax = value;
    }

    public Vector2 AnchoredPosition
    {
        get => Transform.AnchoredPosition;
        set => Transform.AnchoredPosition = value;
    }

    public Vector3 AnchoredPosition3D
    {
        get => Transform.AnchoredPosition3D;
        set => Transform.AnchoredPosition3D = value;
    }

    public Vector2 SizeDelta
    {
        get => Transform.SizeDelta;
        set => Transform.SizeDelta = value;
    }

    public Vector2 Pivot
    {
        get => Transform.Pivot;
        set => Transform.Pivot = value;
    }

    public Vector2 OffsetMin
    {
        get => Transform.OffsetMin;
        set => Transform.OffsetMin = value;
    }

    public Vector2 OffsetMax
    {
        get => Transform.OffsetMax;
        set => Transform.OffsetMax = value;
    }

    /// <summary>Brings the element's transform and its parents' up to date with their rectangles now.</summary>
    public void ForceUpdateRectTransforms() => Transform.ForceUpdate();

    /// <summary>Fills the four corners in the element's own space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray) => Transform.GetLocalCorners(fourCornersArray);

    /// <summary>Fills the four corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray) => Transform.GetWorldCorners(fourCornersArray);

    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size) => Transform.SetInsetAndSizeFromParentEdge(edge, inset, size);

    public void SetSizeWithCurrentAnchors(RectAxis axis, float size) => Transform.SetSizeWithCurrentAnchors(axis, size);
}
