/*
 * Tints targetImage with the gradient's colour at bar.Value when the bar reports a change; the
 * callbacks for reaching the maximum or minimum do nothing here.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.UI;

namespace BarsPack.Extensions;

/// <summary>Colours an image by the bar's value through a gradient, at once.</summary>
public class ImageColorChanger : BarExtension
{
    public Image? targetImage;

    public Gradient color = new();

    [NonSerialized]
    public float currentValue = -1f;

    public void UpdateColor(float value)
    {
        if (targetImage is null)
        {
            return;
        }

        targetImage.Color = color.Evaluate(value);
        // Recorded only once a colour was applied, so without an image it keeps its old value.
        currentValue = value;
    }

    public override void OnValueChanged(Bar bar) => UpdateColor(bar.Value);

    public override void OnValueSetAsMax(Bar bar)
    {
    }

    public override void OnValueSetAsMin(Bar bar)
    {
    }
}
