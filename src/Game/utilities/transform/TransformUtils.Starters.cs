using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Starters: each builds a move with <see cref="LerpType.Linear"/>, starts it through <see cref="StartActiveRoutine"/>
/// (replacing the running move of its kind on that transform) and returns its handle. Transform and behaviour forms
/// advance once a frame, rigid-body forms once per physics step. End callbacks and curves are optional.
/// </summary>
public static partial class TransformUtils
{
    /// <summary>Moves the world position; without a time (0) it is set at once.</summary>
    public static RoutineHandle MovePosition(Transform t, Vector3 newPos, float time = 0f, Action? callback = null, Reference<float>? multiplier = null)
        => StartPosition(t, false, newPos, time, multiplier, null, callback);

    public static RoutineHandle MovePosition(Transform t, Vector3 newPos, float time, AnimationCurve? curve, Action? callback = null)
        => StartPosition(t, false, newPos, time, null, curve, callback);

    public static RoutineHandle MovePosition(Behaviour m, Vector3 newPos, float time, AnimationCurve? curve, Action? callback)
        => MovePosition(m.Transform, newPos, time, curve, callback);

    public static RoutineHandle MovePosition(Behaviour m, Vector3 newPos, float time, Action? callback = null)
        => MovePosition(m.Transform, newPos, time, callback);

    public static RoutineHandle MoveLocalPosition(Transform t, Vector3 newPos, float time, Action? callback = null)
        => StartPosition(t, true, newPos, time, null, null, callback);

    public static RoutineHandle MoveLocalPosition(Transform t, Vector3 newPos, float time, AnimationCurve? curve)
        => StartPosition(t, true, newPos, time, null, curve, null);

    public static RoutineHandle MovePositionX(Transform t, float newX, float time, AnimationCurve? curve, Action? callback = null)
        => StartElement(t, false, newX, 0, time, curve, callback);

    public static RoutineHandle MovePositionX(Transform t, float newX, float time, Action? callback = null)
        => StartElement(t, false, newX, 0, time, null, callback);

    public static RoutineHandle MovePositionX(Behaviour m, float newX, float time, AnimationCurve? curve = null)
        => StartElement(m.Transform, false, newX, 0, time, curve, null);

    /// <summary>Moves the body's x in physics steps; with <paramref name="time"/> 0 the body jumps there at once.</summary>
    public static RoutineHandle MovePositionX(Rigidbody r, float newX, float time)
        => StartBodyElement(r, newX, 0, time, null, null);

    public static RoutineHandle MovePositionY(Transform t, float newY, float time, AnimationCurve? curve, Action? postExecute = null)
        => StartElement(t, false, newY, 1, time, curve, postExecute);

    public static RoutineHandle MovePositionY(Transform t, float newY, float time, Action? callback)
        => StartElement(t, false, newY, 1, time, null, callback);

    public static RoutineHandle MovePositionY(Behaviour m, float newY, float time, AnimationCurve? curve, Action? postExecute = null)
        => StartElement(m.Transform, false, newY, 1, time, curve, postExecute);

    public static RoutineHandle MovePositionY(Behaviour m, float newY, float time, Action? postExecute)
        => StartElement(m.Transform, false, newY, 1, time, null, postExecute);

    /// <summary>Moves the body's y in physics steps; with <paramref name="time"/> 0 the body jumps there at once.</summary>
    public static RoutineHandle MovePositionY(Rigidbody r, float newY, float time, Action? callback = null)
        => StartBodyElement(r, newY, 1, time, null, callback);

    public static RoutineHandle MovePositionZ(Transform t, float newZ, float time, AnimationCurve? curve)
        => StartElement(t, false, newZ, 2, time, curve, null);

    public static RoutineHandle MovePositionZ(Transform t, float newZ, float time, Action? callback = null)
        => StartElement(t, false, newZ, 2, time, null, callback);

    public static RoutineHandle MovePositionZ(Behaviour m, float newZ, float time, AnimationCurve? curve)
        => StartElement(m.Transform, false, newZ, 2, time, curve, null);

    public static RoutineHandle MovePositionZ(Behaviour m, float newZ, float time, Action? callback = null)
        => StartElement(m.Transform, false, newZ, 2, time, null, callback);

    /// <summary>Moves the body's z in physics steps; with <paramref name="time"/> 0 the body jumps there at once.</summary>
    public static RoutineHandle MovePositionZ(Rigidbody r, float newZ, float time, AnimationCurve? curve = null)
        => StartBodyElement(r, newZ, 2, time, curve, null);

    public static RoutineHandle MoveLocalPositionX(Transform t, float newX, float time)
        => StartElement(t, true, newX, 0, time, null, null);

    public static RoutineHandle MoveLocalPositionY(Transform t, float newY, float time, AnimationCurve? curve = null)
        => StartElement(t, true, newY, 1, time, curve, null);

