using System.Collections;
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// The move routines. They neither start nor register themselves. Each advances its elapsed time by frame time times
/// the multiplier (1 without one, read every step) up to <c>time</c>, maps the fraction through the curve when one is
/// given, and sets the blended value; <c>time</c> of 0 or less sets the target in the first step. An unknown
/// <see cref="LerpType"/> fails at the first blending step.
/// </summary>
public static partial class TransformUtils
{
    /// <summary>Moves the position to <paramref name="newPosition"/> and, at the end, sets it exactly there.</summary>
    public static IEnumerator MovePositionIEnumerator(Transform objectTransform, bool local, Vector3 newPosition, float time, Reference<float>? multiplier,
        LerpType lerpType, AnimationCurve? curve, bool isFixedUpdate, Action? postExecute)
    {
        if (!(time > 0f))
        {
            SetPosition(objectTransform, local, newPosition);
            postExecute?.Invoke();
            yield break;
        }

        var start = GetPosition(objectTransform, local);
        var t = 0f;
        while (t < time)
        {
            t = Advance(t, time, multiplier);
            SetPosition(objectTransform, local, Blend(start, newPosition, Fraction(t, time, curve), lerpType));
            yield return isFixedUpdate ? WaitForFixedStep.Instance : null;
        }

        SetPosition(objectTransform, local, newPosition);
        postExecute?.Invoke();
    }

    public static IEnumerator MovePositionIEnumerator(Transform t, Vector3 newPosition, float time, AnimationCurve? curve, Action? postExecute = null)
        => MovePositionIEnumerator(t, false, newPosition, time, null, LerpType.Linear, curve, false, postExecute);

    public static IEnumerator MovePositionIEnumerator(Transform t, Vector3 newPosition, float time, Action? postExecute, Reference<float>? multiplier = null)
        => MovePositionIEnumerator(t, false, newPosition, time, multiplier, LerpType.Linear, null, false, postExecute);

    /// <summary>
    /// Moves one axis (<paramref name="index"/> 0 x, 1 y, 2 z) of the position to <paramref name="newElement"/>, reading the
    /// other two anew every step so that moves of different axes combine. The axis is not set again at the end, so a
    /// curve that ends short of 1 leaves it short. Another index ends the routine at once, doing nothing.
    /// </summary>
    public static IEnumerator MovePositionElement(Transform objectTransform, bool local, float newElement, int index, float time, Reference<float>? multiplier,
        LerpType lerpType, AnimationCurve? curve, bool isFixedUpdate, Action? postExecute)
    {
        if (index is < 0 or > 2)
        {
            yield break;
        }

        if (!(time > 0f))
        {
            SetPosition(objectTransform, local, WithElement(GetPosition(objectTransform, local), index, newElement));
            postExecute?.Invoke();
            yield break;
        }

        var start = Element(GetPosition(objectTransform, local), index);
        var t = 0f;
        while (t < time)
        {
            t = Advance(t, time, multiplier);
            var current = GetPosition(objectTransform, local);
            var p = Blend(WithElement(current, index, start), WithElement(current, index, newElement), Fraction(t, time, curve), lerpType);
            SetPosition(objectTransform, local, p);
            yield return isFixedUpdate ? WaitForFixedStep.Instance : null;
        }

        postExecute?.Invoke();
    }

    /// <summary>
    /// Moves one axis of a rigid body's position in physics steps (a physics move in each, after waiting for it, so the
    /// body starts one step after the start). With <paramref name="time"/> 0 or less the body jumps there at once.
    /// </summary>
    public static IEnumerator MovePositionElementRigidbody(Rigidbody rigidbody, float newElement, int index, float time, Reference<float>? multiplier,
        LerpType lerpType, AnimationCurve? curve, Action? postExecute)
    {
        if (index is < 0 or > 2)
        {
            yield break;
        }

        if (!(time > 0f))
        {
            rigidbody.Position = WithElement(rigidbody.Position, index, newElement);
            postExecute?.Invoke();
            yield break;
        }

        var start = Element(rigidbody.Position, index);
        var t = 0f;
        while (t < time)
        {
            yield return WaitForFixedStep.Instance;
            t = MathF.Min(t + (Time.FixedDeltaTime * (multiplier?.Value ?? 1f)), time);
            var current = rigidbody.Position;
            rigidbody.MovePosition(Blend(WithElement(current, index, start), WithElement(current, index, newElement), Fraction(t, time, curve), lerpType));
        }

        postExecute?.Invoke();
    }

    /// <summary>Turns the rotation to <paramref name="newRotation"/> once a frame and, at the end, sets it exactly.</summary>
    public static IEnumerator LerpRotation(Transform objectTransform, bool local, Quaternion newRotation, float time, LerpType lerpType,
        AnimationCurve? curve = null, Reference<float>? floatMultiplier = null, Action? postExecute = null)
    {
        if (!(time > 0f))
        {
            SetRotation(objectTransform, local, newRotation);
            postExecute?.Invoke();
            yield break;
        }

        var start = local ? objectTransform.LocalRotation : objectTransform.Rotation;
        var t = 0f;
        while (t < time)
        {
            t = Advance(t, time, floatMultiplier);
            var u = Math.Clamp(Fraction(t, time, curve), 0f, 1f);
            var q = lerpType switch
            {
                LerpType.Linear => Quaternion.Lerp(start, newRotation, u),
                LerpType.Spherical => Quaternion.Slerp(start, newRotation, u),
                _ => throw new ArgumentOutOfRangeException(nameof(lerpType), lerpType, null),
            };
            SetRotation(objectTransform, local, q);
            yield return null;
        }

        SetRotation(objectTransform, local, newRotation);
        postExecute?.Invoke();
    }

