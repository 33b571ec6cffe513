using System.Runtime.InteropServices;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Tells, before Raylib starts, whether an X display can be opened: Raylib's window set-up does not stop when
/// its platform layer fails, and crashes the process instead of reporting the missing display.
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

        _ = XCloseDisplay(display);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
