using Xunit.Abstractions;

namespace Hearthline.Desktop.Tests;

/// <summary>The game killed at random moments while it saves often, and started again on the same folder.</summary>
public sealed class CrashSafetyTests(ITestOutputHelper log) : IDisposable
{
    private const int Kills = 20;
    private readonly PlayFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void After_a_kill_at_any_moment_the_game_resumes_at_the_last_level_it_saved()
    {
        var random = new Random(20);
        var resumeAt = 0;
        var survived = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var label = $"kill {kill}";
            using var game = GameProcess.Start(folder.Playing);
            // Most kills fall in play, some in the start-up; the start takes a few tenths of a second.
            var moment = TimeSpan.FromMilliseconds(random.Next(250, 1100));
            Thread.Sleep(moment);
            game.Signal(GameProcess.Sigkill);
            game.WaitForExit();

            var loaded = game.LoadedLevels;
            if (loaded.Length > 0)
            {
                // The start resumed at what the last run saved, not at level 0.
                Assert.True(loaded[0] == resumeAt, $"{label}: resumed at {loaded[0]}, the store held {resumeAt}");
            }

            // The store parses and keeps "version", so the next start does not take it for an update and wipe it.
            var stored = folder.StoredSettings();
            Assert.True(stored is null || stored["version"]?["string"]?.GetValue<string>() == "1.0.0", $"{label}: the store lost its version");
            var saved = folder.StoredLevel();
            var last = loaded.Length > 0 ? loaded[^1] : resumeAt;

            // A level is logged as it loads and saved right after: the store holds the last level or, killed in between, the one before.
            Assert.True(saved == last || saved == last - 1, $"{label} after {moment.TotalMilliseconds} ms: last loaded {last}, stored {saved}");
            Assert.True(saved >= resumeAt, $"{label}: the store went back from {resumeAt} to {saved}");
            log.WriteLine($"{label} after {moment.TotalMilliseconds} ms: levels {resumeAt} to {last}, stored {saved}");
            resumeAt = saved;
            survived++;
        }

        // A last, clean run starts where the kills left off, and the leftovers of interrupted writes are gone.
        using (var game = GameProcess.Start(folder.Playing))
        {
            Assert.True(game.WaitFor(g => g.LoadedLevels.Length > 0, TimeSpan.FromSeconds(30)));
            Assert.Equal(resumeAt, game.LoadedLevels[0]);
            game.Signal(GameProcess.Sigterm);
            Assert.Equal(0, game.WaitForExit());
        }

        Assert.Empty(Directory.GetFiles(folder.Data, "*.tmp"));
        Assert.Empty(Directory.GetFiles(folder.Data, "*.corrupt"));
        Assert.True(resumeAt > Kills, $"only {resumeAt} levels were played over {Kills} runs");
        log.WriteLine($"{survived} of {Kills} kills survived with no progress lost; {resumeAt} levels played");
    }
}
