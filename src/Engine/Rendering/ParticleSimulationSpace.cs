namespace Hearthline.Engine.Rendering;

/// <summary>Where a system's particles live: moving with the system's transform, or left behind in the world.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
