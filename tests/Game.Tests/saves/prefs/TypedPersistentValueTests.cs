/*
 * Checks that typed persistent values keep their value and their stored form in the real game
 * saves. Run starts a host over the test's temporary folder; closing it and starting another acts
 * as the next launch, so what is read back must have been stored. WriteEveryType and
 * AssertEveryType form a pair and must agree on keys and values. Other tests look at SettingsStore
 * directly to see the raw form, or to plant a value there.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Morvex.Json.Utils;
using Morvex.PrefsUtils;
using Morvex.PrefsUtils.Values;
using Morvex.SerializableReferenceObjectValue;
using Version = Morvex.VersionModule.Version;

namespace Hearthline.Game.Tests.saves.prefs;

public sealed class TypedPersistentValueTests : IDisposable
{
    private static readonly Guid Id = Guid.Parse("3f2504e0-4f89-11d3-9a0c-0305e82c3301");
    /// <summary>
    /// xUnit creates a new instance per test, so each test has its own folder and keys can be
    /// reused freely.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// Tests close their hosts with using, so no run is still open on the folder at this point.
    /// </summary>
    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Calls within one test share the folder, which is what lets a second run find the data of the
    /// first; the saves type and version may differ per run.
    /// </summary>
    private GameTestHost Run(SavesType type = SavesType.Prefs, string applicationVersion = "1.0.0")
        => new(beforeBoot: () => TestSavesSettings.Register(type), dataDirectory: folder.Path, applicationVersion: applicationVersion, shippedAssets: false);

    /// <summary>
    /// The default (0, 1, 0) differs from the zero vector, so falling back to it can be told from
    /// an unset vector.
    /// </summary>
    private static Vector3PrefsValue Vector() => new("vector") { defaultValue = new Vector3Value { value = new Vector3(0f, 1f, 0f) } };

    private static void WriteEveryType()
    {
        new BoolPrefsValue("bool").SetValue(true);
        new IntPrefsValue("int").SetValue(-42);
        new FloatPrefsValue("float").SetValue(1.25f);
        // The comma inside the text must survive next to number formatting under a decimal comma
        // culture.
        new StringPrefsValue("text").SetValue("Hearth 1,5");
        Vector().SetValue(new Vector3(1.5f, -2f, 1e-3f));
        // In doubles 0.1 + 0.2 is 0.30000000000000004, not 0.3, so a form with too few digits
        // would not read back equal.
        new DoublePrefsValue("double").SetValue(0.1 + 0.2);
        // Nine billion exceeds the int maximum of 2,147,483,647, so storing it as an int would
        // lose it.
        new LongPrefsValue("long").SetValue(9_000_000_000L);
        new GuidPrefsValue("guid").SetValue(Id);
        new VersionPrefsValue("version").SetValue(Version.Parse("2.3.4"));
        var bag = new JsonData();
        bag.SetValue("inner", 1.5);
        new JsonDataPrefsValue("bag").SetValue(bag);
    }

    /// <summary>
    /// Compares exactly, without tolerance, through newly made value objects. The entries must
    /// mirror those of WriteEveryType.
    /// </summary>
    private static void AssertEveryType()
    {
        Assert.True(new BoolPrefsValue("bool").GetValue());
        Assert.Equal(-42, new IntPrefsValue("int").GetValue());
        Assert.Equal(1.25f, new FloatPrefsValue("float").GetValue());
        Assert.Equal("Hearth 1,5", new StringPrefsValue("text").GetValue());
        Assert.Equal(new Vector3(1.5f, -2f, 1e-3f), Vector().GetValue());
        Assert.Equal(0.1 + 0.2, new DoublePrefsValue("double").GetValue());
        Assert.Equal(9_000_000_000L, new LongPrefsValue("long").GetValue());
        Assert.Equal(Id, new GuidPrefsValue("guid").GetValue());
        Assert.Equal(Version.Parse("2.3.4"), new VersionPrefsValue("version").GetValue());
        // The fallback 0 differs from the stored 1.5, so a lost inner entry fails the test.
        Assert.Equal(1.5, new JsonDataPrefsValue("bag").GetValue().GetValue("inner", 0d));
    }

    [Theory]
    [InlineData(SavesType.Prefs)]
    [InlineData(SavesType.CustomFile)]
    public void Every_typed_value_reads_back_in_the_next_run(SavesType type)
    {
        // The first run must be closed before the second opens, so that the values come from
        // storage and not from the running game.
        using (Run(type))
        {
            WriteEveryType();
        }

        using (Run(type))
        {
            AssertEveryType();
        }
    }

    [Fact]
    public void Numbers_are_stored_in_the_invariant_form_under_a_decimal_comma_culture()
    {
        // The culture stays in force until the method ends and so covers writing and reading.
        // Formatted with it, 1.5 would become "1,5".
        using var culture = CultureScope.DecimalComma();
        using (Run())
        {
            WriteEveryType();
            Assert.Equal("1.5|-2|0.001", SettingsStore.GetString("vector"));
            Assert.Equal("0.30000000000000004", SettingsStore.GetString("double"));
            Assert.Equal("2.3.4", SettingsStore.GetString("version"));
        }

        using (Run())
        {
            AssertEveryType();
        }
    }

    [Fact]
    public void Absent_keys_read_each_types_default()
    {
        using var run = Run();
        // Defaults such as true, 3 and -5 differ from the zero of their type, which shows that the
        // value's own default is used for an absent key.
        Assert.True(new BoolPrefsValue("b", true).GetValue());
        Assert.Equal(3, new IntPrefsValue("i", 3).GetValue());
        Assert.Equal(-5L, new LongPrefsValue("l", -5).GetValue());
        Assert.Null(new StringPrefsValue("s").GetValue());
        Assert.Equal(new Vector3(0f, 1f, 0f), Vector().GetValue());
        Assert.Equal(Guid.Empty, new GuidPrefsValue("g").GetValue());
        Assert.Equal(Guid.Empty, new GuidPrefsValue("g").GetDefaultValue());
    }

    [Fact]
    public void A_bool_is_stored_as_the_integer_1_or_0_and_only_1_reads_as_true()
    {
        using var run = Run();
        var firstLaunch = new BoolPrefsValue("is_first_launch", true);
        Assert.True(firstLaunch.GetValue());

        firstLaunch.SetValue(false);
        // The fallback -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, SettingsStore.GetInt("is_first_launch", -1));

        new IntPrefsValue("two").SetValue(2);
        // The key exists and holds 2, so the default true does not apply; anything stored other
        // than 1 reads as false.
        Assert.False(new BoolPrefsValue("two", true).GetValue());
    }

    [Fact]
    public void A_version_reads_as_the_running_version_on_a_fresh_store_and_is_written_in_full()
    {
        using var run = Run(applicationVersion: "1.4");
        var version = new VersionPrefsValue("app_version", new CurrentAppVersionGetter());

        Assert.Equal(Version.Parse("1.4.0"), version.GetValue());
        Assert.True(version.IsDefaultValue);
        // Sets the value it has just read. The run was given "1.4", but the stored text has three
        // parts.
        version.SetValue(version.GetValue());

        Assert.Equal("1.4.0", SettingsStore.GetString("app_version"));
    }

    [Fact]
    public void A_stored_version_that_does_not_read_fails_every_use()
    {
        using var run = Run();
        // Plants the text in the store directly, since a typed set could only write a proper
        // version.
        SettingsStore.SetString("app_version", "not a version");
        var version = new VersionPrefsValue("app_version");

        Assert.Throws<FormatException>(() => version.GetValue());
        // The failed first read caches nothing, so the second use parses the text again and fails
        // again.
        Assert.Throws<FormatException>(() => version.GetValue());
    }

    [Fact]
    public void A_version_without_a_default_source_refuses_its_default()
    {
        using var run = Run();
        Assert.Throws<InvalidOperationException>(() => new VersionPrefsValue("v").GetDefaultValue());
    }

    [Fact]
    public void A_bag_is_never_the_default_because_each_default_is_a_new_bag()
    {
        using var run = Run();
        // The comparison is against a newly made default bag, and two separate bags do not count
        // as equal even when both are empty. IsDefaultValue therefore cannot serve as a test for
        // an empty bag.
        Assert.False(new JsonDataPrefsValue("bag").IsDefaultValue);
    }

    [Fact]
    public void A_json_value_saves_its_object_when_the_object_reports_a_change_but_a_bag_value_does_not()
    {
        using var run = Run();
        var watched = new JsonPrefsValue<JsonData>("watched");
        var plain = new JsonDataPrefsValue("plain");
        var told = 0;
        watched.ValueChanged += _ => told++;

        // Changes the object inside the value without calling SetValue on the value. The watched
        // value still writes and raises once; the plain bag only changes in memory.
        watched.GetValue().SetValue("a", 1);
        plain.GetValue().SetValue("a", 1);

        Assert.Equal(1, told);
        Assert.Equal("{\"data\":{\"a\":1}}", SettingsStore.GetString("watched"));
        Assert.False(SettingsStore.HasKey("plain"));

        // The cached bag already holds the in-place change, so an explicit Save is enough to store
        // it.
        plain.Save();
        Assert.Equal("{\"data\":{\"a\":1}}", SettingsStore.GetString("plain"));
    }

    [Fact]
    public void A_failing_store_write_of_a_double_is_logged_and_changes_nothing()
    {
        using var run = Run();
        var value = new DoublePrefsValue("d");
        value.SetValue(1.5);
        var told = 0;
        // Subscribing after the successful set means that told counts only the failing one.
        value.ValueChanged += _ => told++;

        // A key source emptied after first use makes the store write fail.
        value.prefsKey = new StringValue(null);
        // The exception does not reach the caller: it ends up in the error log, and the cached 1.5
        // stays.
        value.SetValue(2.5);

        Assert.Equal(1.5, value.GetValue());
        Assert.Equal(0, told);
        Assert.Contains(run.Host.LogSink.Of(LogLevel.Error), e => e.Exception is InvalidOperationException);
    }

    [Fact]
    public void GetNumber_gives_each_number_as_a_double()
    {
        using var run = Run();
        var i = new IntPrefsValue("i", 7);
        var f = new FloatPrefsValue("f");
        f.SetValue(0.1f);
        var d = new DoublePrefsValue("d");
        d.SetValue(0.3);
        // 2^53 + 1 is 9007199254740993, which a double cannot hold; conversion rounds it to the
        // even neighbour 9007199254740992 expected below.
        var l = new LongPrefsValue("l", (1L << 53) + 1);

        Assert.Equal(7.0, i.GetNumber());
        // Widening 0.1f to double does not give 0.1, so the expected number must be cast from the
        // float.
        Assert.Equal((double)0.1f, f.GetNumber());
        Assert.Equal(0.3, d.GetNumber());
        Assert.Equal(9007199254740992.0, l.GetNumber());
    }
}
