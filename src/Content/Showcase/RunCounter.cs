using System.Globalization;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.PrefsUtils;

namespace Hearthline.Content.Showcase;

/// <summary>Counts the runs of the game through the game saves and shows the count on its object's label: a visible sign that values survive a restart.</summary>
public sealed class RunCounter : Behaviour
{
    public const string RunsKey = "run_count";

    protected override void Start()
    {
        var runs = GameSaves.Get(RunsKey, 0) + 1;
        GameSaves.Set(RunsKey, runs);
        GameSaves.Save();
        var label = GetComponent<ScreenLabel>();
        if (label is not null)
        {
            label.Text = string.Create(CultureInfo.InvariantCulture, $"Hearthline - run {runs}");
        }
    }
}
