using Hearthline.Engine.Audio;

namespace Hearthline.Content.Assets;

/// <summary>
/// Makes the game's clips from simple shapes: noise through a one-pole low-pass for steps, rustle and chops, decaying
/// sines for ticks, knocks and clangs, and a detuned two-tone for the horn. Each clip is the same on every run (the
/// noise has a fixed seed).
/// </summary>
internal static class SoundSynth
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>A loop of two footsteps (0.8 s): a burst of filtered noise, brighter for harder ground, with a wooden knock mixed in by <paramref name="knock"/>.</summary>
    public static AudioClip Steps(string name, int rate, float brightness, float knock)
    {
        var samples = new float[(int)(rate * 0.8f)];
        var random = new Random(name.Length * 7919);
        for (var step = 0; step < 2; step++)
        {
            var start = (int)(rate * ((step * 0.4f) + 0.02f));
            var low = 0f;
            var length = (int)(rate * 0.16f);
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var t = i / (float)rate;
                low += brightness * ((((float)random.NextDouble() * 2f) - 1f) - low);
                var body = knock * MathF.Sin(Tau * (170f - (step * 20f)) * t) * MathF.Exp(-t * 45f);
                samples[start + i] += ((low * 0.9f) + body) * MathF.Exp(-t * 28f);
            }
        }

        return AudioClip.Create(name, samples, rate);
    }

    /// <summary>An axe in wood: a dull thump under a short crack of noise.</summary>
    public static AudioClip Chop(string name, int rate)
    {
        var samples = new float[(int)(rate * 0.18f)];
        var random = new Random(17);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var crack = (((float)random.NextDouble() * 2f) - 1f) * MathF.Exp(-t * 60f);
            var thump = MathF.Sin(Tau * 140f * t) * MathF.Exp(-t * 25f);
            samples[i] = (0.5f * crack) + (0.6f * thump);
        }

        return AudioClip.Create(name, samples, rate);
    }

    /// <summary>A pickaxe on stone: a few inharmonic partials ringing out.</summary>
    public static AudioClip Clang(string name, int rate)
    {
        var samples = new float[(int)(rate * 0.3f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            samples[i] = 0.3f * (MathF.Sin(Tau * 820f * t) + (0.7f * MathF.Sin(Tau * 1235f * t)) + (0.5f * MathF.Sin(Tau * 1710f * t))) * MathF.Exp(-t * 14f);
        }

        return AudioClip.Create(name, samples, rate);
    }

    /// <summary>A short decaying tone of <paramref name="frequency"/> Hz.</summary>
    public static AudioClip Tick(string name, int rate, float frequency, float seconds)
    {
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            samples[i] = 0.7f * MathF.Sin(Tau * frequency * t) * MathF.Exp(-t * 5f / seconds);
        }

        return AudioClip.Create(name, samples, rate);
    }

    /// <summary>Notes one after the other, each a soft bell, the last one held.</summary>
    public static AudioClip Arpeggio(string name, int rate, float[] notes)
    {
        const float step = 0.09f;
        var samples = new float[(int)(rate * ((step * notes.Length) + 0.3f))];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = (int)(rate * step * n);
            for (var i = start; i < samples.Length; i++)
            {
                var t = (i - start) / (float)rate;
                samples[i] += 0.3f * MathF.Sin(Tau * notes[n] * t) * MathF.Exp(-t * 7f);
            }
        }

        return AudioClip.Create(name, samples, rate);
    }

    /// <summary>Notes struck together, fading over <paramref name="seconds"/>.</summary>
    public static AudioClip Chord(string name, int rate, float[] notes, float seconds)
    {
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var sum = 0f;
            foreach (var note in notes)
            {
                sum += MathF.Sin(Tau * note * t);
            }

            samples[i] = 0.25f * sum * MathF.Exp(-t * 5f);
        }

        return AudioClip.Create(name, samples, rate);
    }

    /// <summary>A train's horn: two detuned tones with a soft attack and release.</summary>
    public static AudioClip Horn(string name, int rate)
    {
        const float seconds = 0.9f;
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var envelope = MathF.Min(1f, t / 0.06f) * MathF.Min(1f, (seconds - t) / 0.15f);
            var tone = MathF.Sin(Tau * 220f * t) + (0.8f * MathF.Sin(Tau * 277f * t)) + (0.3f * MathF.Sin(Tau * 440f * t));
            samples[i] = 0.3f * tone * envelope;
        }

        return AudioClip.Create(name, samples, rate);
    }

    /// <summary>Leaves rustling up: noise swelling in and out.</summary>
    public static AudioClip Whoosh(string name, int rate)
    {
        const float seconds = 0.5f;
        var samples = new float[(int)(rate * seconds)];
        var random = new Random(5);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            low += 0.2f * ((((float)random.NextDouble() * 2f) - 1f) - low);
            samples[i] = 0.8f * low * MathF.Sin(MathF.PI * t / seconds);
        }

        return AudioClip.Create(name, samples, rate);
    }
}
