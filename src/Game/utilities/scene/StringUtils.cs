using System.Globalization;
using System.Text.RegularExpressions;

namespace Utilities;

/// <summary>Text helpers of the utility library.</summary>
public static partial class StringUtils
{
    /// <summary>Puts a blank before each capital that follows a small letter, and before each capital but the first character that a small letter follows (HTMLParser gives HTML Parser).</summary>
    public static string AddSpaces(this string inputString) => AddSpacesPattern().Replace(inputString, " $0");

    /// <summary>Composite formatting of the text with the arguments ("{0}" is the first), in the invariant culture so numbers read the same everywhere.</summary>
    public static string Format(this string inputString, params object?[] args) => string.Format(CultureInfo.InvariantCulture, inputString, args);

    [GeneratedRegex(@"((?<=\p{Ll})\p{Lu})|((?!\A)\p{Lu}(?>\p{Ll}))")]
    private static partial Regex AddSpacesPattern();
}