    /// <summary>
    /// Scales the local scale from its value at the first step to <paramref name="b"/> once a frame (no multiplier, no
    /// clamp), ending quietly, without <paramref name="postExecute"/>, once the transform is destroyed. A curve is taken as
    /// authored for one direction: rising for growing, falling for shrinking. A falling one is turned upright, and one
    /// used against its direction is played backwards, so the scale always runs from its start towards <paramref name="b"/>.
    /// With <paramref name="time"/> 0 or less the scale is set to <paramref name="b"/> at once.
    /// </summary>
    public static IEnumerator LerpScale(Transform objectTransform, Vector3 b, float time, AnimationCurve? curve, Action? postExecute)
    {
        var a = objectTransform.LocalScale;
        if (!(time > 0f))
        {
            if (EngineObject.IsAlive(objectTransform))
            {
                objectTransform.LocalScale = b;
            }

            postExecute?.Invoke();
            yield break;
        }

        var (upright, backwards) = ScaleCurveMode(curve, a, b);
        var t = 0f;
        while (t < time)
        {
            t = MathF.Min(t + Time.DeltaTime, time);
            var s = t / time;
            var u = curve is null ? s : backwards ? 1f - Upright(curve, 1f - s, upright) : Upright(curve, s, upright);
            if (!EngineObject.IsAlive(objectTransform))
            {
                yield break;
            }

            objectTransform.LocalScale = a + ((b - a) * u);
            yield return null;
        }

        postExecute?.Invoke();
    }

    /// <summary>
    /// Turns <paramref name="tr"/> about the world point <paramref name="pos"/> and <paramref name="axis"/> by
    /// <paramref name="angle"/> degrees over <paramref name="time"/> seconds, a full frame's share each step (so the last
    /// step may overshoot). A negative angle turns nothing; a time of 0 or less turns by the whole angle at once.
    /// </summary>
    public static IEnumerator RotateAroundRoutine(Transform tr, Vector3 pos, Vector3 axis, float angle, float time)
    {
        if (!(time > 0f))
        {
            if (angle > 0f)
            {
                tr.RotateAround(pos, axis, angle);
            }

            yield break;
        }

        var degreesPerSecond = angle / time;
        var done = 0f;
        while (done < angle)
        {
            var step = degreesPerSecond * Time.DeltaTime;
            done = MathF.Min(done + step, angle);
            tr.RotateAround(pos, axis, step);
            yield return null;
        }
    }

    private static float Advance(float t, float time, Reference<float>? multiplier)
        => MathF.Min(t + (Time.DeltaTime * (multiplier?.Value ?? 1f)), time);

    private static float Fraction(float t, float time, AnimationCurve? curve)
    {
        var u = t / time;
        return curve is null ? u : curve.Evaluate(u);
    }

    private static Vector3 Blend(Vector3 from, Vector3 to, float u, LerpType lerpType) => lerpType switch
    {
        LerpType.Linear => Vector3.Lerp(from, to, Math.Clamp(u, 0f, 1f)),
        LerpType.Spherical => Slerp(from, to, u),
        _ => throw new ArgumentOutOfRangeException(nameof(lerpType), lerpType, null),
    };

    /// <summary>Spherical blend of two position vectors: the direction turns at a steady rate while the length blends linearly; the fraction is clamped to [0, 1].</summary>
    private static Vector3 Slerp(Vector3 from, Vector3 to, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            return Vector3.Lerp(from, to, u);
        }

        var fromDirection = from / fromLength;
        var toDirection = to / toLength;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(fromDirection, toDirection), -1f, 1f));
        var length = fromLength + ((toLength - fromLength) * u);
        if (angle < 1e-5f)
        {
            return Vector3.Normalize(Vector3.Lerp(fromDirection, toDirection, u)) * length;
        }

        var axis = Vector3.Cross(fromDirection, toDirection);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Opposite directions: any axis at right angles to them serves.
            axis = Vector3.Cross(fromDirection, MathF.Abs(fromDirection.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * u);
        return Vector3.Transform(fromDirection, turn) * length;
    }

    /// <summary>Whether the scale curve falls (and is turned upright) and whether it is used against its direction.</summary>
    private static (bool Upright, bool Backwards) ScaleCurveMode(AnimationCurve? curve, Vector3 a, Vector3 b)
    {
        var keys = curve?.Keys;
        if (keys is null || keys.Length == 0)
        {
            return (false, false);
        }

        var first = keys[0].Value;
        var last = keys[^1].Value;
        var growing = a.Length() < b.Length();
        var shrinking = a.Length() > b.Length();
        return (first > last, (first > last && growing) || (first < last && shrinking));
    }

    private static float Upright(AnimationCurve curve, float s, bool upright)
    {
        var value = curve.Evaluate(s);
        return upright ? 1f - value : value;
    }

    private static Vector3 GetPosition(Transform t, bool local) => local ? t.LocalPosition : t.Position;

    private static void SetPosition(Transform t, bool local, Vector3 position)
    {
        if (local)
        {
            t.LocalPosition = position;
        }
        else
        {
            t.Position = position;
        }
    }

    private static void SetRotation(Transform t, bool local, Quaternion rotation)
    {
        if (local)
        {
            t.LocalRotation = rotation;
        }
        else
        {
            t.Rotation = rotation;
        }
    }

    private static float Element(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 WithElement(Vector3 v, int index, float value) => index switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
