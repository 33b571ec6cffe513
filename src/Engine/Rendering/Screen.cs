namespace Hearthline.Engine.Rendering;

/// <summary>The size of the window's drawing area in pixels, set by the host; the safe area is the whole screen on a desktop.</summary>
public static class Screen
{
    private static (float X, float Y, float Width, float Height)? safeArea;

    public static int Width { get; internal set; } = 1280;

    public static int Height { get; internal set; } = 720;

    /// <summary>
    /// The part of the screen not covered by notches or rounded corners: x, y from the bottom left, width, height, in pixels.
    /// The whole screen unless a host with such insets set one.
    /// </summary>
    public static (float X, float Y, float Width, float Height) SafeArea => safeArea ?? (0f, 0f, Width, Height);

    /// <summary>Called by a host when the window changes size.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Called by a host whose screen has insets (a phone's notch), and by tests that stand in for one; it holds until the next reset.</summary>
    public static void SetSafeArea(float x, float y, float width, float height)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y) || !(width >= 0f) || !(height >= 0f) || !float.IsFinite(width) || !float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A safe area is a finite rectangle of non-negative size.");
        }

        safeArea = (x, y, width, height);
    }

    internal static void Reset()
    {
        SetSize(1280, 720);
        safeArea = null;
    }
}
