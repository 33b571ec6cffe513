/*
 * Plays successive runs of the game by booting one headless host after another on a single
 * temporary folder and checking what the static settings store carries across. NextRun ends the
 * previous host before it boots the next, so a test writes values, starts another run and reads
 * them back. Other tests plant a settings.json before the boot, then look at the file, at the
 * copies set aside and at the host's log. xUnit builds a new instance for each test case, so no
 * two cases share a folder, and Dispose removes it.
 */
using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Storage;

namespace Hearthline.Engine.Tests.Storage;

/// <summary>The settings store across hosts that share one data folder, as across two runs of the game.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made up here. A test that plants a file before the first run has to create
    /// the folder itself.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hearthline-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;

    private string StoreFile => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
        // The host goes first, because ending it can still save into the folder. The finally block
        // removes the folder even when that throws.
        try
        {
            host?.Dispose();
        }
        finally
        {
            // Directory.Delete throws on a missing folder, hence the check.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>Ends the running host, if any, and starts the next "run" on the same data folder.</summary>
    private HeadlessHost NextRun(bool rethrow = true)
    {
        // The old host must end before the new one boots: its end saves, and the next run has to
        // load that result. Some tests rely on this and never call Save.
        host?.Dispose();
        // The field is set before Boot, so a host whose boot throws is still disposed at the end
        // of the test.
        host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder, RethrowExceptions = rethrow });
        host.Boot();
        return host;
    }

    [Fact]
    public void Values_of_each_kind_come_back_in_the_next_run()
    {
        NextRun();
        SettingsStore.SetInt("coins", 1250);
        SettingsStore.SetFloat("volume", 0.75f);
        // The quotes need escaping in JSON and the ü is not ASCII, so this covers both escaping
        // and encoding.
        SettingsStore.SetString("name", "Hearth \"line\" ü");
        SettingsStore.SetInt("replaced", 1);
        SettingsStore.SetString("replaced", "now a string");
        Assert.True(SettingsStore.Save());

        NextRun();
        Assert.Equal(1250, SettingsStore.GetInt("coins"));
        Assert.Equal(0.75f, SettingsStore.GetFloat("volume"));
        Assert.Equal("Hearth \"line\" ü", SettingsStore.GetString("name"));
        Assert.Equal("now a string", SettingsStore.GetString("replaced"));
        // A key holds one kind at a time: the string took the place of the int 1, so reading an
        // int gives the default 0 and not the earlier value.
        Assert.Equal(0, SettingsStore.GetInt("replaced"));
        Assert.True(SettingsStore.HasKey("coins"));
        Assert.False(SettingsStore.HasKey("missing"));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    public void Extreme_ints_round_trip(int value)
    {
        NextRun();
        SettingsStore.SetInt("n", value);
        // No Save comes before this, so the value reaches the file through the end of the first
        // host.
        NextRun();
        // The default 42 differs from each tested value, so a lost key cannot pass for a stored
        // one, which matters most for 0.
        Assert.Equal(value, SettingsStore.GetInt("n", 42));
    }

    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_exactly_including_the_ones_json_has_no_number_for(float value)
    {
        NextRun();
        SettingsStore.SetFloat("f", value);
        // A second entry shows that a float without a JSON number form does not spoil the rest of
        // the file.
        SettingsStore.SetInt("other", 1);
        Assert.True(SettingsStore.Save());

        NextRun();
        // The comparison has no tolerance. NaN passes too, since Assert.Equal compares with
        // Equals, under which NaN equals NaN.
        Assert.Equal(value, SettingsStore.GetFloat("f"));
        Assert.Equal(1, SettingsStore.GetInt("other"));
    }

    [Fact]
    public void Reading_a_missing_key_or_one_of_another_kind_gives_the_default()
    {
        NextRun();
        SettingsStore.SetInt("int", 3);
        SettingsStore.SetFloat("float", 2.5f);
        SettingsStore.SetString("string", "text");

        // The defaults differ from the stored values, so a silent conversion, such as int 3 to 3f,
        // would fail here.
        Assert.Equal(9f, SettingsStore.GetFloat("int", 9f));
        Assert.Equal("d", SettingsStore.GetString("int", "d"));
        Assert.Equal(9, SettingsStore.GetInt("float", 9));
        Assert.Equal("d", SettingsStore.GetString("float", "d"));
        Assert.Equal(9, SettingsStore.GetInt("string", 9));
        Assert.Equal(9f, SettingsStore.GetFloat("string", 9f));
        Assert.Equal(0, SettingsStore.GetInt("missing"));
        Assert.Equal(0f, SettingsStore.GetFloat("missing"));
        Assert.Equal("", SettingsStore.GetString("missing"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_last_into_the_next_run()
    {
        NextRun();
        SettingsStore.SetInt("a", 1);
        SettingsStore.SetInt("b", 2);
        SettingsStore.Save();

        // The reload makes sure that the deleted key came from the file and not just from memory.
        NextRun();
        SettingsStore.DeleteKey("a");
        Assert.False(SettingsStore.HasKey("a"));
        SettingsStore.Save();

        NextRun();
        Assert.False(SettingsStore.HasKey("a"));
        Assert.Equal(2, SettingsStore.GetInt("b"));
        SettingsStore.DeleteAll();
        Assert.False(SettingsStore.HasKey("b"));

        // Disposing the host (the application ends) saves too.
        NextRun();
        Assert.False(SettingsStore.HasKey("b"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Numbers_are_written_and_read_with_the_invariant_culture_whatever_the_current_one(string culture)
    {
        // The culture outlives the test body, so it is put back in the finally block for whatever
        // runs next.
        var previous = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            // Checks that the culture really brings its own separator. With a runtime in invariant
            // globalization mode the rest would pass without proving anything.
            Assert.Equal(culture == "en-US" ? "." : ",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
            NextRun();
            SettingsStore.SetFloat("ratio", 1.5f);
            SettingsStore.SetInt("big", 1234567);
            SettingsStore.Save();

            // Reads the raw text, because a store that wrote and read with the same wrong culture
            // would still round-trip. The digits 1234567 must also stand without group separators.
            var text = File.ReadAllText(StoreFile);
            Assert.Contains("1.5", text, StringComparison.Ordinal);
            Assert.DoesNotContain("1,5", text, StringComparison.Ordinal);
            Assert.Contains("1234567", text, StringComparison.Ordinal);

            NextRun();
            Assert.Equal(1.5f, SettingsStore.GetFloat("ratio"));
            Assert.Equal(1234567, SettingsStore.GetInt("big"));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = previous;
        }
    }

    /// <summary>
    /// The pattern asks for a part between the store's name and the .corrupt ending, so it does not
    /// match settings.json itself. GetFiles throws when the folder is missing.
    /// </summary>
    private string[] CorruptCopies() => Directory.GetFiles(folder, "settings.json.*.corrupt");

    /// <summary>
    /// Covers text that is no JSON, an empty file, valid JSON whose top level is no object (null,
    /// an array), a missing brace, a trailing comma and an escaped surrogate without its partner.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"coins\": {\"int\": 1}")]
    [InlineData("{\"coins\": {\"int\": 1},}")]
    [InlineData("{\"coins\": {\"string\": \"\\ud800\"}}")]
    public void A_file_that_does_not_parse_is_set_aside_with_one_error_and_the_store_starts_empty(string contents)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, contents);

        var run = NextRun();
        Assert.False(SettingsStore.HasKey("coins"));
        Assert.False(File.Exists(StoreFile));
        var copy = Assert.Single(CorruptCopies());
        // The broken file is kept unchanged under its new name, so nothing the player had is lost.
        Assert.Equal(contents, File.ReadAllText(copy));
        var error = Assert.Single(run.LogSink.Of(LogLevel.Error));
        Assert.Contains(Path.GetFileName(copy), error.Message, StringComparison.Ordinal);

        // The store works from there on and the next save writes a good file.
        SettingsStore.SetInt("coins", 7);
        Assert.True(SettingsStore.Save());
        NextRun();
        Assert.Equal(7, SettingsStore.GetInt("coins"));
    }

    [Fact]
    public void A_file_with_invalid_UTF8_is_set_aside_not_decoded_into_other_keys()
    {
        Directory.CreateDirectory(folder);
        // The byte 0xFF cannot occur in UTF-8. It is put inside the key, between "co" and "ins".
        File.WriteAllBytes(StoreFile, [.. "{\"co"u8, 0xFF, .. "ins\": {\"int\": 1}}"u8]);

        var run = NextRun();
        // A lenient decoder would turn the bad byte into U+FFFD and yield this key with the value
        // 1. The 0 shows that no such key was made.
        Assert.Equal(0, SettingsStore.GetInt("co\uFFFDins"));
        Assert.Single(CorruptCopies());
        Assert.Contains("invalid UTF-8", Assert.Single(run.LogSink.Of(LogLevel.Error)).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each entry is valid JSON but no usable setting: a wrong kind, a fraction for an int, a
    /// number out of range (99999999999 is above int.MaxValue, 1e300 above float.MaxValue), two
    /// kinds at once or none.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": 5}")]
    [InlineData("{\"coins\": {\"int\": \"five\"}}")]
    [InlineData("{\"coins\": {\"int\": 1.5}}")]
    [InlineData("{\"coins\": {\"int\": 99999999999}}")]
    [InlineData("{\"coins\": {\"int\": 1e400}}")]
    [InlineData("{\"coins\": {\"int\": null}}")]
    [InlineData("{\"coins\": {\"string\": 5}}")]
    [InlineData("{\"coins\": {\"bool\": true}}")]
    [InlineData("{\"coins\": {\"float\": \"lots\"}}")]
    [InlineData("{\"coins\": {\"float\": 1e300}}")]
    [InlineData("{\"coins\": {\"int\": 1, \"float\": 2}}")]
    [InlineData("{\"coins\": {}}")]
    public void An_entry_of_the_wrong_kind_or_out_of_range_reads_as_its_default_with_one_warning_and_the_next_save_repairs_it(string coins)
    {
        Directory.CreateDirectory(folder);
        // Cuts the closing brace and appends a good entry, so {"coins": 5} becomes {"coins": 5,
        // "level": {"int": 4}}. One bad entry must not cost the others.
        File.WriteAllText(StoreFile, coins[..^1] + ", \"level\": {\"int\": 4}}");

        var run = NextRun();
        Assert.Equal(9, SettingsStore.GetInt("coins", 9));
        Assert.Equal(4, SettingsStore.GetInt("level"));
        Assert.Empty(CorruptCopies());
        Assert.Empty(run.LogSink.Of(LogLevel.Error));
        Assert.Contains("'coins'", Assert.Single(run.LogSink.Of(LogLevel.Warning)).Message, StringComparison.Ordinal);

        // No value was set in this run, yet Save must rewrite the file without the bad entry, or
        // the next run would warn again.
        Assert.True(SettingsStore.Save());
        run = NextRun();
        Assert.False(SettingsStore.HasKey("coins"));
        Assert.Equal(4, SettingsStore.GetInt("level"));
        Assert.Empty(run.LogSink.Of(LogLevel.Warning));
    }

    [Fact]
    public void A_key_read_as_another_kind_than_it_holds_warns_once()
    {
        var run = NextRun();
        // The text "5" is not parsed into a number. Both reads give 0, and the second adds no
        // further warning.
        SettingsStore.SetString("level", "5");
        Assert.Equal(0, SettingsStore.GetInt("level"));
        Assert.Equal(0, SettingsStore.GetInt("level"));
        Assert.Single(run.LogSink.Of(LogLevel.Warning));
    }

    [Fact]
    public void An_older_corrupt_copy_is_kept_beside_the_newest_one()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StoreFile, "old garbage");
        NextRun();
        // The first host is still running here and ends inside NextRun. Its store was not changed,
        // so its end must leave this planted text alone for the next host to find.
        File.WriteAllText(StoreFile, "new garbage");
        NextRun();

        // GetFiles promises no order, so the contents are sorted before they are compared.
        Assert.Equal(["new garbage", "old garbage"], CorruptCopies().Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Saves_deferred_in_a_scope_reach_the_file_once_at_its_end()
    {
        NextRun();
        var writes = 0;
        // The hook is static and counts file replacements. It is cleared in the finally block so
        // that later saves do not run it.
        AtomicFile.BeforeReplace = _ => writes++;
        try
        {
            using (SettingsStore.DeferSaves())
            {
                SettingsStore.SetInt("a", 1);
                SettingsStore.Save();
                // Ending the inner scope must not write: the outer one still holds saves back, so
                // two Save calls end in one write.
                using (SettingsStore.DeferSaves())
                {
                    SettingsStore.SetInt("b", 2);
                    SettingsStore.Save();
                }

                Assert.Equal(0, writes);
                Assert.False(File.Exists(StoreFile));
            }

            Assert.Equal(1, writes);
        }
        finally
        {
            AtomicFile.BeforeReplace = null;
        }

        NextRun();
        Assert.Equal(2, SettingsStore.GetInt("b"));
    }

    [Fact]
    public void A_store_out_of_reach_stops_the_start_and_is_left_as_it_is()
    {
        // A folder in the file's place makes reading fail without any change of permissions.
        Directory.CreateDirectory(StoreFile);
        var error = Assert.Throws<UnreadableFileException>(() => NextRun());
        Assert.Contains(StoreFile, error.Message, StringComparison.Ordinal);
        // Unreadable is not the same as corrupt: nothing is moved aside, and the start fails
        // instead of going on with an empty store.
        Assert.True(Directory.Exists(StoreFile));
        Assert.Empty(CorruptCopies());
    }

    [Fact]
    public void An_empty_store_that_never_changed_writes_no_file()
    {
        NextRun();
        // Save reports success although there was nothing to write.
        Assert.True(SettingsStore.Save());
        NextRun();
        Assert.False(File.Exists(StoreFile));
    }
}
