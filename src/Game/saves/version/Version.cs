using System.Collections;
using System.Globalization;
using Morvex.VersionModule.Prefix;

namespace Morvex.VersionModule;

/// <summary>
/// An application version: major.minor.patch with an optional named prefix and prefix number. The components are
/// packed into one number when the version is made, so equality, ordering and hashing are one integer operation each;
/// the prefix table takes no part in them and serves only the text form.
/// </summary>
public readonly struct Version : IEnumerable<ushort>, IComparable<Version>, IEquatable<Version>
{
    public const int MajorIndex = 0;
    public const int MinorIndex = 1;
    public const int PatchIndex = 2;
    public const int PrefixIndex = 3;
    public const int PrefixNumberIndex = 4;
    public const int VersionNumbersAmount = 5;

    public const ushort VersionNumberMinValue = 0;
    public const ushort VersionNumberMaxValue = 9999;
    public const ushort PrefixIndexMinValue = 0;
    public const ushort PrefixIndexMaxValue = 999;

    private readonly PrefixData? prefixData;
    private readonly ulong longValue;

    /// <summary>Makes a version from its components and the prefix table that names its prefix; the bounds are not checked.</summary>
    public Version(ushort major, ushort minor, ushort patch, ushort prefix, ushort prefixNumber, PrefixData? prefixData)
    {
        this.prefixData = prefixData;
        Major = major;
        Minor = minor;
        Patch = patch;
        Prefix = prefix;
        PrefixNumber = prefixNumber;
        longValue = VersionUtils.ToULong(major, minor, patch, prefix, prefixNumber);
    }

    public ushort Major { get; }

    public ushort Minor { get; }

    public ushort Patch { get; }

    /// <summary>The index of the prefix in the prefix table; 0 when there is none.</summary>
    public ushort Prefix { get; }

    /// <summary>The number after the prefix.</summary>
    public ushort PrefixNumber { get; }

    /// <summary>The component at <paramref name="index"/>: 0 major, 1 minor, 2 patch, 3 prefix, 4 prefix number.</summary>
    public ushort this[int index] => index switch
    {
        MajorIndex => Major,
        MinorIndex => Minor,
        PatchIndex => Patch,
        PrefixIndex => Prefix,
        PrefixNumberIndex => PrefixNumber,
        _ => throw new IndexOutOfRangeException(string.Format(CultureInfo.InvariantCulture, "{0} was out of range.", index)),
    };

    public static bool operator ==(Version left, Version right) => left.longValue == right.longValue;

    public static bool operator !=(Version left, Version right) => left.longValue != right.longValue;

    public static bool operator >(Version left, Version right) => left.longValue > right.longValue;

    // The language wants the pair of '>'.
    public static bool operator <(Version left, Version right) => left.longValue < right.longValue;

    /// <summary>Reads a version without prefixes; a format error when the text does not read.</summary>
    public static Version Parse(string input) => VersionParseUtils.Parse(input);

    public bool Equals(Version other) => longValue == other.longValue;

    public override bool Equals(object? obj) => obj is Version other && Equals(other);

    public override int GetHashCode() => unchecked((int)longValue ^ (int)(longValue >> 32));

    public int CompareTo(Version other) => longValue == other.longValue ? 0 : longValue > other.longValue ? 1 : -1;

    /// <summary>Every component: the numbers and the prefix with its number.</summary>
    public override string ToString() => ToString(ToStringOptions.All);

    /// <summary>The chosen components; the zero value, which has no prefix table, shows no prefix.</summary>
    public string ToString(ToStringOptions options) => VersionUtils.ToString(this, prefixData ?? PrefixData.Empty, options);

    /// <summary>Major, minor, patch, prefix and prefix number, in that order.</summary>
    public IEnumerator<ushort> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Enumerator(Version version) : IEnumerator<ushort>
    {
        private int position = -1;

        public ushort Current => version[position];

        object IEnumerator.Current => Current;

        public bool MoveNext() => ++position < VersionNumbersAmount;

        public void Reset() => position = -1;

        public void Dispose()
        {
        }
    }
}
