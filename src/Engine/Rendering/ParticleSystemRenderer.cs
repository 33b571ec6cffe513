namespace Hearthline.Engine.Rendering;

/// <summary>
/// Draws the particles of the particle system on its object, each tinted by the material colour.
/// A particle system adds one when it is added.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer;
