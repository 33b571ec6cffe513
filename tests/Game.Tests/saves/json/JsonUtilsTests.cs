/*
 * Covers the JSON helpers for text, SerializeToString and DeserializeFromString, and for files,
 * Serialize and Deserialize. The failures tested here do not throw: they come back as the caller's
 * default, null or false, so the tests check the result together with the log. Each test has its
 * own host for the log and its own temporary folder for the files.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Game.Tests.Support;
using Morvex.Json.Utils;

namespace Hearthline.Game.Tests.saves.json;

public sealed class JsonUtilsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();

    /// <summary>
    /// Calm comes first and is therefore the value of a Record whose mood was not set.
    /// </summary>
    private enum Mood
    {
        Calm,
        Busy,
    }

    /// <summary>
    /// The order of the properties fixes the order of members in the exact text that the
    /// indentation test expects.
    /// </summary>
    private sealed class Record
    {
        public int Count { get; set; }

        public Mood Mood { get; set; }

        public Guid Id { get; set; }
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private IEnumerable<LogEntry> Errors => host.LogSink.Of(LogLevel.Error);

    /// <summary>
    /// Empty and null text count as nothing to read, not as malformed JSON, so the default comes
    /// back silently.
    /// </summary>
    [Fact]
    public void Reading_the_empty_text_gives_the_default_without_a_log_line()
    {
        Assert.Equal(7, JsonUtils.DeserializeFromString("", 7));
        Assert.Equal(7, JsonUtils.DeserializeFromString(null, 7));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The log message carries the exception's type name along with the fixed opening, and the
    /// exception does not reach the caller.
    /// </summary>
    [Fact]
    public void Reading_a_text_that_is_not_json_logs_one_deserialization_error_and_gives_the_default()
    {
        Assert.Equal(7, JsonUtils.DeserializeFromString("not json", 7));
        var error = Assert.Single(Errors);
        Assert.StartsWith("Error on deserialization:\n", error.Message, StringComparison.Ordinal);
        Assert.Contains("JsonReaderException", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An extension method can be called on null, so the helper itself handles the case: it logs an
    /// error and returns null, not the JSON text "null".
    /// </summary>
    [Fact]
    public void Serializing_an_absent_value_logs_and_gives_an_absent_text()
    {
        Record? nothing = null;
        Assert.Null(nothing.SerializeToString(Formatting.None));
        Assert.Equal("Value to serialize is NULL.", Assert.Single(Errors).Message);
    }

    /// <summary>
    /// The id is parsed from upper-case digits, so the lower case in the text comes from the
    /// writing and not from the input.
    /// </summary>
    [Fact]
    public void A_guid_is_written_as_a_quoted_hyphenated_lower_case_string_and_read_back()
    {
        var id = Guid.Parse("A0B1C2D3-E4F5-0617-2839-4A5B6C7D8E9F");
        var text = id.SerializeToString(Formatting.None);
        Assert.Equal("\"a0b1c2d3-e4f5-0617-2839-4a5b6c7d8e9f\"", text);
        Assert.Equal(id, JsonUtils.DeserializeFromString(text, Guid.Empty));
    }

    /// <summary>
    /// All four texts are valid JSON, so it is the conversion to a guid that fails and not the
    /// parsing. A fresh random fallback cannot be confused with Guid.Empty.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("\"\"")]
    [InlineData("12")]
    [InlineData("{}")]
    public void Reading_anything_but_a_guid_text_as_a_guid_fails_and_gives_the_default(string json)
    {
        var fallback = Guid.NewGuid();
        Assert.Equal(fallback, JsonUtils.DeserializeFromString(json, fallback));
        Assert.StartsWith("Error on deserialization:\n", Assert.Single(Errors).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Calm is the fallback of the read, so a failed read would not pass for Busy.
    /// </summary>
    [Fact]
    public void An_enumeration_value_is_written_by_name()
    {
        Assert.Equal("\"Busy\"", Mood.Busy.SerializeToString(Formatting.None));
        Assert.Equal(Mood.Busy, JsonUtils.DeserializeFromString("\"Busy\"", Mood.Calm));
    }

    /// <summary>
    /// The variable is declared as object, which has no members to write; Count appears because the
    /// run-time type is used.
    /// </summary>
    [Fact]
    public void A_value_is_written_by_its_run_time_type_not_the_declared_one()
    {
        object boxed = new Record { Count = 3 };
        Assert.Contains("\"Count\":3", boxed.SerializeToString(Formatting.None), StringComparison.Ordinal);
    }

    /// <summary>
    /// The indented call comes first on purpose of the check: if its formatting stayed in shared
    /// settings, the compact text after it would contain line breaks.
    /// </summary>
    [Fact]
    public void Indented_output_is_used_only_by_the_call_that_asks_for_it()
    {
        var record = new Record { Count = 1 };
        Assert.Contains("\n", record.SerializeToString(Formatting.Indented), StringComparison.Ordinal);
        Assert.Equal(
            "{\"Count\":1,\"Mood\":\"Calm\",\"Id\":\"00000000-0000-0000-0000-000000000000\"}",
            record.SerializeToString(Formatting.None));
    }

    /// <summary>
    /// The "$type" member names another type, yet the result is the JsonData the caller asked for,
    /// with its data intact. The second half uses "$type" as an ordinary key, which must survive
    /// writing and reading like other keys.
    /// </summary>
    [Fact]
    public void Type_names_in_a_document_are_not_acted_on()
    {
        var json = "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"data\":{\"k\":1}}";
        var bag = JsonUtils.DeserializeFromString<JsonData?>(json, null);
        Assert.NotNull(bag);
        Assert.Equal(1, bag.GetValue("k", 0));
        var roundTrip = new JsonData();
        roundTrip.SetValue("$type", "kept");
        Assert.Equal("kept", JsonUtils.DeserializeFromString<JsonData?>(roundTrip.SerializeToString(Formatting.None), null)!.GetValue("$type", ""));
    }

    /// <summary>
    /// Serialize does not create folders. The log names the folder and not the file, and the caller
    /// learns of the failure from the false result.
    /// </summary>
    [Fact]
    public void Serialize_into_a_missing_folder_logs_the_folder_returns_false_and_creates_nothing()
    {
        var missing = folder.File("missing");
        Assert.False(new Record().Serialize(Path.Combine(missing, "x.json")));
        Assert.Equal("Path " + missing + " don't exist.", Assert.Single(Errors).Message);
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void Serialize_writes_compact_utf8_without_a_byte_order_mark_and_Deserialize_reads_it_back()
    {
        var path = folder.File("record.json");
        Assert.True(new Record { Count = 4, Mood = Mood.Busy }.Serialize(path));
        var bytes = File.ReadAllBytes(path);
        // A UTF-8 byte order mark would put 0xEF first, so an opening brace here proves there is
        // none.
        Assert.Equal((byte)'{', bytes[0]);
        Assert.DoesNotContain((byte)'\n', bytes);
        Assert.Equal(4, JsonUtils.Deserialize<Record?>(path, null)!.Count);
    }

    /// <summary>
    /// A missing file is treated like empty text and gives the default silently, while writing to a
    /// missing folder is logged as an error.
    /// </summary>
    [Fact]
    public void Deserialize_of_a_missing_file_gives_the_default_without_a_log_line()
    {
        Assert.Equal(3, JsonUtils.Deserialize(folder.File("none.json"), 3));
        Assert.Empty(Errors);
    }
}
