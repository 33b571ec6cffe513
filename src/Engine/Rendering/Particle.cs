using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// One live particle as <see cref="ParticleSystem.GetParticles"/> reads it and <see cref="ParticleSystem.SetParticles"/> writes it.
/// Position and velocity are in the system's simulation space; a particle whose remaining lifetime reaches 0 is gone.
/// </summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    /// <summary>Units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Seconds left to live.</summary>
    public float RemainingLifetime { get; set; }

    /// <summary>Seconds the particle lives in all; its age over this is where it is on the colour-over-lifetime gradient.</summary>
    public float StartLifetime { get; set; }

    /// <summary>Width of the particle in world units.</summary>
    public float StartSize { get; set; }

    public Color32 StartColor { get; set; }

    /// <summary>How far through its life the particle is, from 0 (just born) to 1.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(1f - (RemainingLifetime / StartLifetime), 0f, 1f) : 1f;
}
