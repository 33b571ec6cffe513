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
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Sets this material's colour to the blend from <paramref name="start"/> to <paramref name="end"/> at <paramref name="t"/> (clamped to [0, 1]); either may be this material.</summary>
    public void Lerp(Material start, Material end, float t)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        Color = Color.Lerp(start.Color, end.Color, t);
    }
}
