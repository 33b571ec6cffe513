using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Rendering;

/// <summary>How a surface looks: a colour with alpha. Several renderers may share one material.</summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public Material(Material other)
        : this(other.Color, other.Name)
    {
        MainTextureOffset = other.MainTextureOffset;
        MainTextureScale = other.MainTextureScale;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Where the main texture starts on the surface, in texture widths; kept for renderers that draw textures.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>How often the main texture repeats across the surface.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Sets this material's colour to the blend from <paramref name="start"/> to <paramref name="end"/> at <paramref name="t"/> (clamped to [0, 1]); either may be this material.</summary>
    public void Lerp(Material start, Material end, float t)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        Color = Color.Lerp(start.Color, end.Color, t);
    }
}
