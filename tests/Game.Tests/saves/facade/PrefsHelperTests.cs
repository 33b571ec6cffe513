/*
 * Checks how PrefsHelper turns typed values into SettingsStore entries and back. Most tests go in
 * on one side and out on the other: a PrefsHelper.Set followed by a raw store read shows the
 * stored form, and a raw store write followed by PrefsHelper.Get shows how odd or damaged content
 * is treated. Bad content has two outcomes, depending on the type: vectors and longs raise an
 * error, while JSON values log one and give the default. The constructor boots a host with the
 * Prefs back-end before each test.
 */
using System.Numerics;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Morvex.Json.Utils;
using Morvex.PrefsUtils;

namespace Hearthline.Game.Tests.saves.facade;

public sealed class PrefsHelperTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SavesTestHost game;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no stored key is carried from
    /// one test to another.
    /// </summary>
    public PrefsHelperTests()
    {
        game = new SavesTestHost(folder.Path, SavesType.Prefs);
    }

    public void Dispose()
    {
        // The host goes first because it works in the folder that is deleted next.
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_bool_is_stored_as_one_or_zero_and_only_one_reads_as_true()
    {
        PrefsHelper.Set("on", true);
        PrefsHelper.Set("off", false);
        Assert.Equal(1, SettingsStore.GetInt("on"));
        Assert.Equal(0, SettingsStore.GetInt("off"));

        SettingsStore.SetInt("two", 2);
        SettingsStore.SetInt("minus", -1);
        // The default is true on purpose: false can then only come from the stored number, while
        // the absent key below does give the default.
        Assert.False(PrefsHelper.Get("two", true));
        Assert.False(PrefsHelper.Get("minus", true));
        Assert.True(PrefsHelper.Get("absent", true));
    }

    [Fact]
    public void A_vector_is_stored_as_its_invariant_components_joined_by_a_bar_and_reads_back()
    {
        PrefsHelper.Set("v", new Vector3(1.5f, 2f, 0f));
        Assert.Equal("1.5|2|0", SettingsStore.GetString("v"));
        Assert.Equal(new Vector3(1.5f, 2f, 0f), PrefsHelper.Get("v", Vector3.Zero));

        PrefsHelper.Set("w", new Vector2(-0.25f, 3f));
        Assert.Equal("-0.25|3", SettingsStore.GetString("w"));
        Assert.Equal(new Vector2(-0.25f, 3f), PrefsHelper.Get("w", Vector2.Zero));
    }

    /// <summary>
    /// "4|5|6" drops the 6, and "4" leaves y at 0. With Vector2.One as the default, a y of 0 also
    /// shows that a missing piece is not filled from the default.
    /// </summary>
    [Theory]
    [InlineData("4|5|6", 4f, 5f)]
    [InlineData("4", 4f, 0f)]
    public void A_two_component_vector_takes_the_first_two_pieces_and_missing_ones_are_zero(string stored, float x, float y)
    {
        SettingsStore.SetString("w", stored);
        Assert.Equal(new Vector2(x, y), PrefsHelper.Get("w", Vector2.One));
    }

    [Fact]
    public void An_absent_vector_key_reads_as_the_default_passed_through_its_text()
    {
        // 0.1f has no exact binary form, so this equality also shows that the text keeps enough
        // digits to give back the same float.
        Assert.Equal(new Vector3(0.1f, 2f, 3f), PrefsHelper.Get("absent", new Vector3(0.1f, 2f, 3f)));
        Assert.Equal(new Vector2(7f, 8f), PrefsHelper.Get("absent", new Vector2(7f, 8f)));
    }

    /// <summary>
    /// One bad piece fails the whole read and the default is not used. "4|" splits into "4" and an
    /// empty piece, which is refused, whereas a piece that is missing altogether counts as zero.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,5|2|0")]
    [InlineData("a|b")]
    [InlineData("4|")]
    public void A_stored_vector_text_with_a_piece_that_is_no_invariant_float_raises_the_format_error(string stored)
    {
        SettingsStore.SetString("v", stored);
        Assert.Throws<FormatException>(() => PrefsHelper.Get("v", Vector3.Zero));
    }

    /// <summary>
    /// A Vector3 has components 0 to 2, so the fourth piece has no place to go. The two-component
    /// read differs: it ignores a surplus piece.
    /// </summary>
    [Fact]
    public void A_stored_vector_text_with_four_pieces_raises_the_index_error()
    {
        SettingsStore.SetString("v", "1|2|3|4");
        Assert.ThrowsAny<IndexOutOfRangeException>(() => PrefsHelper.Get("v", Vector3.Zero));
    }

    [Fact]
    public void Doubles_longs_and_guids_are_stored_as_invariant_text_and_the_empty_text_reads_as_the_default()
    {
        // Given in upper case to show that the stored text is the lower-case form, whatever the
        // input looked like.
        var id = Guid.Parse("A0B1C2D3-E4F5-0617-2839-4A5B6C7D8E9F");
        PrefsHelper.Set("d", 1234.5);
        // Lies outside the 32-bit range, so a detour through int would change it.
        PrefsHelper.Set("l", -9_000_000_000L);
        PrefsHelper.Set("g", id);
        Assert.Equal("1234.5", SettingsStore.GetString("d"));
        Assert.Equal("-9000000000", SettingsStore.GetString("l"));
        Assert.Equal("a0b1c2d3-e4f5-0617-2839-4a5b6c7d8e9f", SettingsStore.GetString("g"));
        Assert.Equal(1234.5, PrefsHelper.Get("d", 0d));
        Assert.Equal(-9_000_000_000L, PrefsHelper.Get("l", 0L));
        Assert.Equal(id, PrefsHelper.Get("g", Guid.Empty));

        SettingsStore.SetString("empty", "");
        Assert.Equal(6L, PrefsHelper.Get("empty", 6L));
        Assert.Equal(6L, PrefsHelper.Get("absent", 6L));
    }

    [Fact]
    public void A_stored_long_that_does_not_read_raises_the_converters_error()
    {
        SettingsStore.SetString("l", "twelve");
        // Accepts any exception type, so this pins only that bad text is not silently replaced by
        // the default.
        Assert.ThrowsAny<Exception>(() => PrefsHelper.Get("l", 0L));
    }

    [Fact]
    public void A_type_without_a_codec_logs_on_every_call_reads_as_the_default_and_writes_nothing()
    {
        // Get and Set each look for a codec for short, find none and log, which makes the two
        // lines counted below. Nothing is remembered between calls to silence the second.
        Assert.Equal((short)4, PrefsHelper.Get("s", (short)4));
        PrefsHelper.Set("s", (short)5);
        Assert.False(SettingsStore.HasKey("s"));
        Assert.Equal(2, game.ErrorsStartingWith("No TypeData for type: System.Int16"));
    }

    [Fact]
    public void A_bag_is_stored_as_its_compact_json_object_and_reads_back()
    {
        var bag = new JsonData();
        bag.SetValue("x", 1);
        PrefsHelper.Set("bag", bag);
        Assert.Equal("{\"data\":{\"x\":1}}", SettingsStore.GetString("bag"));
        Assert.True(PrefsHelper.TryGetTypeData<JsonData>(out _));
        // The null default makes a failed read visible, since GetValue would then be called on
        // null.
        Assert.Equal(1, PrefsHelper.Get<JsonData?>("bag", null)!.GetValue("x", 0));
    }

    [Fact]
    public void A_stored_json_text_that_does_not_read_logs_and_gives_the_default()
    {
        SettingsStore.SetString("bag", "{broken");
        var fallback = new JsonData();
        // Same instead of Equal: the caller gets back the very object it passed in, not a copy.
        Assert.Same(fallback, PrefsHelper.Get("bag", fallback));
        Assert.Equal(1, game.ErrorsStartingWith("Error on deserialization:\n"));
    }

    [Fact]
    public void DeleteAll_through_the_back_end_also_removes_keys_the_game_wrote_to_the_store()
    {
        // Written straight to the store, without GameSaves. This back-end shares that store, so a
        // DeleteAll meant for the saves also wipes what other code keeps there.
        SettingsStore.SetInt("level_id", 3);
        GameSaves.Set("coins", 5);
        GameSaves.DeleteAll();
        Assert.False(SettingsStore.HasKey("level_id"));
        Assert.False(SettingsStore.HasKey("coins"));
    }

    [Fact]
    public void Under_a_decimal_comma_culture_numbers_are_still_written_with_a_point()
    {
        // Lasts until the end of the test. A writer that followed the current culture would give
        // "1,5|2|0", a text the vector reader refuses.
        using var culture = CultureScope.DecimalComma();
        PrefsHelper.Set("v", new Vector3(1.5f, 2f, 0f));
        PrefsHelper.Set("d", 0.5);
        Assert.Equal("1.5|2|0", SettingsStore.GetString("v"));
        Assert.Equal("0.5", SettingsStore.GetString("d"));
        Assert.Equal(new Vector3(1.5f, 2f, 0f), PrefsHelper.Get("v", Vector3.Zero));
        Assert.Equal(0.5, PrefsHelper.Get("d", 0d));
    }
}
