using Hearthline.Engine.Mathematics;

namespace Morvex.EngineGraphic.Utils;

/// <summary>Colour helpers of the foundation packages.</summary>
public static class ColorUtils
{
    /// <summary>A new gradient with these colour and alpha keys.</summary>
    public static Gradient NewGradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => new(colorKeys, alphaKeys);
}
