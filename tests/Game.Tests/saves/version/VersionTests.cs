/*
 * Checks how a version text turns into five numbers and one packed number, and how it prints back.
 * Version.Parse reads plain texts, while VersionParseUtils also takes a PrefixData table that maps
 * names such as -beta to indexes; printing needs the same table to find the name again. Equality
 * and hashing follow the packed number, so expected values here come from its decimal layout:
 * major × 10^15, minor × 10^11, patch × 10^7.
 */
using Morvex.VersionModule;
using Morvex.VersionModule.Prefix;
using Version = Morvex.VersionModule.Version;

namespace Hearthline.Game.Tests.saves.version;

public sealed class VersionTests
{
    private static readonly PrefixData NumberedBeta = new(new Dictionary<string, ushort> { ["-beta"] = 1 }, isNumbered: true);

    /// <summary>
    /// Missing numbers read as zero and leading zeros drop out, while a fourth number or a
    /// bracketed text after the core is ignored. For 1.10.0 the packed value is 10^15 + 10 × 10^11
    /// = 1001000000000000. The 65535 row exceeds 64 bits, so its product wraps modulo 2^64, and the
    /// constant needs unchecked to compile.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1, 2, 3, 1000200030000000UL, "1.2.3")]
    [InlineData("2", 2, 0, 0, 2000000000000000UL, "2.0.0")]
    [InlineData("", 0, 0, 0, 0UL, "0.0.0")]
    [InlineData("1.2.3.4", 1, 2, 3, 1000200030000000UL, "1.2.3")]
    [InlineData("1.2.3 (45)", 1, 2, 3, 1000200030000000UL, "1.2.3")]
    [InlineData("1.10.0", 1, 10, 0, 1001000000000000UL, "1.10.0")]
    [InlineData("007.08.9", 7, 8, 9, 7000800090000000UL, "7.8.9")]
    [InlineData("65535", 65535, 0, 0, unchecked(65535UL * 1_000_000_000_000_000UL), "65535.0.0")]
    public void Parse_reads_the_numbers_at_the_start_and_the_text_form_prints_them(string input, int major, int minor, int patch, ulong packed, string text)
    {
        var version = Version.Parse(input);
        Assert.Equal<ushort>([(ushort)major, (ushort)minor, (ushort)patch, 0, 0], version);
        Assert.Equal(packed, VersionUtils.ToULong(version.Major, version.Minor, version.Patch, version.Prefix, version.PrefixNumber));
        Assert.Equal(text, version.ToString());
    }

    /// <summary>
    /// The rows break different rules: a text may not start with a letter or a space, a suffix
    /// needs a table that knows it, and a number must fit in a ushort, so 70000 fails against the
    /// limit of 65535.
    /// </summary>
    [Theory]
    [InlineData("rc1")]
    [InlineData("1.2.3-beta")]
    [InlineData("70000")]
    [InlineData("1.70000")]
    [InlineData(" 1.2.3")]
    public void Parse_of_a_text_that_does_not_read_raises_the_format_error_with_the_input(string input)
    {
        var error = Assert.Throws<FormatException>(() => Version.Parse(input));
        Assert.Equal("Version input was not in correct format: " + input, error.Message);
        Assert.False(VersionParseUtils.TryParse(input, PrefixData.Empty, out var version));
        Assert.Equal(default, version);
    }

    [Fact]
    public void A_numbered_prefix_reads_with_its_number_and_prints_back_without_a_separator()
    {
        var version = VersionParseUtils.Parse("1.0.0-beta2", NumberedBeta);
        Assert.Equal(1, version.Prefix);
        Assert.Equal(2, version.PrefixNumber);
        Assert.Equal("1.0.0-beta2", version.ToString());
        Assert.Equal("1.0.0", version.ToString(ToStringOptions.Core));
    }

    [Fact]
    public void Prefix_names_match_case_sensitively_although_the_pattern_ignores_case()
    {
        var rc = new PrefixData(new Dictionary<string, ushort> { ["rc"] = 1 }, isNumbered: true);
        // The lookup in the table is case-sensitive and holds no RC, so the whole read fails
        // instead of dropping the suffix.
        Assert.False(VersionParseUtils.TryParse("1.0RC1", rc, out _));
        Assert.Equal(1, VersionParseUtils.Parse("1.0rc1", rc).Prefix);
    }

    [Fact]
    public void A_table_without_the_empty_name_requires_a_prefix_and_one_with_it_gives_its_index()
    {
        Assert.True(NumberedBeta.ShouldHavePrefixes);
        Assert.False(VersionParseUtils.TryParse("1.0.0", NumberedBeta, out _));

        var optional = new PrefixData(new Dictionary<string, ushort> { [""] = 3, ["-beta"] = 1 }, isNumbered: false);
        Assert.False(optional.ShouldHavePrefixes);
        var release = VersionParseUtils.Parse("1.0.0", optional);
        Assert.Equal(3, release.Prefix);
        Assert.Equal("1.0.0", release.ToString());
        // With isNumbered false the 7 does not stop the read, but it is missing from the printed
        // text.
        Assert.Equal("1.0.0-beta", VersionParseUtils.Parse("1.0.0-beta7", optional).ToString());
    }

