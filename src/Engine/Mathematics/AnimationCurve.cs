namespace Hearthline.Engine.Mathematics;

/// <summary>
/// Placeholder until the full curve lands: keys joined by straight lines (tangents are kept but not yet used),
/// the first and last value held outside them, 0 without keys. A curve made without keys is the straight line from (0, 0) to (1, 1).
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve()
        : this(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f))
    {
    }

    /// <summary>A curve through <paramref name="keys"/>, which are sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = [.. keys.OrderBy(static k => k.Time)];
    }

    /// <summary>A copy of the keys, in time order.</summary>
    public Keyframe[] Keys => [.. keys];

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.Time - a.Time;
                return span <= 0f ? b.Value : a.Value + ((b.Value - a.Value) * ((time - a.Time) / span));
            }
        }

        return keys[^1].Value;
    }
}
