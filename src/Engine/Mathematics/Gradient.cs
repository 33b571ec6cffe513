using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Mathematics;

/// <summary>
/// A colour that changes over a time from 0 to 1: colour keys give red, green and blue, alpha keys give alpha, each
/// evaluated on its own. Keys are kept sorted by time (clamped to [0, 1]); reading them gives a copy and they are
/// replaced only as a whole. Before the first key and after the last one the nearest key holds; with no keys a channel
/// reads white and opaque. A new gradient is opaque white from 0 to 1.
/// </summary>
[Serializable]
public sealed class Gradient
{
    [SerializeField]
    private GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];

    [SerializeField]
    private GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public Gradient()
    {
    }

    public Gradient(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys, GradientMode mode = GradientMode.Blend)
    {
        SetKeys(colorKeys, alphaKeys);
        Mode = mode;
    }

    /// <summary>A copy with the same keys and mode.</summary>
    public Gradient(Gradient other)
    {
        ArgumentNullException.ThrowIfNull(other);
        colorKeys = [.. other.colorKeys];
        alphaKeys = [.. other.alphaKeys];
        Mode = other.Mode;
    }

    [field: SerializeField]
    public GradientMode Mode { get; set; }

    /// <summary>A copy of the colour keys, sorted by time; setting replaces them all.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => [.. colorKeys];
        set => colorKeys = Sorted(value ?? throw new ArgumentNullException(nameof(value)), static k => k.Time, static (k, t) => k with { Time = t });
    }

    /// <summary>A copy of the alpha keys, sorted by time; setting replaces them all.</summary>
    public GradientAlphaKey[] AlphaKeys
    {
        get => [.. alphaKeys];
        set => alphaKeys = Sorted(value ?? throw new ArgumentNullException(nameof(value)), static k => k.Time, static (k, t) => k with { Time = t });
    }

    /// <summary>Replaces every key at once.</summary>
    public void SetKeys(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys)
    {
        this.colorKeys = Sorted(colorKeys, static k => k.Time, static (k, t) => k with { Time = t });
        this.alphaKeys = Sorted(alphaKeys, static k => k.Time, static (k, t) => k with { Time = t });
    }

    /// <summary>The colour at <paramref name="time"/>, clamped to [0, 1].</summary>
    public Color Evaluate(float time)
    {
        time = Math.Clamp(time, 0f, 1f);
        var color = Color.White;
        if (colorKeys.Length > 0)
        {
            var (i, blend) = Locate(colorKeys, static k => k.Time, time);
            color = blend == 0f ? colorKeys[i].Color : Color.Lerp(colorKeys[i].Color, colorKeys[i + 1].Color, blend);
        }

        var alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            var (i, blend) = Locate(alphaKeys, static k => k.Time, time);
            alpha = blend == 0f ? alphaKeys[i].Alpha : alphaKeys[i].Alpha + ((alphaKeys[i + 1].Alpha - alphaKeys[i].Alpha) * blend);
        }

        return new Color(color.R, color.G, color.B, alpha);
    }

    /// <summary>The key to read at <paramref name="time"/> and, when blending towards the next key, how far (0: the key alone).</summary>
    private (int Index, float Blend) Locate<TKey>(TKey[] keys, Func<TKey, float> timeOf, float time)
    {
        if (time <= timeOf(keys[0]))
        {
            return (0, 0f);
        }

        var last = keys.Length - 1;
        if (time >= timeOf(keys[last]))
        {
            return (last, 0f);
        }

        // The first key at or after the time; the one before it opens the stretch.
        var next = 1;
        while (timeOf(keys[next]) < time)
        {
            next++;
        }

        if (Mode == GradientMode.Fixed || timeOf(keys[next]) == time)
        {
            return (next, 0f);
        }

        var from = timeOf(keys[next - 1]);
        return (next - 1, (time - from) / (timeOf(keys[next]) - from));
    }

    private static TKey[] Sorted<TKey>(ReadOnlySpan<TKey> keys, Func<TKey, float> timeOf, Func<TKey, float, TKey> withTime)
    {
        var copy = new TKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            copy[i] = withTime(keys[i], Math.Clamp(timeOf(keys[i]), 0f, 1f));
        }

        // Stable, so keys at the same time keep the order they were given in.
        return [.. copy.OrderBy(timeOf)];
    }
}