    /// <summary>
    /// Printing goes from index back to name, so indexes must be unique. The dictionary initialiser
    /// assigns by key and does not throw, so the exception has to come from the PrefixData
    /// constructor.
    /// </summary>
    [Fact]
    public void Two_names_with_one_index_fail_the_table_with_the_duplicate_key_error()
        => Assert.Throws<ArgumentException>(() => new PrefixData(new Dictionary<string, ushort> { ["a"] = 1, ["b"] = 1 }, false));

    [Fact]
    public void A_table_without_a_map_has_every_field_at_its_default()
    {
        // Without a map the isNumbered argument is dropped as well: true goes in and false comes
        // out. Plain versions still parse with such a table.
        var none = new PrefixData(null, isNumbered: true);
        Assert.False(none.IsNumbered);
        Assert.False(none.CanHavePrefixes);
        Assert.Equal(0, none.PrefixesCount);
        Assert.Empty(none);
        Assert.Equal(new Version(1, 2, 3, 0, 0, null), VersionParseUtils.Parse("1.2.3", none));
    }

    [Fact]
    public void The_prefixes_enumerate_in_the_order_of_the_given_map()
    {
        var table = new PrefixData(new Dictionary<string, ushort> { ["-rc"] = 2, ["-alpha"] = 0, ["-beta"] = 1 }, false);
        Assert.Equal([("-rc", (ushort)2), ("-alpha", (ushort)0), ("-beta", (ushort)1)], table);
    }

    [Fact]
    public void Ordering_is_numeric_not_textual()
    {
        var newer = Version.Parse("1.10.0");
        var older = Version.Parse("1.9.0");
        Assert.True(newer > older);
        Assert.False(older > newer);
        Assert.Equal(1, newer.CompareTo(older));
        Assert.Equal(-1, older.CompareTo(newer));
        Assert.Equal(0, newer.CompareTo(Version.Parse("1.10")));
    }

    [Fact]
    public void Above_the_declared_bounds_the_packed_fields_overlap()
    {
        // A minor number has room for four digits: 10000 × 10^11 is 10^15, the same as major 1. In
        // the same way a patch of 10000 packs like minor 1.
        Assert.Equal(Version.Parse("1"), Version.Parse("0.10000"));
        Assert.True(Version.Parse("1") == Version.Parse("0.10000"));
    }

    [Fact]
    public void Equality_and_hashing_ignore_the_prefix_table()
    {
        var plain = new Version(1, 0, 0, 1, 2, null);
        var named = VersionParseUtils.Parse("1.0.0-beta2", NumberedBeta);
        Assert.Equal(plain, named);
        Assert.True(plain.Equals((object)named));
        Assert.False(plain.Equals("1.0.0-beta2"));
        Assert.Equal(plain.GetHashCode(), named.GetHashCode());
        Assert.NotEqual("1.0.0-beta2", plain.ToString());
    }

    [Fact]
    public void The_hash_is_the_low_half_of_the_packed_number_xor_its_high_half()
    {
        var version = Version.Parse("1.2.3");
        const ulong packed = 1000200030000000UL;
        // Here the low 32 bits are 931009408 and the high 32 bits are 232877. The constant does
        // not fit in an int, so the cast needs unchecked.
        Assert.Equal(unchecked((int)packed ^ (int)(packed >> 32)), version.GetHashCode());
    }

    [Theory]
    [InlineData(ToStringOptions.Major | ToStringOptions.Patch, "1.3")]
    [InlineData(ToStringOptions.Patch, "3")]
    [InlineData(ToStringOptions.Minor | ToStringOptions.Prefix, "2")]
    [InlineData(ToStringOptions.All, "1.2.3")]
    public void ToString_shows_the_chosen_components(ToStringOptions options, string text)
        => Assert.Equal(text, Version.Parse("1.2.3").ToString(options));

    [Fact]
    public void The_zero_value_prints_as_zeros()
        => Assert.Equal("0.0.0", default(Version).ToString());

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void The_indexer_outside_the_components_raises_the_index_error_with_the_position(int index)
    {
        var error = Assert.Throws<IndexOutOfRangeException>(() => Version.Parse("1.2.3")[index]);
        Assert.Equal($"{index} was out of range.", error.Message);
    }

    [Fact]
    public void The_enumerator_walks_five_components_and_resets()
    {
        using var components = Version.Parse("4.5.6").GetEnumerator();
        var seen = new List<ushort>();
        while (components.MoveNext())
        {
            seen.Add(components.Current);
        }

        Assert.Equal([4, 5, 6, 0, 0], seen);
        // Once MoveNext has returned false the position lies past the last component, so Current
        // raises instead of repeating the last value. Reset goes back to before the first, so
        // MoveNext must run before the next read.
        Assert.Throws<IndexOutOfRangeException>(() => components.Current);
        components.Reset();
        Assert.True(components.MoveNext());
        Assert.Equal(4, components.Current);
    }
}
