using System.Runtime.InteropServices;

namespace Hearthline.Engine.Raylib;

/// <summary>What the window's OpenGL context runs on, read from the driver once the window is open.</summary>
internal static partial class GlRenderer
{
    private const int Renderer = 0x1F01;

    /// <summary>The driver's name for the renderer (GL_RENDERER), or null where it cannot be read.</summary>
    public static string? Name()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(GlGetString(Renderer));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the renderer draws on the processor (Mesa's llvmpipe, softpipe or swrast), where every sample costs.</summary>
    public static bool IsSoftware(string? name)
        => name is not null && (name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("swrast", StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GlGetString(int name);
}
