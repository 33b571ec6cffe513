using System.Numerics;
using Hearthline.Engine.Mathematics;
using Morvex.MathUtils;

namespace Morvex.VisualObjectsTransfer.Handler.Default;

/// <summary>
/// Flies each object from where it is to its target along the straight line, bent sideways and upwards by offsets drawn
/// at take-off (sizes by distance and chance) and faded in and out over the path by the settings' curves.
/// </summary>
public class DefaultObjectsTransferHandler<TTransferObjectData> : ObjectsTransferHandler<DefaultAttractingObjectData<TTransferObjectData>, TTransferObjectData, TransferSettings>
    where TTransferObjectData : TransferObjectData
{
    public DefaultObjectsTransferHandler(TransferSettings settings)
        : base(settings)
    {
    }

    /// <summary>
    /// Draws the path: a side (by the side curve) and a sideways offset (by distance, plus a random addend), an upward
    /// offset (by distance), each clamped to a drawn range and turned to face the target; and a flight time of distance ÷ a drawn speed, clamped to a drawn range.
    /// </summary>
    protected override DefaultAttractingObjectData<TTransferObjectData> GetObjectData(TTransferObjectData data, ITrailController? trailController)
    {
        var start = data.Position;
        var direction = data.TargetPosition - start;
        var distance = direction.Length();

        var k = Settings.GetAttractDirectionOffset(distance);
        var r = Settings.DirectionOffsetRandom.Random();
        var look = Rotation.LookRotation(direction, data.UpDirection);
        var sign = Settings.GetOffsetRandomValue() - 0.5f >= 0f ? 1f : -1f;
        var side = Vector2Utils.Clamp((distance * 0.5f * k) + r, Settings.MinMaxDirectionOffset);
        var offset = Vector3.Transform(Vector3.UnitX, look) * sign * side;

        var lift = Vector2Utils.Clamp(Settings.GetAttractDirectionYOffset(distance), Settings.MinMaxYDirectionOffset);
        var yOffset = Vector3.Transform(Vector3.UnitY, look) * lift;

        var speed = Settings.AttractSpeedRange.Random();
        var attractTime = Vector2Utils.Clamp(distance / speed, Settings.AtractTimeMinMax);
        return new DefaultAttractingObjectData<TTransferObjectData>(data, trailController, offset, yOffset, attractTime);
    }

    /// <summary>
    /// One frame of flight: a deactivated object, or one that may not go on, fails; otherwise progress grows by the frame
    /// time ÷ the flight time, scale, size, position and rotation follow the curves, and at progress 1 the object has arrived.
    /// </summary>
    protected override void Attract(DefaultAttractingObjectData<TTransferObjectData> data)
    {
        if (!data.IsSceneObjectActive || !data.Data.CanTransfer)
        {
            SetTransferFailed(data);
            return;
        }

        // A flight of no length (or none that can be worked out) arrives at once; dividing by it would give no progress, or NaN, for ever.
        data.t = data.attractTime > 0f ? MathF.Min(data.t + (Settings.GetDeltaTime() / data.attractTime), 1f) : 1f;
        var t = data.t;

        if (Settings.ChangeScale)
        {
            data.Scale = data.InitialScale * Settings.ScaleChangeCurve.Evaluate(t);
        }

        if (Settings.ChangeSize)
        {
            data.Size = data.initialSize + ((data.TargetSize - data.initialSize) * Clamp01(Settings.SizeChangeCurve.Evaluate(t)));
        }

        var p = Settings.PositionChangeCurve.Evaluate(t);
        var c = Settings.AttractDirectionOffsetLerpCurve.Evaluate(p);
        var f = Settings.AttractDirectionYOffsetLerpCurve.Evaluate(p);
        data.Position = data.initialPosition
            + ((data.TargetPosition - data.initialPosition) * Clamp01(p))
            + (data.offset * Clamp01(c))
            + (data.yOffset * Clamp01(f));

        if (Settings.ChangeRotation)
        {
            data.Rotation = Quaternion.Lerp(data.initialRotation, data.TargetRotation, Clamp01(Settings.RotationChangeCurve.Evaluate(t)));
        }

        if (data.t.IsNear(1f, float.Epsilon))
        {
            SetTransfered(data);
        }
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
}
