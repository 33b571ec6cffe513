using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>
/// Float lerps: drive one value from a start to an end over <c>time</c> seconds of scaled time, once a frame, reporting
/// each value to <c>predicate</c>. The first report already includes one frame time; the last is at the full fraction
/// (before the curve), and <c>callback</c> (optional) runs one frame after it. With a time of 0 or less (or not a number)
/// the end value is reported and <c>callback</c> called in the first step. The curve (optional) maps the elapsed fraction;
/// the clamped forms clamp its result to [0, 1], the unclamped ones let it carry the value past the ends.
/// </summary>
public static partial class RoutineUtils
{
    public static IEnumerator LerpFloat(float a, float b, float time, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
        => Lerp(a, b, time, curve, predicate, callback, clamp: true);

    public static IEnumerator LerpFloat(float a, float b, float time, Action<float> predicate, Action? callback = null)
        => Lerp(a, b, time, null, predicate, callback, clamp: true);

    public static IEnumerator LerpFloat01(float time, Action<float> predicate, Action? callback = null)
        => Lerp(0f, 1f, time, null, predicate, callback, clamp: true);

    public static IEnumerator LerpFloat01(float time, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
        => Lerp(0f, 1f, time, curve, predicate, callback, clamp: true);

    public static IEnumerator LerpFloat10(float time, Action<float> predicate, Action? callback = null)
        => Lerp(1f, 0f, time, null, predicate, callback, clamp: true);

    public static IEnumerator LerpFloat10(float time, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
        => Lerp(1f, 0f, time, curve, predicate, callback, clamp: true);

    public static IEnumerator LerpUnclampedFloat(float a, float b, float time, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
        => Lerp(a, b, time, curve, predicate, callback, clamp: false);

    public static IEnumerator LerpUnclampedFloat(float a, float b, float time, Action<float> predicate, Action? callback = null)
        => Lerp(a, b, time, null, predicate, callback, clamp: false);

    public static IEnumerator LerpUnclampedFloat01(float time, Action<float> predicate, Action? callback = null)
        => Lerp(0f, 1f, time, null, predicate, callback, clamp: false);

    public static IEnumerator LerpUnclampedFloat01(float time, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
        => Lerp(0f, 1f, time, curve, predicate, callback, clamp: false);

    public static IEnumerator LerpUnclampedFloat10(float time, Action<float> predicate, Action? callback = null)
        => Lerp(1f, 0f, time, null, predicate, callback, clamp: false);

    public static IEnumerator LerpUnclampedFloat10(float time, AnimationCurve? curve, Action<float> predicate, Action? callback = null)
        => Lerp(1f, 0f, time, curve, predicate, callback, clamp: false);

    /// <summary>
    /// Drives the observable <paramref name="a"/> from the value it holds at the first step to <paramref name="b"/>, writing
    /// it through its setter (so its events fire) once a frame; the last write is <paramref name="b"/> itself. With a time
    /// of 0 or less it writes <paramref name="b"/> in the first step.
    /// </summary>
    public static IEnumerator LerpFloat(Reference<float> a, float b, float time)
    {
        if (!(time > 0f))
        {
            a.Value = b;
            yield break;
        }

        var start = a.Value;
        var t = 0f;
        while (t < time)
        {
            t = MathF.Min(t + Time.DeltaTime, time);
            a.Value = start + ((b - start) * Math.Clamp(t / time, 0f, 1f));
            yield return null;
        }
    }

    private static IEnumerator Lerp(float a, float b, float time, AnimationCurve? curve, Action<float> predicate, Action? callback, bool clamp)
    {
        if (!(time > 0f))
        {
            predicate(b);
            callback?.Invoke();
            yield break;
        }

        var t = 0f;
        while (t < time)
        {
            t = MathF.Min(t + Time.DeltaTime, time);
            var u = t / time;
            if (curve is not null)
            {
                u = curve.Evaluate(u);
            }

            if (clamp)
            {
                u = Math.Clamp(u, 0f, 1f);
            }

            predicate(a + ((b - a) * u));
            yield return null;
        }

        callback?.Invoke();
    }
}
