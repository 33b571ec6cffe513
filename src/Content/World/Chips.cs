using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.World;

/// <summary>Bursts of small chips that fly off where a tool strikes: dust from the blade, and splinters or stone chips from the source.</summary>
internal static class Chips
{
    public static ParticleSystem Template(string name, Color color, int count = 8)
    {
        var chips = SceneObject.CreateTemplate(name).AddComponent<ParticleSystem>();
        chips.SceneObject.AddComponent<ParticleSystemRenderer>();
        var main = chips.Main;
        main.Looping = false;
        main.Duration = 0.6f;
        main.StartLifetime = 0.5f;
        main.StartSpeed = 3f;
        main.StartSize = 0.12f;
        main.GravityModifier = 1f;
        main.StartColor = color;
        main.SimulationSpace = ParticleSimulationSpace.World;
        chips.Emission.RateOverTime = 0f;
        chips.Emission.Bursts = [new ParticleBurst(0f, count)];
        return chips;
    }
}
