using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// Emits small coloured particles from its object along the object's forward direction (spread over a 25° cone),
/// moves them by their velocity and gravity, and lets each die when its lifetime runs out. The engine simulates it once
/// a frame while it is active and enabled; a <see cref="ParticleSystemRenderer"/> on the same object draws it.
/// <para>
/// Playing, it emits for cycles of <see cref="ParticleMainModule.Duration"/> seconds (one cycle unless looping), at the
/// emission rate and in the bursts of the emission module. Stopped, it emits nothing more and the live particles play out.
/// It plays each time it becomes active when <see cref="ParticleMainModule.PlayOnAwake"/> is set, and becoming inactive
/// or disabled stops and clears it. Random choices come from a generator seeded per system, so runs repeat.
/// </para>
/// </summary>
[RequireComponent(typeof(ParticleSystemRenderer))]
public sealed class ParticleSystem : Behaviour
{
    private const float ConeHalfAngle = 25f * Rotation.Deg2Rad;

    // A tiny duration must not spin one frame through thousands of cycles.
    private const int MaxCyclesPerFrame = 64;

    private static readonly Vector3 gravity = new(0f, -9.81f, 0f);
    private static readonly List<ParticleSystem> family = [];

    private ParticleSimulation? simulation;
    private Particle[] particles = [];
    private int particleCount;
    private Random? random;
    private float cycleTime;
    private float emissionDebt;

    // Stored with private setters rather than readonly, because a clone's fields are written after construction.
    [field: SerializeField]
    public ParticleMainModule Main { get; private set; } = new();

    [field: SerializeField]
    public ParticleEmissionModule Emission { get; private set; } = new();

    [field: SerializeField]
    public ParticleColorOverLifetimeModule ColorOverLifetime { get; private set; } = new();

