/*
 * Exercises the game saves kept as a JSON document on disk: unreadable documents, failed writes,
 * and when the file is read and written. A test that needs a document puts it in its own temporary
 * folder first, then creates a SavesTestHost there, which starts the game behind the static
 * GameSaves. That order matters, because the document is read at start-up and later changes to the
 * file are not picked up. Tests about a second run dispose the first host before they create the
 * next.
 */
using Hearthline.Game.Tests.Support;
using Morvex.Json.Utils;
using Morvex.PrefsUtils;

namespace Hearthline.Game.Tests.saves.facade;

public sealed class CustomFileGameSavesTests : IDisposable
{
    private const string Deserialization = "Error on deserialization:\n";
    /// <summary>
    /// Stops before the reason that follows in brackets, so it matches the report whatever made the
    /// document unreadable.
    /// </summary>
    private const string SetAsideLine = "'" + SavesTestHost.DocumentName + ".json' could not be read";
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Document => folder.File(SavesTestHost.DocumentName + ".json");

    /// <summary>
    /// Searches by pattern because the name has a part between ".json." and ".corrupt" that the
    /// tests do not pin. Assert.Single also fails the test when there is no such file or more than
    /// one.
    /// </summary>
    private string SetAside => Assert.Single(Directory.GetFiles(folder.Path, SavesTestHost.DocumentName + ".json.*.corrupt"));

    /// <summary>
    /// The cases include text that is no JSON, an object cut off halfway, valid JSON whose root or
    /// "data" has the wrong shape, and a second object after a complete one.
    /// </summary>
    [Theory]
    [InlineData("this is not json")]
    [InlineData("{\"data\":{\"k\":")]
    [InlineData("{\"other\":{\"k\":5}}")]
    [InlineData("{\"data\":null}")]
    [InlineData("[1,2]")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("   \n")]
    [InlineData("{\"data\":{}} {\"data\":{}}")]
    public void A_document_that_does_not_parse_is_logged_once_set_aside_and_the_game_starts_from_defaults(string content)
    {
        File.WriteAllText(Document, content);
        using var game = new SavesTestHost(folder.Path);

        Assert.Equal(1, game.ErrorsStartingWith(SetAsideLine));
        // One bad document must give one log line, so the general deserialization error has to
        // stay silent when the set-aside line appears.
        Assert.Equal(0, game.ErrorsStartingWith(Deserialization));
        Assert.False(File.Exists(Document));
        Assert.Equal(content, File.ReadAllText(SetAside));
        Assert.Equal(3, GameSaves.Get("k", 3));

        // The first write after the failure makes a fresh document with this key alone, and the
        // set-aside copy must keep its old content.
        GameSaves.Set("k", 4);
        Assert.Equal("{\"data\":{\"k\":4}}", File.ReadAllText(Document));
        Assert.Equal(content, File.ReadAllText(SetAside));
        Assert.Equal(1, game.ErrorsStartingWith(SetAsideLine));
    }

    [Fact]
    public void A_document_with_invalid_UTF8_is_set_aside()
    {
        // The byte 0xFF never occurs in valid UTF-8; here it sits inside a key name of otherwise
        // well-formed JSON.
        File.WriteAllBytes(Document, [.. "{\"data\":{\"k"u8, 0xFF, .. "\":1}}"u8]);
        using var game = new SavesTestHost(folder.Path);

        var error = Assert.Single(game.Host.LogSink.Of(Hearthline.Engine.Diagnostics.LogLevel.Error), e => e.Message.StartsWith(SetAsideLine, StringComparison.Ordinal));
        Assert.StartsWith(SetAsideLine + " (invalid UTF-8", error.Message, StringComparison.Ordinal);
        // A lenient decoder would turn 0xFF into U+FFFD and load this key with the value 1, so the
        // default 0 shows that nothing was loaded.
        Assert.Equal(0, GameSaves.Get("k\uFFFD", 0));
    }

    [Fact]
    public void A_document_out_of_reach_stops_the_start_and_is_left_as_it_is()
    {
        // A folder in the document's place exists but cannot be read as a file. Unlike bad
        // content, which is moved aside, this makes the host's constructor throw.
        Directory.CreateDirectory(Document);
        Assert.Throws<Hearthline.Engine.Storage.UnreadableFileException>(() => new SavesTestHost(folder.Path));
        Assert.True(Directory.Exists(Document));
    }

    [Fact]
    public void A_known_value_of_the_wrong_kind_reads_as_its_default_and_the_next_write_repairs_it()
    {
        // run_count holds the string "5" where an int is asked for. It is not converted: the read
        // gives 0 with one warning, and that 0 takes the string's place in memory, so Save writes
        // it out while coins keeps its 10.
        File.WriteAllText(Document, "{\"data\":{\"run_count\":\"5\",\"coins\":10}}");
        using (var game = new SavesTestHost(folder.Path))
        {
            Assert.Equal(0, GameSaves.Get("run_count", 0));
            Assert.Equal(10, GameSaves.Get("coins", 0));
            Assert.Single(game.Host.LogSink.Of(Hearthline.Engine.Diagnostics.LogLevel.Warning));
            GameSaves.Save();
        }

        Assert.Equal("{\"data\":{\"run_count\":0,\"coins\":10}}", File.ReadAllText(Document));
    }

