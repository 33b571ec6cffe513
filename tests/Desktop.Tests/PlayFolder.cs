using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Hearthline.Desktop.Tests;

/// <summary>A fresh data folder and a script that moves on to the next level through the debug menu every fifth of a second, saving each time.</summary>
internal sealed class PlayFolder : IDisposable
{
    public PlayFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "hearthline-desktop-tests", Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Directory.CreateDirectory(Root);
        Script = Path.Combine(Root, "next-levels.input");
        File.WriteAllText(Script, NextLevelsScript(levels: 2000, every: 0.2));
    }

    public string Root { get; }

    public string Data { get; }

    public string Script { get; }

    public string Settings => Path.Combine(Data, "settings.json");

    /// <summary>Arguments of a headless game on this folder that plays the script for as long as it is let.</summary>
    public string[] Playing => ["--headless", "--frames", "10000000", "--input-script", Script, "--data-dir", Data];

    /// <summary>F1 opens the debug menu, a click on "Next level" restarts the game at the next level and saves.</summary>
    public static string NextLevelsScript(int levels, double every)
    {
        var script = new StringBuilder("# F1, then a click on the debug menu's Next level button\n");
        for (var i = 0; i < levels; i++)
        {
            var t = 0.5 + (i * every);
            script.Append(CultureInfo.InvariantCulture, $"{t:0.###} key F1\n{t + 0.05:0.###} drag 174,226 -> 174,226 for 0.05\n");
        }

        return script.ToString();
    }

    /// <summary>The settings store as the disk holds it (it must parse), or null when there is none yet.</summary>
    public JsonObject? StoredSettings() => File.Exists(Settings) ? (JsonObject)JsonNode.Parse(File.ReadAllText(Settings))! : null;

    /// <summary>The level the store holds: the level the game resumes at (none stored: 0).</summary>
    public int StoredLevel() => StoredSettings()?["level_id"]?["int"]?.GetValue<int>() ?? 0;

    /// <summary>
    /// Stores the meadow's tips tutorial as finished by a former run of this version (six stages), so a walk from the
    /// first frame is not held still by the tutorial's opening camera focus.
    /// </summary>
    public void StoreFinishedTips()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Settings, """{"version":{"string":"1.0.0"},"game_progress":{"int":6}}""");
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
