namespace Hearthline.Engine.Rendering;

/// <summary>A number of particles emitted at once when a system's cycle reaches <paramref name="Time"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
