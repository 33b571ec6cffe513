using System.Globalization;

namespace Addons.Modules.AbbreviationUtilities;

/// <summary>
/// Short texts for large numbers: at most four characters of the number (five with three digits before the point),
/// truncated, and a suffix for its power of a thousand, such as 1.23K or 45.6M, up to ten to the 306 (DQ).
/// Numbers are written in the invariant form: '.' as the decimal separator, no thousands separators.
/// </summary>
public static class AbbreviationUtility
{
    /// <summary>The texts of 0 to 999, made at start: a counter that climbs past a figure it never showed allocates nothing either.</summary>
    private static readonly string[] SmallWholeTexts = [.. Enumerable.Range(0, 1000).Select(static n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>Threshold and suffix, from the largest threshold down.</summary>
    private static readonly (double Threshold, string Suffix)[] abbreviations = Build();

    public static string AbbreviateNumber(float number, bool capital = true) => AbbreviateNumber((double)number, capital);

    public static string AbbreviateNumber(int number, bool capital = true) => AbbreviateNumber((double)number, capital);

    public static string AbbreviateNumber(long number, bool capital = true) => AbbreviateNumber((double)number, capital);

    public static string AbbreviateNumber(ulong number, bool capital = true) => AbbreviateNumber((double)number, capital);

    /// <summary>
    /// For the largest threshold not above the number's magnitude: the quotient's text cut to 4 characters (5 when its
    /// '.' stands at index 3 or later) and the suffix, in lower case unless <paramref name="capital"/>. Below 1000 (and
    /// for a value that is not a number): the number's text cut one digit after its '.'.
    /// </summary>
    public static string AbbreviateNumber(double number, bool capital = true)
    {
        // Counters show small whole numbers over and over: their texts are made once, so a counting label allocates nothing.
        if (number >= 0 && number < SmallWholeTexts.Length && number == Math.Floor(number))
        {
            return SmallWholeTexts[(int)number];
        }

        var magnitude = Math.Abs(number);
        foreach (var (threshold, suffix) in abbreviations)
        {
            if (threshold <= magnitude)
            {
                var text = Text(number / threshold);
                var cut = text.IndexOf('.') >= 3 ? 5 : 4;
                return (text.Length > cut ? text[..cut] : text) + (capital ? suffix : suffix.ToLowerInvariant());
            }
        }

        var plain = Text(number);
        var point = plain.IndexOf('.');
        return point < 0 || point + 2 >= plain.Length ? plain : plain[..(point + 2)];
    }

    /// <summary>The shortest invariant text that reads back as the number, in plain decimal form (never with an exponent).</summary>
    private static string Text(double value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (!text.Contains('E', StringComparison.Ordinal))
        {
            return text;
        }

        // Only tiny magnitudes get here (the quotients stay below 1000); their text is cut after one decimal anyway.
        return value.ToString("0.0#####################", CultureInfo.InvariantCulture);
    }

    private static (double, string)[] Build()
    {
        const string letters = "KMBTQAS";
        var table = new (double, string)[102];
        for (var k = 102; k >= 1; k--)
        {
            var suffix = k <= 7
                ? letters[k - 1].ToString()
                : string.Concat((char)('A' + ((k - 8) / 26)), (char)('A' + ((k - 8) % 26)));
            // Parsing gives the double nearest to the power; repeated multiplication would drift.
            table[102 - k] = (double.Parse("1e" + (3 * k).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture), suffix);
        }

        return table;
    }
}
