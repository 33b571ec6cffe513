using System.Numerics;
using Hearthline.Engine.UI;

namespace BarsPack.Extensions;

/// <summary>Shows the bar as a rectangle's width and height: each unlocked axis runs from its pair's x (at 0) to its y (at 1).</summary>
public class UISizeChanger : AnimatedBarExtension
{
    public RectTransform? targetTransform;

    public bool lockAxisX;

    public Vector2 minMaxAxisX = new(0f, 1f);

    public bool lockAxisY;

    public Vector2 minMaxAxisY = new(0f, 1f);

    public override void UpdateSizes(float value)
    {
        if (targetTransform is null)
        {
            return;
        }

        var v = Math.Clamp(value, 0f, 1f);
        var size = targetTransform.SizeDelta;
        targetTransform.SizeDelta = new Vector2(
            ScaleChanger.Axis(lockAxisX, size.X, minMaxAxisX, v),
            ScaleChanger.Axis(lockAxisY, size.Y, minMaxAxisY, v));
        currentValue = v;
    }
}