    [Fact]
    public void A_missing_document_starts_an_empty_bag_without_a_log_line()
    {
        using var game = new SavesTestHost(folder.Path);
        Assert.Equal(0, game.ErrorsStartingWith(Deserialization));
        Assert.Equal(0, GameSaves.Get("k", 0));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt"));
    }

    /// <summary>
    /// Before is declared ahead of During, so the writer has already produced some output when the
    /// second getter throws.
    /// </summary>
    private sealed class Exploding
    {
        public int Before => 1;

        public int During => throw new InvalidOperationException("the writer fails halfway");
    }

    [Fact]
    public void A_write_that_fails_halfway_through_the_document_leaves_the_previous_one_readable()
    {
        using (new SavesTestHost(folder.Path))
        {
            GameSaves.Set("coins", 10);
        }

        var previous = File.ReadAllText(Document);
        using (var game = new SavesTestHost(folder.Path))
        {
            GameSaves.Set("broken", new Exploding());
            // Set logs the failure instead of throwing it to the caller, and the text on disk
            // stays that of the earlier run.
            Assert.Equal(1, game.ErrorsStartingWith("Error on serialization:\n"));
            Assert.Equal(previous, File.ReadAllText(Document));
        }

        using (var game = new SavesTestHost(folder.Path))
        {
            Assert.Equal(0, game.ErrorsStartingWith(Deserialization));
            Assert.Equal(10, GameSaves.Get("coins", 0));
        }
    }

    [Fact]
    public void A_write_whose_temporary_file_cannot_be_made_leaves_the_previous_document_and_the_value_stays_in_memory()
    {
        using var game = new SavesTestHost(folder.Path);
        GameSaves.Set("coins", 10);
        var previous = File.ReadAllText(Document);

        // The temporary file of an atomic write sits beside the document; a folder in its place makes the write fail before the replace.
        var blocker = Directory.CreateDirectory(folder.File($".{SavesTestHost.DocumentName}.json.{Environment.ProcessId}.tmp"));
        GameSaves.Set("coins", 11);
        Assert.Equal(1, game.ErrorsStartingWith("Error on serialization:\n"));
        Assert.Equal(previous, File.ReadAllText(Document));
        // Only the disk write failed: memory holds 11 while the document still says 10, until a
        // later write succeeds.
        Assert.Equal(11, GameSaves.Get("coins", 0));

        // With the folder gone the temporary file can be made again, and Save needs no new Set to
        // write the 11.
        blocker.Delete();
        GameSaves.Save();
        Assert.Equal("{\"data\":{\"coins\":11}}", File.ReadAllText(Document));
    }

    [Fact]
    public void DeleteKey_of_an_absent_key_still_writes_the_document()
    {
        using var game = new SavesTestHost(folder.Path);
        // Built on an empty bag, with no document on disk yet, so the file found below can only
        // come from DeleteKey.
        var saves = new CustomFileGameSaves(new JsonData(), SavesTestHost.DocumentName);
        saves.DeleteKey("absent");
        Assert.Equal("{\"data\":{}}", File.ReadAllText(Document));
    }

    [Fact]
    public void The_back_end_reads_the_document_once_and_keeps_what_a_typed_read_converted()
    {
        File.WriteAllText(Document, "{\"data\":{\"k\":5,\"other\":1}}");
        using var game = new SavesTestHost(folder.Path);
        // Given only a name, the back-end loads the document itself; it is a separate instance
        // from the one behind GameSaves.
        var saves = new CustomFileGameSaves(SavesTestHost.DocumentName);
        Assert.True(saves.HasKey("k"));
        // Reading the int 5 as a float puts the converted value back into memory, which is why the
        // document later shows 5.0.
        Assert.Equal(5f, saves.Get("k", 0f));
        // Changes the file behind the back-end's back. The value in memory still wins, and the
        // next Set overwrites this text.
        File.WriteAllText(Document, "{\"data\":{}}");
        Assert.Equal(5f, saves.Get("k", 0f));

        saves.Set("other", 2);
        Assert.Equal("{\"data\":{\"k\":5.0,\"other\":2}}", File.ReadAllText(Document));
        saves.DeleteKey("k");
        Assert.False(saves.HasKey("k"));
        Assert.Equal("{\"data\":{\"other\":2}}", File.ReadAllText(Document));
    }

    [Fact]
    public void The_document_path_is_the_data_folder_joined_with_the_name_and_json()
    {
        using var game = new SavesTestHost(folder.Path);
        Assert.Equal(Path.Combine(folder.Path, "progress.json"), CustomFileGameSaves.GetFilePath("progress"));
    }
}
