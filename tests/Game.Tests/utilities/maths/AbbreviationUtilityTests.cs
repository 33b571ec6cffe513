/*
 * Fixes the text produced for small, large, negative and non-numeric input. A number is scaled
 * down by thousands, its digits are cut to a short length and a suffix is added. The other tests
 * check that the numeric overloads agree with this and that the current culture has no influence.
 */
using System.Globalization;
using Addons.Modules.AbbreviationUtilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class AbbreviationUtilityTests
{
    /// <summary>
    /// Digits are cut, not rounded: 999999 becomes 999.999 and then "999.9K", not "1000K". The
    /// minus sign and the point count towards the four characters, so -1234 gives "-1.2K" where
    /// 1234 gives "1.23K".
    /// </summary>
    [Theory]
    [InlineData(0d, true, "0")]
    [InlineData(999d, true, "999")]
    [InlineData(999.99d, true, "999.9")]
    [InlineData(0.25d, true, "0.2")]
    [InlineData(1000d, true, "1K")]
    [InlineData(1234d, true, "1.23K")]
    [InlineData(1999d, true, "1.99K")]
    [InlineData(12345d, true, "12.3K")]
    [InlineData(123456d, true, "123.4K")]
    [InlineData(999999d, true, "999.9K")]
    [InlineData(1000000d, true, "1M")]
    [InlineData(2.5e9, true, "2.5B")]
    [InlineData(1e24, true, "1AA")]
    [InlineData(-1234d, true, "-1.2K")]
    [InlineData(1234d, false, "1.23k")]
    public void A_number_is_cut_to_four_characters_or_five_with_three_digits_and_given_its_suffix(double number, bool capital, string expected)
    {
        Assert.Equal(expected, AbbreviationUtility.AbbreviateNumber(number, capital));
    }

    /// <summary>
    /// The last suffix stands for 1e306, so 1.5e308 keeps three digits in front of it. A double
    /// ends near 1.8e308, so nothing larger needs a suffix.
    /// </summary>
    [Theory]
    [InlineData(1e15, "1Q")]
    [InlineData(1e18, "1A")]
    [InlineData(1e21, "1S")]
    [InlineData(4.56e99, "4.56AZ")]
    [InlineData(1e102, "1BA")]
    [InlineData(1e306, "1DQ")]
    [InlineData(1.5e308, "150DQ")]
    [InlineData(-0.55, "-0.5")]
    [InlineData(1e-7, "0.0")]
    [InlineData(double.NaN, "NaN")]
    public void The_suffix_table_runs_from_a_thousand_to_ten_to_the_306(double number, string expected)
    {
        Assert.Equal(expected, AbbreviationUtility.AbbreviateNumber(number));
    }

    [Fact]
    public void Every_overload_gives_the_text_of_the_number_as_a_double()
    {
        Assert.Equal("1.23K", AbbreviationUtility.AbbreviateNumber(1234));
        // This is about 9.223e15, which is cut to 9.22; the ulong maximum below is about 1.845e19,
        // cut to 18.4.
        Assert.Equal("9.22Q", AbbreviationUtility.AbbreviateNumber(long.MaxValue / 1000));
        Assert.Equal("18.4A", AbbreviationUtility.AbbreviateNumber(ulong.MaxValue));
        Assert.Equal("12.5k", AbbreviationUtility.AbbreviateNumber(12500.5f, false));
    }

    [Fact]
    public void The_text_uses_a_point_whatever_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so any step that used the current culture
        // would show up in the texts below. The finally block restores the old culture even when
        // an assertion fails, so that it can't leak into other tests.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("1.23K", AbbreviationUtility.AbbreviateNumber(1234.5));
            Assert.Equal("999.9", AbbreviationUtility.AbbreviateNumber(999.99f));
            Assert.Equal("-1.2M", AbbreviationUtility.AbbreviateNumber(-1234567));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
