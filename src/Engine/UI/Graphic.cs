using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// Something drawn on a canvas in its rect transform's rectangle. A graphic that is enabled, on an active object under an
/// active canvas, and a raycast target takes pointer hits; the pointer's events then go to the handlers on its object or
/// the nearest parent that has them.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : Behaviour
{
    [SerializeField]
    private Color color = Color.White;

    [SerializeField]
    private bool raycastTarget = true;

    private RectTransform? rectTransform;

    /// <summary>The tint of the graphic, alpha included.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether the pointer hits this graphic (and so does not reach what lies under it).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    public RectTransform RectTransform => rectTransform is { IsDestroyed: false }
        ? rectTransform
        : rectTransform = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Graphic '{Name}' has no rect transform.");

    /// <summary>The canvas that draws this graphic, if any.</summary>
    public Canvas? Canvas => RectTransform.Canvas;

    /// <summary>The colour a renderer draws with: the tint, and for an image its sprite's colour too.</summary>
    internal virtual Color DrawColor => color;
}
