namespace Hearthline.Engine.Mathematics;

/// <summary>
/// A curve through keys of time and value, shaped by each key's tangents and weights, as authored for speeds, heights and fades.
/// Each segment is a cubic Bézier in time and value (with the default weights this is the cubic Hermite curve);
/// before the first key and after the last the curve holds their values, and a curve without keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private const int BisectionSteps = 32;
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = Sorted(keys);
    }

    /// <summary>A copy of the keys in time order; setting replaces them all.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set => keys = Sorted(value);
    }

    /// <summary>The number of keys.</summary>
    public int Length => keys.Length;

    /// <summary>The key at <paramref name="index"/> in time order; unlike <see cref="Keys"/> it copies nothing, so per-frame code may read it.</summary>
    public Keyframe this[int index] => keys[index];

    /// <summary>The straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var span = timeEnd - timeStart;
        var slope = span == 0f ? 0f : (valueEnd - valueStart) / span;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (keys.Length == 1 || time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        var next = 1;
        while (keys[next].Time <= time)
        {
            next++;
        }

        return EvaluateSegment(keys[next - 1], keys[next], time);
    }

    private static float EvaluateSegment(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            // An infinite slope is a step: the value holds until the next key.
            return from.Value;
        }

        var outWeight = (from.WeightedMode & WeightedMode.Out) != 0 ? Math.Clamp(from.OutWeight, 0f, 1f) : Keyframe.DefaultWeight;
        var inWeight = (to.WeightedMode & WeightedMode.In) != 0 ? Math.Clamp(to.InWeight, 0f, 1f) : Keyframe.DefaultWeight;
        var s = (time - from.Time) / span;
        var u = outWeight == Keyframe.DefaultWeight && inWeight == Keyframe.DefaultWeight ? s : SolveBezier(outWeight, 1f - inWeight, s);

        var c1 = from.Value + (outWeight * span * from.OutTangent);
        var c2 = to.Value - (inWeight * span * to.InTangent);
        return Bezier(from.Value, c1, c2, to.Value, u);
    }

    /// <summary>The parameter at which the time curve with inner control points <paramref name="x1"/>, <paramref name="x2"/> reaches <paramref name="x"/>.</summary>
    private static float SolveBezier(float x1, float x2, float x)
    {
        // The time curve runs from 0 to 1; bisection finds the crossing even where overlapping weights make it fold.
        var low = 0f;
        var high = 1f;
        for (var i = 0; i < BisectionSteps; i++)
        {
            var mid = (low + high) * 0.5f;
            if (Bezier(0f, x1, x2, 1f, mid) < x)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return (low + high) * 0.5f;
    }

    private static float Bezier(float p0, float p1, float p2, float p3, float u)
    {
        var v = 1f - u;
        return (v * v * v * p0) + (3f * v * v * u * p1) + (3f * v * u * u * p2) + (u * u * u * p3);
    }

    // A stable sort keeps keys of equal time in the order they were given.
    private static Keyframe[] Sorted(Keyframe[]? source) => source is null ? [] : [.. source.OrderBy(k => k.Time)];
}
