using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// The settings every particle system has: what a new particle starts with, how long one cycle of emission lasts,
/// whether cycles repeat, and how many particles may live at once. Changes apply from the next simulated frame.
/// </summary>
[Serializable]
public sealed class ParticleMainModule
{
    [SerializeField]
    private ParticleColor startColor = Color.White;

    [SerializeField]
    private float startSize = 1f;

    [SerializeField]
    private float startLifetime = 5f;

    [SerializeField]
    private float duration = 5f;

    [SerializeField]
    private int maxParticles = 1000;

    /// <summary>
    /// The colour a new particle gets: the constant, or the gradient at how far the current cycle is through its duration.
    /// Reading gives a copy of the gradient; write the setting back to change it.
    /// </summary>
    public ParticleColor StartColor
    {
        get => startColor.Copy();
        set => startColor = value.Copy();
    }

    /// <summary>Width of a new particle in world units, not negative.</summary>
    public float StartSize
    {
        get => startSize;
        set => startSize = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle size cannot be negative.");
    }

    /// <summary>Speed of a new particle along its emission direction, in units per second.</summary>
    [field: SerializeField]
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Seconds a new particle lives, not negative.</summary>
    public float StartLifetime
    {
        get => startLifetime;
        set => startLifetime = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle lifetime cannot be negative.");
    }

    /// <summary>Seconds of one emission cycle, above 0; a system that does not loop stops emitting after one.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle system's duration must be above 0.");
    }

    /// <summary>Whether a cycle starts again when one ends.</summary>
    [field: SerializeField]
    public bool Looping { get; set; } = true;

    /// <summary>Whether the system plays each time it becomes active and enabled.</summary>
    [field: SerializeField]
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The most particles alive at once, not negative; emission beyond it is dropped, and lowering it drops the newest particles.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The particle limit cannot be negative.");
    }

    /// <summary>How much of the world's gravity pulls on the particles (0: none, 1: all of it).</summary>
    [field: SerializeField]
    public float GravityModifier { get; set; }

    [field: SerializeField]
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>The start colour without a copy, for the simulation.</summary>
    internal ParticleColor StartColorSetting => startColor;
}