    /// <summary>The seed of this system's random choices; 0 seeds from the system's instance id, which follows creation order.</summary>
    [field: SerializeField]
    public int RandomSeed { get; set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a system that does not loop has ended its cycle and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the system is inside a cycle and makes particles on its own.</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount => particleCount;

    /// <summary>The live particles in the order they were made, for the renderer.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, particleCount);

    /// <summary>Starts emitting from the beginning of a cycle; a system that plays already goes on. Child systems play too when asked.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.StartPlaying();
        }
    }

    /// <summary>Stops emitting; the live particles play out, or vanish at once when <paramref name="clear"/> is set.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system.IsPlaying = false;
            system.IsEmitting = false;
            if (clear)
            {
                system.particleCount = 0;
            }
        }
    }

    /// <summary>Removes every live particle; whether the system plays does not change.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.particleCount = 0;
        }
    }

    /// <summary>Makes <paramref name="count"/> particles at once, playing or not, as far as the particle limit allows.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Spawn(count, StartColorFraction());
    }

    /// <summary>Copies the live particles, in their order, into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> destination)
    {
        var count = Math.Min(destination.Length, particleCount);
        particles.AsSpan(0, count).CopyTo(destination);
        return count;
    }

    /// <summary>Replaces the live particles with <paramref name="source"/> (as many as the particle limit allows).</summary>
    public void SetParticles(ReadOnlySpan<Particle> source)
    {
        var count = Math.Min(source.Length, Main.MaxParticles);
        EnsureCapacity(count);
        source[..count].CopyTo(particles);
        particleCount = count;
    }

    /// <summary>The colour a particle shows now: its start colour tinted by the colour over its lifetime.</summary>
    internal Color ColorOf(in Particle particle)
    {
        Color start = particle.StartColor;
        var tint = ColorOverLifetime.Evaluate(particle.NormalizedAge);
        return new Color(start.R * tint.R, start.G * tint.G, start.B * tint.B, start.A * tint.A);
    }

    /// <summary>One frame: ages and moves the live particles, drops the dead ones, then emits what this frame's share of the cycle asks.</summary>
    internal void Simulate(float deltaTime)
    {
        if (particleCount == 0 && !IsPlaying)
        {
            return;
        }

        Move(deltaTime);
        if (IsEmitting)
        {
            AdvanceCycle(deltaTime);
        }
        else if (IsPlaying && particleCount == 0)
        {
            IsPlaying = false;
        }
    }

    protected internal override void Awake()
    {
        simulation = ParticleSimulation.Of(EngineRuntime.Current);
        simulation.Add(this);
    }

    protected internal override void OnEnable()
    {
        if (Main.PlayOnAwake)
        {
            StartPlaying();
        }
    }

    protected internal override void OnDisable() => Stop(withChildren: false, clear: true);

    protected internal override void OnDestroy() => simulation?.Remove(this);

    private List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        if (withChildren)
        {
            SceneObject.GetComponentsInChildren(family, includeInactive: true);
        }
        else
        {
            family.Add(this);
        }

        return family;
    }

    private void StartPlaying()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        IsEmitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
    }

    private void Move(float deltaTime)
    {
        var pull = gravity * Main.GravityModifier;
        if (Main.SimulationSpace == ParticleSimulationSpace.Local && pull != Vector3.Zero)
        {
            pull = Transform.InverseTransformDirection(pull);
        }

        // Compacts in place, so the survivors keep their order.
        var kept = 0;
        var limit = Math.Min(particleCount, Main.MaxParticles);
        for (var i = 0; i < limit; i++)
        {
            var particle = particles[i];
            particle.RemainingLifetime -= deltaTime;
            if (particle.RemainingLifetime <= 0f)
            {
                continue;
            }

            particle.Velocity += pull * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
            particles[kept++] = particle;
        }

        particleCount = kept;
    }

    private void AdvanceCycle(float deltaTime)
    {
        var remaining = deltaTime;
        for (var cycles = 0; cycles < MaxCyclesPerFrame; cycles++)
        {
            var duration = Main.Duration;
            var from = cycleTime;
            if (from + remaining < duration)
            {
                cycleTime = from + remaining;
                EmitOver(from, cycleTime, remaining);
                return;
            }

            EmitOver(from, duration, duration - from);
            remaining -= duration - from;
            cycleTime = 0f;
            if (!Main.Looping)
            {
                IsEmitting = false;
                return;
            }
        }
    }

    /// <summary>Emits for the stretch of the cycle from <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    private void EmitOver(float from, float to, float seconds)
    {
        if (!Emission.Enabled)
        {
            return;
        }

        var fraction = from / Main.Duration;
        emissionDebt += Emission.RateOverTime * seconds;
        var due = (int)emissionDebt;
        emissionDebt -= due;
        foreach (var burst in Emission.BurstSpan)
        {
            if (burst.Time >= from && burst.Time < to)
            {
                due += burst.Count;
            }
        }

        Spawn(due, fraction);
    }

    private void Spawn(int count, float cycleFraction)
    {
        count = Math.Min(count, Main.MaxParticles - particleCount);
        if (count <= 0)
        {
            return;
        }

        EnsureCapacity(particleCount + count);
        random ??= new Random(RandomSeed != 0 ? RandomSeed : InstanceId);
        var color = (Color32)Main.StartColorSetting.Evaluate(cycleFraction);
        var world = Main.SimulationSpace == ParticleSimulationSpace.World;
        var origin = world ? Transform.Position : Vector3.Zero;
        var rotation = world ? Transform.Rotation : Quaternion.Identity;
        for (var i = 0; i < count; i++)
        {
            var direction = Vector3.Transform(ConeDirection(random), rotation);
            particles[particleCount++] = new Particle
            {
                Position = origin,
                Velocity = direction * Main.StartSpeed,
                RemainingLifetime = Main.StartLifetime,
                StartLifetime = Main.StartLifetime,
                StartSize = Main.StartSize,
                StartColor = color,
            };
        }
    }

    private float StartColorFraction() => Math.Clamp(cycleTime / Main.Duration, 0f, 1f);

    private static Vector3 ConeDirection(Random random)
    {
        // The square root spreads directions evenly over the cone's cap rather than bunching them at its axis.
        var tilt = ConeHalfAngle * MathF.Sqrt(random.NextSingle());
        var turn = 2f * MathF.PI * random.NextSingle();
        var (sinTilt, cosTilt) = MathF.SinCos(tilt);
        return new Vector3(sinTilt * MathF.Cos(turn), sinTilt * MathF.Sin(turn), cosTilt);
    }

    private void EnsureCapacity(int count)
    {
        if (particles.Length >= count)
        {
            return;
        }

        var capacity = Math.Max(count, Math.Min(Math.Max(8, particles.Length * 2), Main.MaxParticles));
        Array.Resize(ref particles, capacity);
    }
}
