using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Rendering;

/// <summary>How a surface looks: a colour with alpha. Several renderers may share one material.</summary>
public sealed class Material
{
    /// <summary>The name of the material's one colour property, <see cref="Color"/>, for code that sets colours by property.</summary>
    public const string ColorPropertyName = "_Color";

    private static readonly int colorPropertyId = PropertyToId(ColorPropertyName);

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

    /// <summary>The stable integer id of a property name (32-bit FNV-1a of its characters), to set a property without its name.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>The colour property of that name; only <see cref="ColorPropertyName"/> exists.</summary>
    public Color GetColor(string name) => GetColor(PropertyToId(name));

    /// <summary>The colour property of that id (<see cref="PropertyToId"/>); only <see cref="ColorPropertyName"/> exists.</summary>
    public Color GetColor(int id) => id == colorPropertyId ? Color : throw NoColorProperty(id);

    public void SetColor(string name, Color color) => SetColor(PropertyToId(name), color);

    public void SetColor(int id, Color color)
    {
        if (id != colorPropertyId)
        {
            throw NoColorProperty(id);
        }

        Color = color;
    }

    /// <summary>Sets this material's colour to the blend from <paramref name="start"/> to <paramref name="end"/> at <paramref name="t"/> (clamped to [0, 1]); either may be this material.</summary>
    public void Lerp(Material start, Material end, float t)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        Color = Color.Lerp(start.Color, end.Color, t);
    }

    private ArgumentException NoColorProperty(int id) => new($"Material '{Name}' has no colour property with id {id}; its only one is '{ColorPropertyName}'.", nameof(id));
}
