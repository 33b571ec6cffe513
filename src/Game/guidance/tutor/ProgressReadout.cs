using Hearthline.Engine.UI;
using Morvex.StringUtils;

/// <summary>
/// A panel's progress counter ("current/full") and bar. The counter is formatted only when its figures change, since
/// some stages refresh it every frame; a <c>full</c> of 0 (a goal with nothing left to do) shows a full bar.
/// </summary>
internal sealed class ProgressReadout
{
    private int shownFull = -1;
    private int shownCurrent = -1;
    private Label? shownOn;

    /// <summary>The bar's fill for <paramref name="current"/> of <paramref name="full"/>: 1 when <paramref name="full"/> is 0.</summary>
    public static float Fill(int full, int current) => full == 0 ? 1f : (float)current / full;

    public void Show(Label? counter, Image? fill, int full, int current)
    {
        if (fill is not null)
        {
            fill.FillAmount = Fill(full, current);
        }

        if (counter is null || (full == shownFull && current == shownCurrent && ReferenceEquals(counter, shownOn)))
        {
            return;
        }

        counter.Text = "{0}/{1}".FormatWith(current, full);
        (shownFull, shownCurrent, shownOn) = (full, current, counter);
    }

    /// <summary>Called when something else wrote the counter, so the next <see cref="Show"/> writes it again.</summary>
    public void Forget() => shownOn = null;
}
