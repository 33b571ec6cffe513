using System.Globalization;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Player;

namespace Hearthline.Content.Interface;

/// <summary>Shows the auto-stash booster's seconds left on its label while it runs, and nothing while it does not.</summary>
public sealed class BoosterCountdown : Behaviour
{
    public Label? label;

    /// <summary>The whole seconds the label shows, 0 for none; the text is made again only when they change.</summary>
    private int shownSeconds = -1;

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }

        var left = (int)MathF.Ceiling(MathF.Max(AutoStashItems.BusterTimeLeft, 0f));
        if (left == shownSeconds)
        {
            return;
        }

        shownSeconds = left;
        label.Text = left > 0 ? string.Create(CultureInfo.InvariantCulture, $"Auto-stash booster: {left} s") : "";
    }
}
