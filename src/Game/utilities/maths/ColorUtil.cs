using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>Colour helpers.</summary>
public static class ColorUtil
{
    /// <summary>The colour with its alpha replaced.</summary>
    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>A new array [r, g, b, a].</summary>
    public static float[] ToArray(this Color c) => [c.R, c.G, c.B, c.A];
}
