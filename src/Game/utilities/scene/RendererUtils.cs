using Hearthline.Engine.Rendering;

namespace Utilities;

/// <summary>Renderer tests.</summary>
public static class RendererUtils
{
    /// <summary>Whether the renderer draws for a camera: enabled, on an active object.</summary>
    public static bool IsVisibleEditor(this MeshRenderer r) => r.IsVisible;
}
