using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Rendering;

/// <summary>Scene-wide look: the ambient light that lights every surface from all sides, and fog.</summary>
public static class RenderSettings
{
    public static Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    public static bool Fog { get; set; }

    internal static void Reset()
    {
        AmbientLight = new(0.45f, 0.45f, 0.5f);
        Fog = false;
    }
}
