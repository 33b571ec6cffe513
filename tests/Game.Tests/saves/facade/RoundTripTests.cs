/*
 * Takes GameSaves through restarts, in most tests once with the JSON document and once with the
 * settings store as back-end. A run lasts as long as its SavesTestHost; after it is disposed, a
 * second host on the same temporary folder has only the files to go by. WriteEverything and
 * AssertEverything are a pair that must agree on keys, types and values, so a newly stored type
 * needs a line in both. The other tests cover defaults, deletion, the moment data reaches the
 * disk, and readiness during start-up.
 */
using System.Numerics;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Morvex.Json.Utils;
using Morvex.PrefsUtils;

namespace Hearthline.Game.Tests.saves.facade;

/// <summary>Values written in one run of the game and read in the next, with every process-wide static reset between the two.</summary>
public sealed class RoundTripTests : IDisposable
{
    /// <summary>
    /// Shared by the writing and the checking method, so it must stay the same across both runs.
    /// </summary>
    private static readonly Guid Id = Guid.Parse("3f2504e0-4f89-11d3-9a0c-0305e82c3301");
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static void WriteEverything()
    {
        GameSaves.Set("bool", true);
        GameSaves.Set("int", -42);
        // Too large for an int, so a back-end that narrowed it would be caught.
        GameSaves.Set("long", 9_000_000_000L);
        GameSaves.Set("float", 1.25f);
        // As a double this is 0.30000000000000004, not 0.3, so a text form with too few digits
        // would fail the exact comparison after the restart.
        GameSaves.Set("double", 0.1 + 0.2);
        // The quotes test escaping and the accented letters test the file encoding.
        GameSaves.Set("text", "Hearth \"line\" ünï");
        GameSaves.Set("guid", Id);
        GameSaves.Set("vector", new Vector3(1.5f, -2f, 1e-3f));
        var bag = new JsonData();
        bag.SetValue("inner", 7);
        GameSaves.Set("bag", bag);
        // Matters for the settings store, which this call makes durable; the JSON back-end has
        // already written its document on each Set.
        GameSaves.Save();
    }

    private static void AssertEverything()
    {
        // Each default below differs from the stored value, so a lost key cannot pass for a match.
        Assert.True(GameSaves.Get("bool", false));
        Assert.Equal(-42, GameSaves.Get("int", 0));
        Assert.Equal(9_000_000_000L, GameSaves.Get("long", 0L));
        Assert.Equal(1.25f, GameSaves.Get("float", 0f));
        Assert.Equal(0.1 + 0.2, GameSaves.Get("double", 0d));
        Assert.Equal("Hearth \"line\" ünï", GameSaves.Get("text", ""));
        Assert.Equal(Id, GameSaves.Get("guid", Guid.Empty));
        Assert.Equal(new Vector3(1.5f, -2f, 1e-3f), GameSaves.Get("vector", Vector3.Zero));
        Assert.Equal(7, GameSaves.Get<JsonData?>("bag", null)!.GetValue("inner", 0));
    }

    [Theory]
    [InlineData(SavesType.CustomFile)]
    [InlineData(SavesType.Prefs)]
    public void Every_stored_type_reads_back_after_a_restart(SavesType type)
    {
        using (new SavesTestHost(folder.Path, type))
        {
            WriteEverything();
        }

        using (new SavesTestHost(folder.Path, type))
        {
            AssertEverything();
        }
    }

    [Theory]
    [InlineData(SavesType.CustomFile)]
    [InlineData(SavesType.Prefs)]
    public void Every_stored_type_reads_back_after_a_restart_under_a_decimal_comma_culture(SavesType type)
    {
        // Spans both runs, so the writing and the reading both happen under the comma culture.
        using var culture = CultureScope.DecimalComma();
        using (new SavesTestHost(folder.Path, type))
        {
            WriteEverything();
        }

        using (new SavesTestHost(folder.Path, type))
        {
            AssertEverything();
        }
    }

    [Theory]
    [InlineData(SavesType.CustomFile)]
    [InlineData(SavesType.Prefs)]
    public void A_key_never_set_reads_as_the_given_default(SavesType type)
    {
        using var game = new SavesTestHost(folder.Path, type);
        // One key is asked for as three types in turn, so a read that left its default behind
        // could disturb the next one.
        Assert.Equal(11, GameSaves.Get("never", 11));
        Assert.Equal("none", GameSaves.Get("never", "none"));
        Assert.Equal(new Vector3(1, 2, 3), GameSaves.Get("never", new Vector3(1, 2, 3)));
    }

    [Fact]
    public void With_the_settings_store_an_int_is_kept_under_the_same_key_of_the_store()
    {
        using var game = new SavesTestHost(folder.Path, SavesType.Prefs);
        GameSaves.Set("coins", 5);
        Assert.Equal(5, GameSaves.Get("coins", 0));
        // Read without GameSaves, which shows that the key gets no prefix and the number no
        // wrapper.
        Assert.Equal(5, SettingsStore.GetInt("coins"));
    }

    [Fact]
    public void With_the_settings_store_save_makes_the_values_durable_at_once()
    {
        using var game = new SavesTestHost(folder.Path, SavesType.Prefs);
        GameSaves.Set("coins", 5);
        GameSaves.Save();
        // Read while the host is still running, so Save must have written the file, not the
        // shutdown.
        Assert.Contains("\"coins\"", File.ReadAllText(folder.File("settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_json_file_the_first_set_creates_the_compact_document_in_the_data_folder()
    {
        using var game = new SavesTestHost(folder.Path, SavesType.CustomFile);
        // Starting the game writes no document by itself; the file appears with the first Set,
        // with no Save needed.
        Assert.False(File.Exists(game.DocumentPath));
        GameSaves.Set("k", 5);
        Assert.Equal("{\"data\":{\"k\":5}}", File.ReadAllText(game.DocumentPath));
    }

    [Theory]
    [InlineData(SavesType.CustomFile)]
    [InlineData(SavesType.Prefs)]
    public void DeleteAll_forgets_every_value_for_the_next_run(SavesType type)
    {
        using (new SavesTestHost(folder.Path, type))
        {
            GameSaves.Set("k", 5);
            GameSaves.DeleteAll();
            GameSaves.Save();
            // Looks at the running game's own state; the second host below then checks what
            // reached the disk.
            Assert.Equal(0, GameSaves.Get("k", 0));
        }

        using (new SavesTestHost(folder.Path, type))
        {
            Assert.Equal(0, GameSaves.Get("k", 0));
        }
    }

    [Fact]
    public void The_game_saves_are_ready_for_every_start_up_stage_after_the_first()
    {
        using (new SavesTestHost(folder.Path))
        {
            GameSaves.Set("k", 5);
        }

        // Starts at 0, the same as the default in the hook, so 5 can only come from the first
        // run's document. The hook is registered before the boot, because it has to run as part of
        // it.
        var seen = 0;
        using var game = new SavesTestHost(folder.Path, beforeBoot: () =>
            Hearthline.Engine.Loop.StartupHooks.Register(Hearthline.Engine.Loop.StartupStage.CodeLoaded, "reader", () => seen = GameSaves.Get("k", 0)));
        Assert.Equal(5, seen);
    }
}
