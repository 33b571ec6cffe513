using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// When a playing system makes particles: a steady rate over time and bursts at set times of each cycle.
/// Disabled, a playing system emits nothing on its own (<see cref="ParticleSystem.Emit"/> still works).
/// </summary>
[Serializable]
public sealed class ParticleEmissionModule
{
    [SerializeField]
    private float rateOverTime = 10f;

    [SerializeField]
    private ParticleBurst[] bursts = [];

    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while the system plays, not negative.</summary>
    public float RateOverTime
    {
        get => rateOverTime;
        set => rateOverTime = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An emission rate cannot be negative.");
    }

    public int BurstCount => bursts.Length;

    /// <summary>A copy of the bursts; setting replaces them all.</summary>
    public ParticleBurst[] Bursts
    {
        get => [.. bursts];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ParticleBurst[] copy = [.. value];
            foreach (var burst in copy)
            {
                Validate(burst);
            }

            bursts = copy;
        }
    }

    public ParticleBurst GetBurst(int index) => bursts[index];

    /// <summary>Replaces one burst, for example its count: <c>SetBurst(0, GetBurst(0) with { Count = 30 })</c>.</summary>
    public void SetBurst(int index, ParticleBurst burst)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, bursts.Length);
        Validate(burst);
        bursts[index] = burst;
    }

    internal ReadOnlySpan<ParticleBurst> BurstSpan => bursts;

    private static void Validate(ParticleBurst burst)
    {
        if (burst.Count < 0 || !(burst.Time >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(burst), burst, "A burst needs a time and a count that are not negative.");
        }
    }
}
