/*
 * Guards the settings file against half-done level changes and lost data on an update. A static
 * hook in the engine's atomic file writer counts the replacements of the settings file, and the
 * tests compare that count and the file's content. The hook is shared by the whole process, so the
 * constructor sets it and Dispose must clear it.
 */
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.manager;

/// <summary>A level change writes the store once, so a kill at any moment leaves either the old file or the new one.</summary>
public sealed class SingleFlushTests : IDisposable
{
    /// <summary>
    /// The test owns the folder, so it can put a settings file there before the game starts.
    /// </summary>
    private readonly TempFolder folder = new();
    private int writes;

    // The engine's hook for tests is internal to it; the game's tests reach it by name.
    private static readonly System.Reflection.PropertyInfo BeforeReplace =
        typeof(AtomicFile).GetProperty("BeforeReplace", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;

    public SingleFlushTests() => BeforeReplace.SetValue(null, (Action<string>)(path =>
    {
        // Only the settings file's temporary name counts, such as .settings.json.1234.tmp for
        // process 1234. Other files written the same way are ignored.
        if (path.EndsWith($".{SettingsFileName}.{Environment.ProcessId}.tmp", StringComparison.Ordinal))
        {
            writes++;
        }
    }));

    private const string SettingsFileName = "settings.json";

    public void Dispose()
    {
        // Left in place, the delegate would go on counting into this finished instance during
        // later tests.
        BeforeReplace.SetValue(null, null);
        folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_debug_restart_or_a_level_change_writes_the_store_once_with_the_version_and_the_new_level(bool debugRestart)
    {
        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2), dataDirectory: folder.Path);
        game.StepUntilLevelLoaded();
        // Drops the writes made by the start-up, so only the level change is counted.
        writes = 0;

        if (debugRestart)
        {
            game.Manager.DebugRestartLevel(5);
        }
        else
        {
            game.Manager.NextLevel();
        }

        Assert.Equal(1, writes);
        // The restart stores the level it was given, 5, while NextLevel goes from 0 to 1.
        Assert.Equal(debugRestart ? 5 : 1, StoredFile.Int(folder.Path, GameManager.LevelKey));
        Assert.Equal("1.0.0", StoredFile.Read(folder.Path)[GameManager.VersionKey]?["string"]?.GetValue<string>());
    }

    [Fact]
    public void Before_the_update_wipe_the_old_store_is_copied_aside()
    {
        // The file is written by hand in the store's own format, a value under its type name for
        // each key. Its version is older than the 1.1.0 started below, which triggers the wipe.
        File.WriteAllText(folder.File(SettingsFileName), "{\"version\": {\"string\": \"1.0.0\"}, \"level_id\": {\"int\": 7}}");
        var old = File.ReadAllText(folder.File(SettingsFileName));

        using var game = GameTestHost.WithMainScene(() => TestLevels.Make(2), dataDirectory: folder.Path, applicationVersion: "1.1.0");

        // Single fails on no copy as well as on several, and returns the one path.
        var copy = Assert.Single(Directory.GetFiles(folder.Path, SettingsFileName + ".*.before-update"));
        Assert.Equal(old, File.ReadAllText(copy));
        // The saved level 7 now exists only in the copy.
        Assert.Null(StoredFile.Int(folder.Path, GameManager.LevelKey));
    }
}
