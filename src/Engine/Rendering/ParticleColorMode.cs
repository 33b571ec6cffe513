namespace Hearthline.Engine.Rendering;

/// <summary>Whether a particle colour setting is one colour or a gradient.</summary>
public enum ParticleColorMode
{
    Color,
    Gradient,
}
