using Hearthline.Engine.UI;

namespace BarsPack.Extensions;

/// <summary>Shows the bar as an image's fill amount; by default it jumps up at once and drains down over the change time.</summary>
public class ImageFillChanger : AnimatedBarExtension
{
    public Image? targetImage;

    public bool useTimeOnlyOnValueDecrease = true;

    /// <summary>The value the last change ran to; −1 before the first.</summary>
    [NonSerialized]
    public float nextValue = -1f;

    /// <summary>0 for a rise when only decreases take time, else the change time.</summary>
    public float ChangeTime => useTimeOnlyOnValueDecrease && currentValue < nextValue ? 0f : changeTime;

    public override void OnValueChanged(Bar bar)
    {
        nextValue = bar.Value;
        base.OnValueChanged(bar);
    }

    public override void UpdateSizes(float value)
    {
        if (targetImage is null)
        {
            return;
        }

        targetImage.FillAmount = value;
        currentValue = value;
    }

    protected override float TimeFor(float targetValue) => ChangeTime;
}
