using System.Numerics;
using Hearthline.Engine.Scenes;

namespace BarsPack.Extensions;

/// <summary>Shows the bar as a transform's local scale: each unlocked axis runs from its pair's x (at 0) to its y (at 1).</summary>
public class ScaleChanger : AnimatedBarExtension
{
    public Transform? targetTransform;

    public bool lockAxisX;

    public Vector2 minMaxAxisX = new(0f, 1f);

    public bool lockAxisY;

    public Vector2 minMaxAxisY = new(0f, 1f);

    public bool lockAxisZ;

    public Vector2 minMaxAxisZ = new(0f, 1f);

    public override void UpdateSizes(float value)
    {
        if (targetTransform is null)
        {
            return;
        }

        var v = Math.Clamp(value, 0f, 1f);
        var scale = targetTransform.LocalScale;
        targetTransform.LocalScale = new Vector3(
            Axis(lockAxisX, scale.X, minMaxAxisX, v),
            Axis(lockAxisY, scale.Y, minMaxAxisY, v),
            Axis(lockAxisZ, scale.Z, minMaxAxisZ, v));
        currentValue = v;
    }

    internal static float Axis(bool locked, float current, Vector2 range, float v) => locked ? current : range.X + (v * (range.Y - range.X));
}
