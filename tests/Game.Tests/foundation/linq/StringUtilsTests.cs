/*
 * Checks two string extensions: one splits joined words with blanks, the other fills numbered
 * placeholders independently of the current culture.
 */
using Hearthline.Game.Tests.Support;
using Morvex.StringUtils;

namespace Hearthline.Game.Tests.foundation.linq;

public sealed class StringUtilsTests
{
    /// <summary>
    /// A run of capitals stays together until the one that starts a lowercase word, so HTMLParser
    /// breaks before the P. Null gives the empty string.
    /// </summary>
    [Theory]
    [InlineData("SmoothTrail", "Smooth Trail")]
    [InlineData("ObjectPoolInstance", "Object Pool Instance")]
    [InlineData("HTMLParser", "HTML Parser")]
    [InlineData("lowercase", "lowercase")]
    [InlineData("Single", "Single")]
    [InlineData("ABC", "ABC")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void AddSpaces_puts_a_blank_before_each_inner_word(string? input, string expected) => Assert.Equal(expected, input.AddSpaces());

    /// <summary>
    /// Doubled braces become literal ones, {0,4} pads "ab" on the left to width 4, and {2:0000}
    /// turns 42 into 0042.
    /// </summary>
    [Fact]
    public void FormatWith_fills_numbered_placeholders_with_alignment_formats_and_literal_braces()
        => Assert.Equal("{x} 3 |  ab|0042", "{{x}} {1} |{0,4}|{2:0000}".FormatWith("ab", 3, 42));

    [Fact]
    public void FormatWith_writes_numbers_in_the_invariant_culture_under_a_decimal_comma()
    {
        using var culture = CultureScope.DecimalComma();

        Assert.Equal("QuestProgress_level3 1.5 1234.5", "QuestProgress_level{0} {1} {2:0.0}".FormatWith(3, 1.5, 1234.5));
    }

    [Fact]
    public void FormatWith_raises_the_formatting_errors()
    {
        // The cast gives null a static type, so the extension method can be bound at all.
        Assert.Throws<ArgumentNullException>(() => ((string)null!).FormatWith(1));
        Assert.Throws<FormatException>(() => "{1}".FormatWith("only one"));
    }
}