    public static RoutineHandle MoveLocalPositionZ(Transform t, float newZ, float time)
        => StartElement(t, true, newZ, 2, time, null, null);

    /// <summary>Turns the world rotation of the component's transform (a transform, a behaviour or any other component).</summary>
    public static RoutineHandle MoveRotation(Component c, Quaternion newRot, float time)
        => StartRotation(c.Transform, false, newRot, time, null, null, null);

    public static RoutineHandle MoveRotation(Component c, Quaternion newRot, float time, Reference<float>? multiplier)
        => StartRotation(c.Transform, false, newRot, time, null, multiplier, null);

    public static RoutineHandle MoveRotation(Component c, Quaternion newRot, float time, AnimationCurve? curve, Action? callback = null)
        => StartRotation(c.Transform, false, newRot, time, curve, null, callback);

    public static RoutineHandle MoveRotation(Component c, Quaternion newRot, float time, AnimationCurve? curve, Reference<float>? multiplier)
        => StartRotation(c.Transform, false, newRot, time, curve, multiplier, null);

    public static RoutineHandle MoveLocalRotation(Transform t, Quaternion newRot, float time)
        => StartRotation(t, true, newRot, time, null, null, null);

    public static RoutineHandle MoveLocalRotation(Behaviour m, Quaternion newRot, float time)
        => StartRotation(m.Transform, true, newRot, time, null, null, null);

    public static RoutineHandle RotateLocal(Transform t, Quaternion newRot, float time)
        => StartRotation(t, true, newRot, time, null, null, null);

    /// <summary>Orbits <paramref name="t"/> about the world point <paramref name="pos"/> and <paramref name="axis"/> by <paramref name="angle"/> degrees (see <see cref="RotateAroundRoutine"/>).</summary>
    public static RoutineHandle RotateAround(Transform t, Vector3 pos, Vector3 axis, float angle, float time)
        => StartActiveRoutine(t, RotateAroundRoutine(t, pos, axis, angle, time), RoutineType.Rotation);

    /// <summary>Scales the local scale of the component's transform to <paramref name="scale"/>.</summary>
    public static RoutineHandle MoveScale(Component c, Vector3 scale, float time, Action? postExecute = null)
        => StartActiveRoutine(c.Transform, LerpScale(c.Transform, scale, time, null, postExecute), RoutineType.Scale);

    public static RoutineHandle MoveScale(Component c, Vector3 scale, float time, AnimationCurve? curve, Action? postExecute = null)
        => StartActiveRoutine(c.Transform, LerpScale(c.Transform, scale, time, curve, postExecute), RoutineType.Scale);

    /// <summary>Scales the local scale of the component's transform to (1, 1, 1) × <paramref name="scale"/>.</summary>
    public static RoutineHandle MoveScale(Component c, float scale, float time, Action? postExecute = null)
        => MoveScale(c, Vector3.One * scale, time, postExecute);

    public static RoutineHandle MoveScale(Component c, float scale, float time, AnimationCurve? curve, Action? postExecute = null)
        => MoveScale(c, Vector3.One * scale, time, curve, postExecute);

    private static RoutineHandle StartPosition(Transform t, bool local, Vector3 target, float time, Reference<float>? multiplier, AnimationCurve? curve, Action? callback)
        => StartActiveRoutine(t, MovePositionIEnumerator(t, local, target, time, multiplier, LerpType.Linear, curve, false, callback), RoutineType.Position);

    private static RoutineHandle StartElement(Transform t, bool local, float target, int index, float time, AnimationCurve? curve, Action? callback)
        => StartActiveRoutine(t, MovePositionElement(t, local, target, index, time, null, LerpType.Linear, curve, false, callback), AxisKind(index));

    private static RoutineHandle StartBodyElement(Rigidbody r, float target, int index, float time, AnimationCurve? curve, Action? callback)
    {
        if (time > 0f)
        {
            return StartActiveRoutine(r.Transform, MovePositionElementRigidbody(r, target, index, time, null, LerpType.Linear, curve, callback), AxisKind(index));
        }

        // No duration: the body jumps at once, replacing a running move of its kind, without a routine (walking does this every physics step).
        StopActiveRoutines(r.Transform.InstanceId, AxisKind(index));
        r.Position = WithElement(r.Position, index, target);
        callback?.Invoke();
        return Finished;
    }

    private static RoutineHandle StartRotation(Transform t, bool local, Quaternion target, float time, AnimationCurve? curve, Reference<float>? multiplier, Action? callback)
        => StartActiveRoutine(t, LerpRotation(t, local, target, time, LerpType.Linear, curve, multiplier, callback), RoutineType.Rotation);

    private static RoutineType AxisKind(int index) => RoutineType.PositionX + index;
}
