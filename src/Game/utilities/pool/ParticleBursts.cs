using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Copies of particle templates that play a burst and are then played again: a strike shows its chips without making and
/// destroying an object each time. The copies stand at the root of the scene, so hiding or felling what was struck
/// neither hides nor takes them (their particles fly in world space anyway). A copy is free once it stopped playing and
/// has no live particle left; a copy whose object died (its scene was unloaded) leaves the pool, and a new one is made
/// when none is free.
/// </summary>
public static class ParticleBursts
{
    private static readonly Dictionary<ParticleSystem, List<ParticleSystem>> copies = new(ReferenceEqualityComparer.Instance);

    static ParticleBursts() => EngineRuntime.RegisterReset(static () => copies.Clear());

    /// <summary>Plays a copy of <paramref name="template"/> at <paramref name="position"/>, turned by <paramref name="rotation"/>.</summary>
    public static ParticleSystem Play(ParticleSystem template, Vector3 position, Quaternion rotation)
    {
        if (!copies.TryGetValue(template, out var pool))
        {
            pool = [];
            copies.Add(template, pool);
        }

        ParticleSystem? free = null;
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var copy = pool[i];
            if (!EngineObject.IsAlive(copy))
            {
                pool.RemoveAt(i);
            }
            else if (free is null && !copy.IsPlaying && copy.ParticleCount == 0 && copy.IsActiveAndEnabled)
            {
                free = copy;
            }
        }

        if (free is null)
        {
            // A new copy plays on its own when it wakes, as the template says.
            free = EngineObject.Instantiate(template, position, rotation);
            pool.Add(free);
            return free;
        }

        free.Transform.SetPositionAndRotation(position, rotation);
        free.Play();
        return free;
    }
}
