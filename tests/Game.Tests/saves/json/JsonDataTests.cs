/*
 * Exercises JsonData, a bag of values by key, through typed reads and writes, its change event and
 * its JSON text. A bag is filled with SetValue or comes from Read, which wraps the given object
 * text in a "data" member and parses it with JsonUtils. Parsed values first lie in Data in the
 * form the parser gave them; GetValue converts them and stores the result back, so several tests
 * inspect Data around a read. The host supplies the log in which warnings and errors are counted.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Game.Tests.Support;
using Morvex.Json.Utils;
using Newtonsoft.Json.Linq;

namespace Hearthline.Game.Tests.saves.json;

public sealed class JsonDataTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so log lines of one
    /// test are not counted in another.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A bag as read from a document whose "data" object is <paramref name="data"/>.</summary>
    private static JsonData Read(string data)
        => JsonUtils.DeserializeFromString<JsonData?>("{\"data\":" + data + "}", null) ?? throw new InvalidOperationException("the document did not read");

    private IEnumerable<LogEntry> Errors => host.LogSink.Of(LogLevel.Error);

    /// <summary>
    /// The count is taken after the read as well, so the single change belongs to SetValue and
    /// GetValue adds none.
    /// </summary>
    [Fact]
    public void A_set_value_reads_back_and_raises_one_change_on_the_set()
    {
        var bag = new JsonData();
        var changes = 0;
        bag.ValueChanged += () => changes++;
        bag.SetValue("k", 5);
        Assert.Equal(5, bag.GetValue("k", 0));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_json_form_is_one_member_data_holding_one_member_per_key()
    {
        var bag = new JsonData();
        bag.SetValue("k", 5);
        bag.SetValue("name", "Ada");
        Assert.Equal("{\"data\":{\"k\":5,\"name\":\"Ada\"}}", bag.SerializeToString(Formatting.None));
    }

    /// <summary>
    /// A typed read changes what is stored: the parsed long 5 becomes an int after the int read and
    /// a float after the float read. The type found in Data thus follows the latest conversion.
    /// </summary>
    [Fact]
    public void Whole_numbers_arrive_as_longs_and_are_converted_and_kept_on_their_first_typed_read()
    {
        var bag = Read("{\"k\":5}");
        Assert.IsType<long>(bag.Data["k"]);
        Assert.Equal(5, bag.GetValue("k", 0));
        Assert.IsType<int>(bag.Data["k"]);
        Assert.Equal(5f, bag.GetValue("k", 0f));
        Assert.IsType<float>(bag.Data["k"]);
    }

    /// <summary>
    /// No GetValue is called here, so the types are the ones parsing alone leaves in Data.
    /// </summary>
    [Theory]
    [InlineData("5", typeof(long))]
    [InlineData("2.5", typeof(double))]
    [InlineData("true", typeof(bool))]
    [InlineData("\"text\"", typeof(string))]
    public void Plain_values_read_as_their_own_type_return_directly(string json, Type expected)
    {
        var bag = Read("{\"k\":" + json + "}");
        Assert.IsType(expected, bag.Data["k"]);
    }

    /// <summary>
    /// JSON has no guid type, so the value arrives as text and becomes a Guid only when one is
    /// asked for; the converted value then replaces the text.
    /// </summary>
    [Fact]
    public void A_guid_text_reads_as_the_guid()
    {
        var id = Guid.NewGuid();
        var bag = Read("{\"g\":\"" + id + "\"}");
        Assert.Equal(id, bag.GetValue("g", Guid.Empty));
        Assert.IsType<Guid>(bag.Data["g"]);
    }

    /// <summary>
    /// None of these gives an int: a quoted digit, a number above 2147483647, one beyond the range
    /// of a double, and a boolean. The first read warns, returns 7 and stores it, so the second
    /// read finds a valid int and stays silent. The repair also shows in the written text.
    /// </summary>
    [Theory]
    [InlineData("\"5\"")]
    [InlineData("5000000000")]
    [InlineData("1e400")]
    [InlineData("true")]
    public void A_value_of_the_wrong_kind_or_out_of_range_reads_as_the_default_with_one_warning_and_is_repaired(string stored)
    {
        var bag = Read("{\"k\":" + stored + "}");
        Assert.Equal(7, bag.GetValue("k", 7));
        Assert.Equal(7, bag.GetValue("k", 7));
        var warning = Assert.Single(host.LogSink.Of(LogLevel.Warning));
        Assert.Contains("'k'", warning.Message, StringComparison.Ordinal);
        Assert.Contains("Int32", warning.Message, StringComparison.Ordinal);
        Assert.Empty(Errors);
        Assert.Equal("{\"data\":{\"k\":7}}", bag.SerializeToString(Formatting.None));
    }

    [Fact]
    public void A_number_in_range_converts_to_the_type_asked_for()
    {
        var bag = Read("{\"k\":5000000000,\"n\":5}");
        Assert.Equal(5_000_000_000L, bag.GetValue("k", 0L));
        Assert.Equal(5, bag.GetValue("n", 0));
        Assert.Empty(host.LogSink.Of(LogLevel.Warning));
    }

    /// <summary>
    /// Under a culture with a decimal comma, formatting by the current culture would give "2,5".
    /// </summary>
    [Fact]
    public void A_number_reads_as_text_in_the_invariant_form()
    {
        using var culture = CultureScope.DecimalComma();
        Assert.Equal("2.5", Read("{\"k\":2.5}").GetValue("k", ""));
    }

    /// <summary>
    /// Unlike the repair of a bad value, a missing key does not cause the default to be stored.
    /// </summary>
    [Fact]
    public void An_absent_key_gives_the_default_and_adds_nothing()
    {
        var bag = new JsonData();
        Assert.Equal(9, bag.GetValue("none", 9));
        Assert.Empty(bag.Data);
    }

    /// <summary>
    /// A stored null counts as a value, so the fallback is not used: the int read gives 0 and not
    /// 7, the string read null and not "fallback". Nothing is cached, and the entry is still null
    /// after both reads.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_null_entry_reads_as_the_default_of_the_type_and_stays(bool fromDocument)
    {
        var bag = fromDocument ? Read("{\"k\":null}") : new JsonData();
        if (!fromDocument)
        {
            bag.SetValue<string?>("k", null);
        }

        Assert.Equal(0, bag.GetValue("k", 7));
        Assert.Null(bag.GetValue<string?>("k", "fallback"));
        Assert.True(bag.ContainsKey("k"));
        Assert.Null(bag.Data["k"]);
    }

    /// <summary>
    /// The nested object has no "data" member and so cannot become a JsonData. A plain value of the
    /// wrong kind is overwritten by the default, but this entry is kept and written out unchanged,
    /// so its content is not lost.
    /// </summary>
    [Fact]
    public void A_container_that_does_not_read_as_the_type_gives_the_default_logs_once_and_keeps_the_entry()
    {
        var bag = Read("{\"nested\":{\"other\":1}}");
        Assert.Null(bag.GetValue<JsonData?>("nested", null));
        Assert.StartsWith("Error on deserialization:\n", Assert.Single(Errors).Message, StringComparison.Ordinal);
        Assert.IsType<JObject>(bag.Data["nested"]);
        Assert.Equal("{\"data\":{\"nested\":{\"other\":1}}}", bag.SerializeToString(Formatting.None));
    }

    [Fact]
    public void A_stored_vector_comes_back_from_its_json_object()
    {
        var bag = new JsonData();
        bag.SetValue("v", new Vector3(1.5f, -2f, 0.25f));
        // Takes out just the inner object, because Read adds the "data" wrapper itself.
        var read = Read(JObject.Parse(bag.SerializeToString(Formatting.None)!)["data"]!.ToString());
        Assert.Equal(new Vector3(1.5f, -2f, 0.25f), read.GetValue("v", Vector3.Zero));
    }

    /// <summary>
    /// Reading "a" swaps the stored long for an int, and Remove and Clear take entries away, yet
    /// the count stays 0. Code that must notice removals cannot rely on ValueChanged.
    /// </summary>
    [Fact]
    public void Remove_clear_and_the_caching_of_a_typed_read_raise_no_change()
    {
        var bag = Read("{\"a\":1,\"b\":2}");
        var changes = 0;
        bag.ValueChanged += () => changes++;
        Assert.Equal(1, bag.GetValue("a", 0));
        Assert.True(bag.Remove("a"));
        Assert.False(bag.Remove("a"));
        bag.Clear();
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// The typed read creates the inner bag, keeps that same instance in the outer one and links
    /// their events. The read itself counts as no change; the later set on the inner bag raises one
    /// on the outer bag and appears in its text.
    /// </summary>
    [Fact]
    public void A_nested_bag_produced_by_a_read_relays_its_changes_to_the_outer_bag()
    {
        var bag = Read("{\"inner\":{\"data\":{\"x\":1}}}");
        var changes = 0;
        bag.ValueChanged += () => changes++;
        var inner = bag.GetValue<JsonData?>("inner", null)!;
        Assert.Equal(1, inner.GetValue("x", 0));
        Assert.Equal(0, changes);

        inner.SetValue("x", 2);
        Assert.Equal(1, changes);
        Assert.Equal("{\"data\":{\"inner\":{\"data\":{\"x\":2}}}}", bag.SerializeToString(Formatting.None));
    }

    /// <summary>
    /// The link between bags comes from a typed read, not from SetValue. The handler is added after
    /// the bag is stored, so that set is not counted.
    /// </summary>
    [Fact]
    public void A_nested_bag_stored_with_a_set_does_not_relay_its_changes()
    {
        var bag = new JsonData();
        var inner = new JsonData();
        bag.SetValue("inner", inner);
        var changes = 0;
        bag.ValueChanged += () => changes++;
        inner.SetValue("x", 1);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// A missing member, a null one and an unrelated one are all refused: the result is the
    /// default, with one logged error.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"data\":null}")]
    [InlineData("{\"other\":{}}")]
    public void A_document_without_data_is_not_a_bag(string json)
    {
        Assert.Null(JsonUtils.DeserializeFromString<JsonData?>(json, null));
        Assert.StartsWith("Error on deserialization:\n", Assert.Single(Errors).Message, StringComparison.Ordinal);
    }

    private sealed class Resource : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Disposing reaches the stored values and forgets the subscribers but does not empty the bag.
    /// A later SetValue still works and simply notifies nobody.
    /// </summary>
    [Fact]
    public void Dispose_drops_the_callbacks_and_disposes_stored_values_but_keeps_the_entries()
    {
        var bag = new JsonData();
        var resource = new Resource();
        bag.SetValue("r", resource);
        var changes = 0;
        bag.ValueChanged += () => changes++;
        bag.Dispose();
        Assert.True(resource.Disposed);
        Assert.True(bag.ContainsKey("r"));
        bag.SetValue("k", 1);
        Assert.Equal(0, changes);
    }
}
