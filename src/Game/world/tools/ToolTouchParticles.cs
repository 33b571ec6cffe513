using System.Numerics;
using Hearthline.Engine.Rendering;
using ResourceManipulation;
using Utilities;

/// <summary>The particles of a tool's touch, the first handler of every touch of every tool.</summary>
public static class ToolTouchParticles
{
    /// <summary>The tool's own particles midway between <paramref name="source"/> and the blade, and the source's throw particles there.</summary>
    public static void Spawn(ResourceCore source, Vector3 blade, ParticleSystem? particleOnAttack)
    {
        var point = (source.Transform.Position + blade) / 2f;
        if (particleOnAttack is not null)
        {
            ParticleBursts.Play(particleOnAttack, point, Quaternion.Identity);
        }

        source.SpawnParticleOnAttack(point, blade);
    }
}
