using System.Globalization;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Player;

namespace Hearthline.Content.Interface;

/// <summary>Shows the auto-stash booster's seconds left on its label while it runs, and nothing while it does not.</summary>
public sealed class BoosterCountdown : Behaviour
{
    public Label? label;

    /// <summary>The texts of the first minute, made once each, so a running booster formats nothing while it counts down.</summary>
    private static readonly string?[] Texts = new string?[61];

    /// <summary>The whole seconds the label shows, 0 for none; the text is set again only when they change.</summary>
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
        label.Text = left <= 0 ? "" : left < Texts.Length ? Texts[left] ??= Text(left) : Text(left);
    }

    private static string Text(int seconds) => string.Create(CultureInfo.InvariantCulture, $"Auto-stash booster: {seconds} s");
}
