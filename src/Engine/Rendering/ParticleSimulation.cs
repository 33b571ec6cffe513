using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// Moves every awake particle system of one runtime once a frame, after the routines, by the scaled frame time.
/// Made and registered with the runtime when the first particle system wakes; systems are simulated in the order they woke.
/// </summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    private static ParticleSimulation? current;
    private readonly EngineRuntime runtime;
    private readonly List<ParticleSystem> systems = [];

    static ParticleSimulation() => EngineRuntime.RegisterReset(static () => current = null);

    private ParticleSimulation(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The awake systems, also the inactive and disabled ones; the renderer reads them.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>The simulation of <paramref name="runtime"/>, made and registered on first use.</summary>
    public static ParticleSimulation Of(EngineRuntime runtime)
    {
        if (current?.runtime != runtime)
        {
            current = new ParticleSimulation(runtime);
            runtime.AddFrameSystem(current);
        }

        return current;
    }

    /// <summary>The simulation of <paramref name="runtime"/> when a particle system has woken in it, else none.</summary>
    public static ParticleSimulation? Find(EngineRuntime runtime) => current?.runtime == runtime ? current : null;

    public void Add(ParticleSystem system) => systems.Add(system);

    public void Remove(ParticleSystem system) => systems.Remove(system);

    public void Advance(float deltaTime)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.IsActiveAndEnabled)
            {
                system.Simulate(deltaTime);
            }
        }
    }
}
