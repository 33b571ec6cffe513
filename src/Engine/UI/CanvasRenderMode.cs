namespace Hearthline.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the scene, filling the window, scaled from the reference resolution.</summary>
    ScreenSpaceOverlay,

    /// <summary>In the world, placed by the canvas object's transform and sized by its rect transform.</summary>
    WorldSpace,
}
