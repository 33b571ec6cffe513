using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace UI;

/// <summary>
/// A choice among a few texts, drawn with the engine's UI: a button whose caption shows the selected option; each tap
/// selects the next option, wrapping round to the first.
/// </summary>
public class Dropdown : Behaviour
{
    /// <summary>The texts to choose from.</summary>
    public List<string> options = [];

    /// <summary>The index of the selected option.</summary>
    public int value;

    /// <summary>The label that shows the selected option.</summary>
    public Label? captionText;

    /// <summary>The button whose taps step through the options.</summary>
    public Button? button;

    /// <summary>The text of the selected option; none when the index lies outside the options.</summary>
    public string? SelectedText => value >= 0 && value < options.Count ? options[value] : null;

    /// <summary>Selects the option after the current one (the first after the last).</summary>
    public void SelectNext()
    {
        if (options.Count == 0)
        {
            return;
        }

        value = (value + 1) % options.Count;
        Refresh();
    }

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += SelectNext;
        }

        Refresh();
    }

    private void Refresh()
    {
        if (captionText is not null)
        {
            captionText.Text = SelectedText ?? "";
        }
    }
}
