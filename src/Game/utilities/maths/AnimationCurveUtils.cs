using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>Edits and samples animation curves: copies, shifts, scales, joins, default weights, searching a time, slopes and samples.</summary>
public static class AnimationCurveUtils
{
    /// <summary>One third as a float: both weights that <see cref="SetDefaultWeigths"/> gives.</summary>
    public const float DefaultWeight = 0.33333334f;

    private const float evaluateTimeTolerance = 0.01f;
    private const float evaluateTimeStep = 0.005f;

    /// <summary>A new curve with a copy of <paramref name="curve"/>'s keys (only the keys).</summary>
    public static AnimationCurve Clone(this AnimationCurve curve) => new(curve.Keys);

    public static AnimationCurve ToAnimationCurve(this Keyframe[] keys) => new(keys);

    /// <summary>Moves every key by <paramref name="shiftX"/> in time and <paramref name="shiftY"/> in value, in place.</summary>
    public static void Shift(this AnimationCurve curve, float shiftX, float shiftY)
    {
        var keys = curve.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = keys[i] with { Time = keys[i].Time + shiftX, Value = keys[i].Value + shiftY };
        }

        curve.Keys = keys;
    }

    /// <summary>Scales time by <paramref name="scaleX"/> and value by <paramref name="scaleY"/>, in place; tangents and weights are multiplied by <paramref name="scaleY"/> ÷ <paramref name="scaleX"/>.</summary>
    public static void Scale(this AnimationCurve curve, float scaleX, float scaleY)
    {
        var ratio = scaleY / scaleX;
        var keys = curve.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            keys[i] = key with
            {
                Time = key.Time * scaleX,
                Value = key.Value * scaleY,
                InTangent = key.InTangent * ratio,
                OutTangent = key.OutTangent * ratio,
                InWeight = key.InWeight * ratio,
                OutWeight = key.OutWeight * ratio,
            };
        }

        curve.Keys = keys;
    }

    /// <summary><see cref="Scale(AnimationCurve, float, float)"/> with x and y of <paramref name="scale"/>.</summary>
    public static void Scale(this AnimationCurve curve, Vector2 scale) => curve.Scale(scale.X, scale.Y);

    /// <summary>A scaled copy; <paramref name="curve"/> is unchanged.</summary>
    public static AnimationCurve Scaled(this AnimationCurve curve, float scaleX, float scaleY)
    {
        var copy = curve.Clone();
        copy.Scale(scaleX, scaleY);
        return copy;
    }

    public static AnimationCurve Scaled(this AnimationCurve curve, Vector2 scale) => curve.Scaled(scale.X, scale.Y);

    /// <summary>Gives every key both weights of one third, weighting both sides; times, values and tangents stay.</summary>
    public static void SetDefaultWeigths(this AnimationCurve curve)
    {
        var keys = curve.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = keys[i] with { InWeight = DefaultWeight, OutWeight = DefaultWeight, WeightedMode = WeightedMode.Both };
        }

        curve.Keys = keys;
    }

    /// <inheritdoc cref="JoinCurves(IEnumerable{AnimationCurve})"/>
    public static AnimationCurve JoinCurves(params AnimationCurve[] curves) => JoinCurves((IEnumerable<AnimationCurve>)curves);

    /// <summary>
    /// The keys of all curves in order, each later curve moved to continue from the last key joined so far, every key
    /// weighted on both sides. A curve without keys adds nothing.
    /// </summary>
    /// <exception cref="InvalidOperationException">A curve without keys comes before any key has been joined.</exception>
    public static AnimationCurve JoinCurves(IEnumerable<AnimationCurve> curves)
    {
        var joined = new List<Keyframe>();
        var offset = Vector2.Zero;
        foreach (var curve in curves)
        {
            foreach (var key in curve.Keys)
            {
                joined.Add(key with { Time = key.Time + offset.X, Value = key.Value + offset.Y, WeightedMode = WeightedMode.Both });
            }

            offset = joined.Last().ToVector2();
        }

        return new AnimationCurve([.. joined]);
    }

    /// <summary>(time, value) of the key.</summary>
    public static Vector2 ToVector2(this Keyframe key) => new(key.Time, key.Value);

    /// <summary>The unit direction of the chord from <paramref name="time"/> − <paramref name="dt"/> to <paramref name="time"/> + <paramref name="dt"/>; (0, 0) for a chord of no length.</summary>
    public static Vector2 EvaluateSlope(this AnimationCurve curve, float time, float dt)
    {
        var a = curve.Evaluate(time - dt);
        var b = curve.Evaluate(time + dt);
        var d = new Vector2(time + dt - (time - dt), b - a);
        var length = d.Length();
        return length > 0.00001f ? d / length : Vector2.Zero;
    }

    /// <summary>
    /// The first time, stepping by <paramref name="step"/> from just after the first key to the last, at which the curve
    /// comes strictly within <paramref name="tolerance"/> of <paramref name="value"/>; 0 when it never does.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The step is not positive, or the tolerance is negative: the search would never end.</exception>
    /// <exception cref="InvalidOperationException">The curve has no keys.</exception>
    public static float EvaluateTime(this AnimationCurve initialCurve, float value, float tolerance = evaluateTimeTolerance, float step = evaluateTimeStep)
    {
        RequirePositive(step);
        ArgumentOutOfRangeException.ThrowIfNegative(tolerance);
        var keys = initialCurve.Keys;
        var t = keys.First().Time;
        var end = keys[^1].Time;
        while (MathF.Abs(t - end) > tolerance)
        {
            t = Advance(t, step, end);
            if (MathF.Abs(initialCurve.Evaluate(t) - value) < tolerance)
            {
                return t;
            }
        }

        return 0f;
    }

    /// <summary>
    /// Lazy (time, value) samples from the first key's time by <paramref name="step"/>, ending with one at exactly the
    /// last key's time (twice when a step lands on it); every enumeration starts afresh.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The step is not positive: the samples would never reach the last key.</exception>
    /// <exception cref="IndexOutOfRangeException">On enumeration, when the curve has no keys.</exception>
    public static IEnumerable<Vector2> SampleCurve(this AnimationCurve curve, float step)
    {
        RequirePositive(step);
        return Samples(curve, step);
    }

    private static IEnumerable<Vector2> Samples(AnimationCurve curve, float step)
    {
        var keys = curve.Keys;
        var t = keys[0].Time;
        var last = keys[^1].Time;
        while (true)
        {
            var at = MathF.Min(t, last);
            yield return new Vector2(at, curve.Evaluate(at));
            if (t > last)
            {
                yield break;
            }

            t = Advance(t, step, float.PositiveInfinity);
        }
    }

    private static void RequirePositive(float step)
    {
        if (!(step > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The step must be positive.");
        }
    }

    /// <summary><paramref name="t"/> + <paramref name="step"/>, at most <paramref name="end"/>; a step too small to move a time that large is refused, as it would never end.</summary>
    private static float Advance(float t, float step, float end)
    {
        var next = MathF.Min(t + step, end);
        if (next <= t)
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, $"The step is too small to move on from the time {t}.");
        }

        return next;
    }
}
