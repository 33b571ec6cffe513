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
}
