using System.Runtime.InteropServices;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Morvex.EngineGraphic.Utils;

namespace Utilities;

/// <summary>Recolouring, limits, materials and timed removal of particle systems.</summary>
public static class ParticleSystemUtils
{
    /// <summary>Sets the start colour of the main module: a constant colour or a gradient over the cycle.</summary>
    public static void SetStartColor(this ParticleSystem p, ParticleColor color) => p.Main.StartColor = color;

    /// <summary>
    /// Recolours a running system: new particles start in <paramref name="newColor"/>, the live ones take it now, and where
    /// the colour over the lifetime is on, particles fade out in the new colour over their life.
    /// </summary>
    public static void SetColor(this ParticleSystem particleSystem, Color newColor)
    {
        particleSystem.SetStartColor(newColor);

        var particles = particleSystem.GetParticles();
        var startColor = (Color32)newColor;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.StartColor = startColor;
            particles[i] = particle;
        }

        particleSystem.SetParticles(CollectionsMarshal.AsSpan(particles));

        var overLifetime = particleSystem.ColorOverLifetime;
        if (overLifetime.Enabled)
        {
            overLifetime.Color = ColorUtils.NewGradient([new GradientColorKey(newColor, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        }
    }

    /// <summary>A new list with a copy of the system's live particles, in the system's order.</summary>
    public static List<Particle> GetParticles(this ParticleSystem p)
    {
        var particles = new Particle[p.ParticleCount];
        var count = p.GetParticles(particles);
        return [.. particles.AsSpan(0, count)];
    }

    /// <summary>Sets how many particles may live at once.</summary>
    public static void SetMaxParticlesCount(this ParticleSystem p, int count) => p.Main.MaxParticles = count;

    /// <summary>The particle renderer's own material (made from the shared one on first use), so changing it touches this system only.</summary>
    public static Material GetMaterial(this ParticleSystem p) => p.GetComponent<ParticleSystemRenderer>()!.Material;

    /// <summary>Destroys the system's object once one cycle of its main module has run (unless it was destroyed meanwhile); returns the system.</summary>
    public static ParticleSystem DelayedDestroy(this ParticleSystem p)
    {
        RoutineUtils.DelayedDestroy(p.SceneObject, p.Main.Duration);
        return p;
    }
}
