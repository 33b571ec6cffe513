using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Morvex.StringUtils.Format;

namespace Morvex.StringUtils;

/// <summary>String helpers: blanks between joined words, and composite formatting.</summary>
public static partial class StringUtils
{
    /// <summary>A shared builder for callers that assemble text on the main thread.</summary>
    public static readonly StringBuilder defaultStringBuilder = new();

    /// <summary>
    /// An upper-case letter that follows a lower-case letter, or one that is not at the start and is followed by a lower-case letter:
    /// where a blank goes between the words of a name like ObjectPoolInstance or HTMLParser.
    /// </summary>
    public static readonly Regex addSpacesRegex = AddSpacesPattern();

    /// <summary>A formatter that hands formats with a registered key to their handler.</summary>
    public static readonly ExtendedFormatter extendedFormatter = new(new ExtendedFormatHandlersProvider());

    /// <summary>The text with a blank put before each inner word (SmoothTrail gives Smooth Trail); the empty string for a missing or empty input.</summary>
    public static string AddSpaces(this string? inputString)
        => string.IsNullOrEmpty(inputString) ? "" : addSpacesRegex.Replace(inputString, " $0");

    /// <summary>Standard composite formatting ("{0}" is the first argument), in the invariant culture so numbers read the same everywhere.</summary>
    public static string FormatWith(this string format, params object?[] objects) => string.Format(CultureInfo.InvariantCulture, format, objects);

    [GeneratedRegex(@"((?<=\p{Ll})\p{Lu})|((?!\A)\p{Lu}(?>\p{Ll}))")]
    private static partial Regex AddSpacesPattern();
}
