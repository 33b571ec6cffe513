using System.Globalization;
using System.Text.RegularExpressions;
using Morvex.VersionModule.Prefix;

namespace Morvex.VersionModule;

/// <summary>Reads versions such as "1.2.3" or "1.0.0-beta2" from text; text after the recognised start is ignored.</summary>
public static class VersionParseUtils
{
    // Major, then optional ".minor" and ".patch", then an optional prefix text with optional digits after it.
    // Case-insensitive for the letters of a prefix; the culture does not change what counts as a letter.
    private static readonly Regex parseRegex = new(
        @"^(\d+)(?:\.(\d+))?(?:\.(\d+))?(?:(\W*[a-z]+.*?\W*)(\d+)?)?",
        RegexOptions.IgnoreCase | RegexOptions.Compiled | RegexOptions.CultureInvariant);

    /// <summary>Reads <paramref name="input"/> with no prefixes allowed; a format error when it does not read.</summary>
    public static Version Parse(string input) => Parse(input, PrefixData.Empty);

    /// <summary>Reads <paramref name="input"/> with the prefixes of <paramref name="prefixData"/>; a format error when it does not read.</summary>
    public static Version Parse(string input, PrefixData prefixData)
        => TryParse(input, prefixData, out var version)
            ? version
            : throw new FormatException("Version input was not in correct format: " + input);

    /// <summary>
    /// Reads the numbers and the prefix at the start of <paramref name="input"/>. False, with the zero version, when the text
    /// does not start with a number, a number is above 65535, a prefix is not in the table (names match case-sensitively),
    /// or the table requires a prefix and there is none. The empty text reads as 0.0.0.
    /// </summary>
    public static bool TryParse(string input, PrefixData prefixData, out Version version)
    {
        version = default;
        var match = parseRegex.Match(input);
        if (!match.Success && input.Length > 0)
        {
            return false;
        }

        Span<ushort> components = stackalloc ushort[Version.VersionNumbersAmount];
        var prefixSeen = false;
        var position = 0;
        for (var group = 1; match.Success && group < match.Groups.Count; group++)
        {
            if (!match.Groups[group].Success)
            {
                continue;
            }

            var piece = match.Groups[group].Value;
            var isPrefix = false;
            if (!ushort.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                if (!prefixData.GetPrefixVersionNumber(piece, out value))
                {
                    return false;
                }

                isPrefix = true;
            }

            var index = prefixSeen ? Version.PrefixNumberIndex : isPrefix ? Version.PrefixIndex : position;
            components[index] = value;
            prefixSeen |= isPrefix;
            position++;
        }

        if (!prefixSeen && prefixData.CanHavePrefixes)
        {
            if (prefixData.ShouldHavePrefixes)
            {
                return false;
            }

            components[Version.PrefixIndex] = prefixData.EmptyPrefix;
        }

        version = new Version(
            components[Version.MajorIndex],
            components[Version.MinorIndex],
            components[Version.PatchIndex],
            components[Version.PrefixIndex],
            components[Version.PrefixNumberIndex],
            prefixData);
        return true;
    }
}
