using System.Globalization;
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Morvex.Ferrin.UI.SafeArea;

/// <summary>
/// Fits its UI panel to the screen's safe area (the part not covered by notches and rounded corners) and can stretch a
/// top and a bottom bar over the uncovered strips. It fits once at creation and again in any frame in which the safe
/// area has changed (a turned device, a resized window).
/// </summary>
public class SafeArea : Behaviour
{
    /// <summary>Log every rectangle applied.</summary>
    public static bool UseDebugLog;

    /// <summary>Fit the panel's horizontal extent to the safe area; otherwise it spans the screen's width.</summary>
    public bool conformX = true;

    /// <summary>Fit the panel's vertical extent to the safe area; otherwise it spans the screen's height.</summary>
    public bool conformY = true;

    /// <summary>An optional bar stretched over the strip above the safe area.</summary>
    public RectTransform? top;

    /// <summary>An optional bar stretched over the strip below the safe area.</summary>
    public RectTransform? bottom;

    private RectTransform? panel;
    private Rect lastSafeArea = new(0f, 0f, 0f, 0f);

    static SafeArea() => EngineRuntime.RegisterReset(static () => UseDebugLog = false);

    protected override void Awake()
    {
        panel = GetComponent<RectTransform>();
        if (panel is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Name);
            Destroy(SceneObject);
            return;
        }

        Refresh();
    }

    protected override void Update()
    {
        if (panel is not null)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var (x, y, width, height) = Screen.SafeArea;
        var safeArea = new Rect(x, y, width, height);
        if (safeArea != lastSafeArea)
        {
            SetSafeArea(safeArea);
        }
    }

    /// <summary>Fits the panel and the bars to <paramref name="r"/>, in screen pixels from the bottom left.</summary>
    private void SetSafeArea(Rect r)
    {
        lastSafeArea = r;
        if (!conformX)
        {
            r = r with { X = 0f, Width = Screen.Width };
        }

        if (!conformY)
        {
            r = r with { Y = 0f, Height = Screen.Height };
        }

        ApplyRect(panel!, r);
        if (top is not null)
        {
            ApplyRect(top, new Rect(r.X, r.Y + r.Height, r.Width, Screen.Height - (r.Y + r.Height)));
        }

        if (bottom is not null)
        {
            ApplyRect(bottom, new Rect(r.X, 0f, r.Width, r.Y));
        }
    }

    /// <summary>Anchors <paramref name="target"/> to <paramref name="r"/> as fractions of the screen, with no offset from its anchors.</summary>
    private void ApplyRect(RectTransform target, Rect r)
    {
        float screenWidth = Screen.Width;
        float screenHeight = Screen.Height;
        target.AnchorMin = new Vector2(r.X / screenWidth, r.Y / screenHeight);
        target.AnchorMax = new Vector2((r.X + r.Width) / screenWidth, (r.Y + r.Height) / screenHeight);
        target.AnchoredPosition = Vector2.Zero;
        if (UseDebugLog)
        {
            Log.Info(string.Format(
                CultureInfo.InvariantCulture,
                "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
                Name,
                r.X,
                r.Y,
                r.Width,
                r.Height,
                Screen.Width,
                Screen.Height));
        }
    }
}
