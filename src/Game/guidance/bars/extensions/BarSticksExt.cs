using Hearthline.Engine.UI;

namespace BarsPack.Extensions;

/// <summary>
/// Tick marks over a bar from a tiled image: the larger the bar's maximum, the denser the ticks, each range of maxima
/// (<see cref="diapasons"/>) with its own density.
/// </summary>
public class BarSticksExt : BarExtension
{
    public Image? targetImage;

    public float defaultPixelPerHp = 0.0125f;

    public List<EveryNMultiplyBy> diapasons = [];

    /// <summary>
    /// Sets the tick density for a bar whose maximum is <paramref name="maxHp"/>, from the last range that starts below it.
    /// A range that starts at 0 or below would divide by nothing: it counts as starting at 1.
    /// </summary>
    public void RefreshSticksAmount(float maxHp)
    {
        if (targetImage is null)
        {
            return;
        }

        EveryNMultiplyBy? range = null;
        foreach (var entry in diapasons)
        {
            if (entry.DiapasonStartValue < maxHp)
            {
                range = entry;
            }
        }

        targetImage.Enabled = range is not null;
        targetImage.PixelsPerUnitMultiplier = range is null
            ? defaultPixelPerHp * maxHp
            : defaultPixelPerHp * (maxHp / (range.DiapasonStartValue > 0f ? range.DiapasonStartValue : 1f));
    }

    public override void OnValueChanged(Bar bar) => RefreshSticksAmount(bar.maxValue);

    public override void OnValueSetAsMax(Bar bar) => RefreshSticksAmount(bar.maxValue);

    public override void OnValueSetAsMin(Bar bar) => RefreshSticksAmount(bar.maxValue);
}
