using System.Globalization;
using Hearthline.Engine.Input;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Player;

namespace Hearthline.Content.Showcase;

/// <summary>
/// Grants the auto-stash booster on a key, where a rewarded ad will grant it later, and shows its seconds left on its
/// object's label while it runs.
/// </summary>
public sealed class BoosterKey : Behaviour
{
    public Key key = Key.B;

    /// <summary>Seconds one press grants.</summary>
    public float seconds = 30f;

    public string hint = "B: auto-stash booster";

    private ScreenLabel? label;

    /// <summary>The whole seconds the label shows, 0 for the hint; the text is set again only when they change.</summary>
    private int shownSeconds = -1;

    /// <summary>The label's text for each count of seconds, made the first time it is shown.</summary>
    private readonly Dictionary<int, string> texts = [];

    protected override void Start() => label = GetComponent<ScreenLabel>();

    protected override void Update()
    {
        if (Input.GetKeyDown(key))
        {
            AutoStashItems.Instance?.StartStash(seconds);
        }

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
        if (left <= 0)
        {
            label.Text = hint;
            return;
        }

        if (!texts.TryGetValue(left, out var text))
        {
            text = string.Create(CultureInfo.InvariantCulture, $"Booster: {left} s");
            texts.Add(left, text);
        }

        label.Text = text;
    }
}
