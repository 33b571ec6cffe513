namespace Hearthline.Desktop.Tests;

/// <summary>A quit signal takes the game's own quit, which saves; a second game on the same folder is refused.</summary>
public sealed class QuitTests : IDisposable
{
    private readonly PlayFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(GameProcess.Sigterm)]
    [InlineData(GameProcess.Sighup)]
    public void A_quit_signal_during_play_saves_and_exits_normally(int signal)
    {
        // The player walks on; what was saved before the signal (the tutor saves as its first goal, walking, pays) is
        // behind him, so only the quit path can store where he stands at the end.
        var script = Path.Combine(folder.Root, "walk.input");
        File.WriteAllText(script, "0.2 key W for 10000\n");
        folder.StoreFinishedTips();
        using var game = GameProcess.Start("--headless", "--frames", "10000000", "--input-script", script, "--data-dir", folder.Data);
        Assert.True(game.WaitFor(g => g.LoadedLevels.Length > 0, TimeSpan.FromSeconds(30)));
        // Long enough for the walk to have begun even when the first frames are slow (a busy machine, code still being
        // compiled): the script starts it 0.2 s into the game's clock.
        Thread.Sleep(1000);
        var before = folder.StoredSettings()?["player_position"]?.ToJsonString();

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.StartsWith("headless run:", game.Output[^1], StringComparison.Ordinal);
        var after = folder.StoredSettings()?["player_position"]?.ToJsonString();
        Assert.NotNull(after);
        Assert.NotEqual(before, after);
        Assert.Equal("1.0.0", folder.StoredSettings()?["version"]?["string"]?.GetValue<string>());
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_with_one_line_and_the_first_plays_on()
    {
        using var first = GameProcess.Start(folder.Playing);
        Assert.True(first.WaitFor(g => g.LoadedLevels.Length > 0, TimeSpan.FromSeconds(30)));

        var (code, errors) = GameProcess.Run(folder.Playing);

        Assert.Equal(2, code);
        Assert.Equal([$"Another game is running on the data folder '{folder.Data}'."], errors);
        var before = first.LoadedLevels.Length;
        Assert.True(first.WaitFor(g => g.LoadedLevels.Length > before + 2, TimeSpan.FromSeconds(30)));
        first.Signal(GameProcess.Sigterm);
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal(first.LoadedLevels[^1], folder.StoredLevel());
    }
}
