using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// A particle colour setting: one constant colour or a gradient. A colour or a gradient converts to it implicitly.
/// The particle modules keep their own copy of the gradient, so changing a gradient after handing it over changes nothing.
/// </summary>
public readonly struct ParticleColor
{
    public ParticleColor(Color color)
    {
        Mode = ParticleColorMode.Color;
        Color = color;
    }

    public ParticleColor(Gradient gradient)
    {
        ArgumentNullException.ThrowIfNull(gradient);
        Mode = ParticleColorMode.Gradient;
        Color = Color.White;
        Gradient = gradient;
    }

    public ParticleColorMode Mode { get; }

    /// <summary>The constant colour (white in gradient mode).</summary>
    public Color Color { get; }

    /// <summary>The gradient in gradient mode; none in colour mode.</summary>
    public Gradient? Gradient { get; }

    public static implicit operator ParticleColor(Color color) => new(color);

    public static implicit operator ParticleColor(Gradient gradient) => new(gradient);

    /// <summary>The colour at <paramref name="time"/> in [0, 1]: the constant, or the gradient there.</summary>
    public Color Evaluate(float time) => Mode == ParticleColorMode.Gradient && Gradient is not null ? Gradient.Evaluate(time) : Color;

    /// <summary>The same setting over a gradient of its own.</summary>
    internal ParticleColor Copy() => Gradient is null ? this : new ParticleColor(new Gradient(Gradient));
}
