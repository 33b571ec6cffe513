using Utilities;

namespace BarsPack.Extensions;

/// <summary>Hides the bar's object when it reaches 0 and, when asked, shows it again on a change or at the maximum.</summary>
public class OnSetMinDisabler : BarExtension
{
    public bool viewOnValueSetAsMax;

    public bool viewOnValueChanged;

    public bool disableOnValueSetAsMin = true;

    public override void OnValueChanged(Bar bar)
    {
        if (viewOnValueChanged)
        {
            bar.SetActive(true);
        }
    }

    public override void OnValueSetAsMax(Bar bar)
    {
        if (viewOnValueSetAsMax)
        {
            bar.SetActive(true);
        }
    }

    public override void OnValueSetAsMin(Bar bar)
    {
        if (disableOnValueSetAsMin)
        {
            bar.SetActive(false);
        }
    }
}
