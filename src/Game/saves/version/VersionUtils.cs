using System.Globalization;
using System.Text;
using Morvex.VersionModule.Prefix;

namespace Morvex.VersionModule;

/// <summary>Packing of a version's components into one number, and its text form.</summary>
public static class VersionUtils
{
    // Shared by every call of ToString: main thread only, not re-entrant.
    private static readonly List<string> tempStringsList = [];
    private static readonly StringBuilder stringBuilder = new();

    /// <summary>
    /// The packed number major × 10^15 + minor × 10^11 + patch × 10^7 + prefix × 10^4 + prefix number, wrapping on overflow.
    /// Within 0 to 9999 per number and 0 to 999 for the prefix the fields stay apart and the order is that of the components.
    /// </summary>
    public static ulong ToULong(ushort major, ushort minor, ushort patch, ushort prefix, ushort prefixNumber)
        => unchecked((major * 1_000_000_000_000_000UL) + (minor * 100_000_000_000UL) + (patch * 10_000_000UL) + (prefix * 10_000UL) + prefixNumber);

    /// <summary>The chosen numbers joined by "."; then the prefix's name, when it has one and <see cref="ToStringOptions.Prefix"/> is chosen, followed by the prefix number for a numbered table.</summary>
    public static string ToString(Version v, PrefixData prefixData, ToStringOptions options)
    {
        tempStringsList.Clear();
        var showPrefix = prefixData.TryGetPrefixName(v.Prefix, out var prefixName)
            && prefixName.Length > 0
            && options.HasFlag(ToStringOptions.Prefix);

        AppendNumber(options, ToStringOptions.Major, v.Major);
        AppendNumber(options, ToStringOptions.Minor, v.Minor);
        AppendNumber(options, ToStringOptions.Patch, v.Patch);
        if (showPrefix)
        {
            tempStringsList.Add(prefixName!);
            if (prefixData.IsNumbered)
            {
                tempStringsList.Add(Digits(v.PrefixNumber));
            }
        }

        stringBuilder.Clear();
        foreach (var text in tempStringsList)
        {
            stringBuilder.Append(text);
        }

        return stringBuilder.ToString();
    }

    private static void AppendNumber(ToStringOptions options, ToStringOptions component, ushort number)
    {
        if (!options.HasFlag(component))
        {
            return;
        }

        if (tempStringsList.Count > 0)
        {
            tempStringsList.Add(".");
        }

        tempStringsList.Add(Digits(number));
    }

    private static string Digits(ushort number) => number.ToString(CultureInfo.InvariantCulture);
}
