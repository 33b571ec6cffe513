/*
 * Tests the saves with the shipped game content, on a temporary data folder. One test reads the
 * shipped settings; the other starts the game three times through RunOnce, where a RunCounter adds
 * one to a stored count, so the number grows only if each run reads what the run before it wrote.
 */
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.PrefsUtils;
using Newtonsoft.Json.Linq;

namespace Hearthline.Game.Tests.saves.facade;

public sealed class ShippedSavesContentTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Disposes its host on return, so each call is a complete run and the folder is all that links
    /// them.
    /// </summary>
    private int RunOnce()
    {
        using var game = new GameTestHost(dataDirectory: folder.Path);
        var counter = new SceneObject("Run counter").AddComponent<RunCounter>();
        // RunCounter sets Runs in Start, so the game has to be stepped before the number is read.
        game.Step(3);
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
        return counter.Runs;
    }

    [Fact]
    public void The_shipped_saves_settings_keep_the_game_saves_in_a_named_json_document()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder.Path });
        GameContent.Register();
        Assert.Equal(SavesType.CustomFile, SavesSettings.SavesType);
        Assert.False(string.IsNullOrWhiteSpace(SavesSettings.CustomFileName));
    }

    [Fact]
    public void A_count_kept_in_the_game_saves_grows_with_each_run_on_the_data_folder()
    {
        Assert.Equal(1, RunOnce());
        Assert.Equal(2, RunOnce());
        Assert.Equal(3, RunOnce());
        // The document holds the application lifetime tracker's keys beside the count.
        var document = JObject.Parse(File.ReadAllText(folder.File(SavesSettingsAsset.DocumentName + ".json")));
        Assert.Equal(3, (int)document["data"]![RunCounter.RunsKey]!);
    }
}
