namespace Hearthline.Engine.Audio;

/// <summary>
/// A sound as mono samples in -1..1 at a sample rate: what a source plays. Clips are made by the game at start (the
/// engine loads no sound files); a back-end uploads a clip's samples the first time a source plays it.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The mono samples, -1..1; never changed after creation.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>A clip of <paramref name="samples"/> (copied, each clamped to -1..1) at <paramref name="sampleRate"/> samples a second.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        if (samples.IsEmpty)
        {
            throw new ArgumentException($"The clip \"{name}\" has no samples.", nameof(samples));
        }

        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = Math.Clamp(samples[i], -1f, 1f);
        }

        return new AudioClip(name, copy, sampleRate);
    }

    public override string ToString() => Name;
}
