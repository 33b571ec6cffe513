using System.Runtime.InteropServices;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Tells, before Raylib starts, whether an X display can be opened and draws with OpenGL: Raylib's window set-up does
/// not stop when its platform layer fails, and crashes the process instead of reporting the missing display.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Throws with a plain message when no window can be opened; on systems other than Linux it trusts the platform.</summary>
    public static void EnsureDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        nint display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("No window can be opened: the X11 client library (libX11) is not installed.");
        }

        if (display == 0)
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            throw new InvalidOperationException(string.IsNullOrEmpty(name)
                ? "No window can be opened: DISPLAY is not set."
                : $"No window can be opened: the X display '{name}' does not answer.");
        }

        try
        {
            EnsureOpenGl(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// The window needs OpenGL on the display: without it the window cannot be made, and Raylib goes on with no window
    /// and crashes. Looking for the GLX extension and a double-buffered framebuffer first turns that into a message.
    /// </summary>
    private static void EnsureOpenGl(nint display)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        bool supported;
        try
        {
            supported = glXQueryExtension(display, out _, out _) != 0;
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("No window can be opened: the OpenGL library (libGL) is not installed.");
        }

        if (!supported)
        {
            throw new InvalidOperationException($"No window can be opened: the X display '{name}' has no OpenGL (GLX) support.");
        }

        int[] attributes = [GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), attributes, out var count);
        if (configs != 0)
        {
            _ = XFree(configs);
        }

        if (count <= 0)
        {
            throw new InvalidOperationException($"No window can be opened: the X display '{name}' offers no double-buffered OpenGL framebuffer.");
        }
    }

    private const int GlxDoubleBuffer = 5;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXChooseFBConfig(nint display, int screen, [In] int[] attributes, out int count);
}
