namespace Hearthline.Engine.Rendering;

/// <summary>The size of the window's drawing area in pixels, set by the host; the safe area is the whole screen on a desktop.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;

    public static int Height { get; internal set; } = 720;

    /// <summary>The part of the screen not covered by notches or bars: x, y from the bottom left, width, height.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea => (0f, 0f, Width, Height);

    /// <summary>Called by a host when the window changes size.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset() => SetSize(1280, 720);
}
