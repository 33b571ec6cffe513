using System.Numerics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// The root of a tree of UI elements. An overlay canvas covers the window: its rectangle is the window in canvas units,
/// scaled from <see cref="ReferenceResolution"/> so the same layout fits any window size, and its transform is kept at
/// the window's pixels (scale <see cref="ScaleFactor"/>). A world-space canvas is placed by its own transform and sized
/// by its rect transform. Canvases are drawn in <see cref="SortingOrder"/>, later-enabled ones above at equal order;
/// a canvas inside another canvas is drawn as part of the outer one.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class Canvas : Behaviour
{
    [SerializeField]
    private CanvasRenderMode renderMode;

    [SerializeField]
    private Vector2 referenceResolution = new(1280f, 720f);

    [SerializeField]
    private float matchWidthOrHeight = 0.5f;

    [SerializeField]
    private int sortingOrder;

    private RectTransform? rectTransform;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    public bool IsScreenOverlay => renderMode == CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The window size, in pixels, that the layout was made for; at that size an overlay canvas has scale 1.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution is positive in both directions.");
    }

    /// <summary>How far the scale follows the window's height rather than its width: 0 width only, 1 height only; clamped to [0, 1].</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsNaN(value) ? 0.5f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvases with a higher order are drawn above and hit first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>Screen pixels per canvas unit: for an overlay canvas worked out from the window size now; 1 for a world-space canvas.</summary>
    public float ScaleFactor => IsScreenOverlay ? ComputeScaleFactor(new Vector2(Screen.Width, Screen.Height), referenceResolution, matchWidthOrHeight) : 1f;

    /// <summary>The canvas rectangle's size in canvas units: the window divided by the scale factor, or the rect transform's size in world space.</summary>
    public Vector2 Size => IsScreenOverlay ? new Vector2(Screen.Width, Screen.Height) / ScaleFactor : RectTransform.Rect.Size;

    public RectTransform RectTransform => rectTransform is { IsDestroyed: false }
        ? rectTransform
        : rectTransform = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Canvas '{Name}' has no rect transform.");

    /// <summary>Whether no canvas lies above this one; only root canvases are drawn and hit-tested on their own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The order in which canvases were enabled; breaks ties of <see cref="SortingOrder"/>.</summary>
    internal long EnableSequence { get; set; }

    /// <summary>
    /// The scale of a window against a reference resolution, blending the width and height ratios on a log scale so that
    /// doubling one side and halving the other cancels out at a match of 0.5.
    /// </summary>
    internal static float ComputeScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * matchWidthOrHeight));
    }

    /// <summary>Keeps a root overlay canvas's transform on the window: its pivot at the window's pivot point in pixels, scaled by the scale factor.</summary>
    internal void ApplyToTransform()
    {
        if (!IsScreenOverlay || !IsRootCanvas)
        {
            return;
        }

        var scale = ScaleFactor;
        var pivot = RectTransform.Pivot;
        var position = new Vector3(pivot.X * Screen.Width, pivot.Y * Screen.Height, 0f);
        var transform = Transform;
        if (transform.Position != position)
        {
            transform.Position = position;
        }

        if (transform.Rotation != Quaternion.Identity)
        {
            transform.Rotation = Quaternion.Identity;
        }

        var localScale = new Vector3(scale, scale, scale);
        if (transform.LocalScale != localScale)
        {
            transform.LocalScale = localScale;
        }
    }

    protected internal override void OnEnable() => UiSystem.Current.Add(this);

    protected internal override void OnDisable() => UiSystem.Existing?.Remove(this);
}
