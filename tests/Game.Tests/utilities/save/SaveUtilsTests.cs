/*
 * Fixes the stored text format of SaveUtils and how it reads back. Lists become pieces joined by a
 * separator, objects become JSON and enumerations become their numbers. Many tests write through
 * SaveUtils and compare the raw text in SettingsStore before reading it back, so a change of
 * format fails even if writing and reading still agree. The readers differ on blank pieces:
 * integer lists turn them into zeros, string lists keep them, and typed lists drop them.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.utilities.save;

public sealed class SaveUtilsTests : IDisposable
{
    private const string Key = "test_key";

    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The numbers that follow from this order, 0 to 2, appear in the expected texts, so reordering
    /// the members breaks those tests.
    /// </summary>
    public enum Kind
    {
        Wood,
        Stone,
        Plank,
    }

    /// <summary>
    /// Public fields, not properties, are what gets stored. Their names and order show up in the
    /// expected JSON.
    /// </summary>
    public sealed class Progress
    {
        public int money;
        public float seconds;
        public Vector3 position;
        public Kind held;
    }

    [Fact]
    public void An_int_list_is_stored_as_decimal_text_joined_by_the_separator_and_reads_back()
    {
        // Saving with the named separator and loading with the literal also pins what that
        // separator is.
        SaveUtils.SaveIntList(Key, [3, 0, 12], SaveUtils.defaultSeparator);
        Assert.Equal("3##0##12", SettingsStore.GetString(Key));
        Assert.Equal([3, 0, 12], SaveUtils.LoadIntList(Key, "##"));
    }

    [Fact]
    public void An_empty_or_absent_int_list_is_stored_as_the_empty_text_and_reads_back_as_one_zero()
    {
        SaveUtils.SaveIntList(Key, [], "##");
        Assert.Equal("", SettingsStore.GetString(Key));
        // Splitting the empty text yields one empty piece, and an empty piece reads as 0, so an
        // empty list comes back with one element.
        Assert.Equal([0], SaveUtils.LoadIntList(Key, "##"));

        SaveUtils.SaveIntList(Key, null, "##");
        Assert.Equal("", SettingsStore.GetString(Key));
    }

    [Fact]
    public void A_missing_key_reads_as_an_int_list_of_one_zero()
    {
        Assert.Equal([0], SaveUtils.LoadIntList("missing", "##"));
    }

    /// <summary>
    /// Spaces and a leading sign are accepted, so " -4 " gives -4 and "+2" gives 2. Empty text, "x"
    /// and "2.5" give 0, as does 99999999999, which is beyond the int maximum of 2147483647. No
    /// piece is dropped, so positions are kept.
    /// </summary>
    [Theory]
    [InlineData("5####7", new[] { 5, 0, 7 })]
    [InlineData(" -4 ##+2##x##2.5", new[] { -4, 2, 0, 0 })]
    [InlineData("##", new[] { 0, 0 })]
    [InlineData("99999999999##1", new[] { 0, 1 })]
    public void Every_piece_of_a_stored_int_list_gives_one_integer_and_pieces_that_are_not_integers_give_zero(string stored, int[] expected)
    {
        SaveUtils.SaveString(Key, stored);
        Assert.Equal(expected, SaveUtils.LoadIntList(Key));
    }

    /// <summary>
    /// The number of pieces is one more than the number of separators, so "a####b" gives three.
    /// Null stands for a key that was never written, and reads the same as stored empty text.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "" })]
    [InlineData("", new[] { "" })]
    [InlineData("a##b", new[] { "a", "b" })]
    [InlineData("a####b", new[] { "a", "", "b" })]
    [InlineData("##", new[] { "", "" })]
    public void A_string_list_is_the_stored_text_split_at_every_separator_keeping_empty_pieces(string? stored, string[] expected)
    {
        if (stored is not null)
        {
            SaveUtils.SaveString(Key, stored);
        }

        Assert.Equal(expected, SaveUtils.LoadStringList(Key, "##"));
    }

    /// <summary>
    /// Unlike the integer and string readers, the typed reader skips pieces that are empty or only
    /// spaces, so a missing key gives no elements at all.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("##")]
    [InlineData(" ## ")]
    public void A_list_of_blank_pieces_or_a_missing_key_reads_as_an_empty_list(string? stored)
    {
        if (stored is not null)
        {
            SaveUtils.SaveString(Key, stored);
        }

        Assert.Empty(SaveUtils.LoadList<Vector3>(Key, "##"));
    }

    [Fact]
    public void Lists_of_vectors_objects_and_enumerations_read_back_what_was_written()
    {
        Vector3[] points = [new(1f, 2f, 3f), new(-0.5f, 0f, 1e-3f)];
        SaveUtils.SaveList(Key, points);
        Assert.Equal("""{"x":1,"y":2,"z":3}##{"x":-0.5,"y":0,"z":0.001}""", SettingsStore.GetString(Key));
        Assert.Equal(points, SaveUtils.LoadList<Vector3>(Key));

        Kind[] kinds = [Kind.Plank, Kind.Wood, Kind.Stone];
        // Enumerations are written as bare numbers: Plank, Wood, Stone becomes 2, 0, 1.
        Assert.Equal("2##0##1", SaveUtils.ListToString(kinds, "##"));
        Assert.Equal(kinds, SaveUtils.StringListToObj<Kind>(SaveUtils.ListToString(kinds).Split("##")));

        var progress = new[] { new Progress { money = 5, seconds = 1.25f, position = Vector3.UnitX, held = Kind.Stone } };
        SaveUtils.SaveList(Key, progress);
        var back = Assert.Single(SaveUtils.LoadList<Progress>(Key));
        // Progress is a class without its own equality, so the fields are compared one by one as a
        // tuple.
        Assert.Equal((5, 1.25f, Vector3.UnitX, Kind.Stone), (back.money, back.seconds, back.position, back.held));
    }

    [Fact]
    public void A_list_of_lists_joins_the_inner_texts_with_the_advanced_separator()
    {
        // The inner lists become "0##1" and the empty text. Joining them with a different
        // separator lets the outer split leave the inner one untouched.
        var inner = new[] { SaveUtils.ListToString(new[] { Kind.Wood, Kind.Stone }, "##"), SaveUtils.ListToString(Array.Empty<Kind>(), "##") };
        SaveUtils.SaveString(Key, string.Join(SaveUtils.advancedSeparator, inner));
        Assert.Equal("0##1@@", SettingsStore.GetString(Key));

        var outer = SaveUtils.LoadStringList(Key, SaveUtils.advancedSeparator);
        Assert.Equal(["0##1", ""], outer);
        Assert.Equal([Kind.Wood, Kind.Stone], SaveUtils.StringListToObj<Kind>(outer[0].Split(SaveUtils.defaultSeparators, StringSplitOptions.None)));
        // The empty inner text splits into one empty piece, which StringListToObj skips. An empty
        // inner list therefore comes back empty, without a stray Wood from the number 0.
        Assert.Empty(SaveUtils.StringListToObj<Kind>(outer[1].Split(SaveUtils.defaultSeparators, StringSplitOptions.None)));
    }

    [Fact]
    public void An_object_is_stored_as_the_json_text_of_its_fields_and_loads_back()
    {
        SaveUtils.Save(Key, new Progress { money = 12, seconds = 0.5f, position = new Vector3(1f, 0f, -2f), held = Kind.Plank });
        Assert.Equal("""{"money":12,"seconds":0.5,"position":{"x":1,"y":0,"z":-2},"held":2}""", SaveUtils.GetPrefsString(Key));
        var loaded = SaveUtils.Load<Progress>(Key)!;
        Assert.Equal(12, loaded.money);
        Assert.Equal(new Vector3(1f, 0f, -2f), loaded.position);
    }

    [Fact]
    public void Loading_a_missing_key_gives_the_default_without_reading()
    {
        // The default depends on the type: null for a class, the zero vector for a struct.
        Assert.Null(SaveUtils.Load<Progress>("missing"));
        Assert.Equal(Vector3.Zero, SaveUtils.Load<Vector3>("missing"));
    }

    [Fact]
    public void A_piece_that_does_not_read_as_the_type_fails()
    {
        // The first piece is valid, but the second makes the whole load throw, so bad text is not
        // skipped the way a blank piece is. ThrowsAny also accepts exceptions derived from
        // JsonException.
        SaveUtils.SaveString(Key, """{"money":1}##not json""");
        Assert.ThrowsAny<JsonException>(() => SaveUtils.LoadList<Progress>(Key));
        SaveUtils.SaveString(Key, "{\"money\":\"many\"}");
        Assert.ThrowsAny<JsonException>(() => SaveUtils.Load<Progress>(Key));
    }

    [Fact]
    public void Plain_values_go_to_the_store_and_missing_keys_read_as_the_store_defaults()
    {
        Assert.Equal(0, SaveUtils.LoadInt("money"));
        Assert.Equal(0f, SaveUtils.PrefsGetFloat("seconds"));
        Assert.Equal("", SaveUtils.LoadSerializedValue("name"));
        // The reads above must not have created the key.
        Assert.False(SaveUtils.Exist("money"));

        SaveUtils.SaveInt("money", 40);
        SaveUtils.SaveFloat("seconds", 2.5f);
        SaveUtils.SaveString("name", "Ada");
        // Values are read back through differently named methods than before, which shows that the
        // paired names reach the same store.
        Assert.Equal(40, SaveUtils.PrefsGetInt("money"));
        Assert.Equal(2.5f, SaveUtils.LoadFloat("seconds"));
        Assert.Equal("Ada", SaveUtils.GetPrefsString("name"));
        Assert.True(SaveUtils.Exist("money"));

        SaveUtils.DeletePref("money");
        Assert.False(SaveUtils.Exist("money"));
    }

    [Fact]
    public void Stored_texts_keep_the_invariant_form_under_cultures_with_a_decimal_comma_or_another_minus()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 1.5 as 1,5, and Swedish formatting can use a minus
            // sign other than the ASCII hyphen. Either would change the stored text and make a
            // save depend on the player's locale.
            foreach (var culture in new[] { "de-DE", "sv-SE" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                SaveUtils.SaveIntList(Key, [-3, 4]);
                Assert.Equal("-3##4", SettingsStore.GetString(Key));
                Assert.Equal([-3, 4], SaveUtils.LoadIntList(Key));

                SaveUtils.SaveList(Key, [new Vector3(-1.5f, 0.25f, 0f)]);
                Assert.Equal("""{"x":-1.5,"y":0.25,"z":0}""", SettingsStore.GetString(Key));
                Assert.Equal([new Vector3(-1.5f, 0.25f, 0f)], SaveUtils.LoadList<Vector3>(Key));
            }
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion throws;
            // otherwise later code on this thread could format differently.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
