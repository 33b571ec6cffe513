using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Morvex.VersionModule.Prefix;

/// <summary>
/// The named prefixes a version may carry after its numbers (such as "-beta"), each with its index, and whether a
/// prefix is followed by a number. A table without the empty name "" requires every version to carry a prefix.
/// </summary>
public sealed class PrefixData : IEnumerable<(string Name, ushort Index)>
{
    /// <summary>The table without prefixes and without numbering: a version text with a prefix does not parse with it.</summary>
    public static readonly PrefixData Empty = new(new Dictionary<string, ushort>(), false);

    private readonly List<(string Name, ushort Index)>? prefixes;
    private readonly IReadOnlyDictionary<string, ushort>? prefixesByName;
    private readonly Dictionary<ushort, string>? prefixesByVersionNumber;

    /// <summary>Builds the table from names and their indexes; two names with one index fail with the map's duplicate-key error. No map gives a table with every field at its default.</summary>
    public PrefixData(IReadOnlyDictionary<string, ushort>? prefixesByName, bool isNumbered)
    {
        if (prefixesByName is null)
        {
            return;
        }

        this.prefixesByName = prefixesByName;
        IsNumbered = isNumbered;
        prefixesByVersionNumber = [];
        foreach (var (name, index) in prefixesByName)
        {
            prefixesByVersionNumber.Add(index, name);
        }

        prefixes = [.. prefixesByVersionNumber.Select(p => (p.Value, p.Key))];
        PrefixesCount = prefixesByVersionNumber.Count;
        CanHavePrefixes = PrefixesCount > 0;
        var hasEmptyName = prefixesByName.TryGetValue("", out var emptyPrefix);
        EmptyPrefix = emptyPrefix;
        ShouldHavePrefixes = !hasEmptyName && CanHavePrefixes;
    }

    /// <summary>The table has at least one prefix.</summary>
    public bool CanHavePrefixes { get; }

    /// <summary>Every version of this table must carry a prefix.</summary>
    public bool ShouldHavePrefixes { get; }

    public int PrefixesCount { get; }

    /// <summary>The index of the empty name "", given to a version whose text has no prefix; 0 when the table has no empty name.</summary>
    public ushort EmptyPrefix { get; }

    /// <summary>A prefix is followed by a number in the text form.</summary>
    public bool IsNumbered { get; }

    /// <summary>The index of the prefix named exactly (case-sensitively) <paramref name="prefixName"/>.</summary>
    public bool GetPrefixVersionNumber(string prefixName, out ushort prefixVersionNumber)
    {
        prefixVersionNumber = 0;
        return prefixesByName is not null && prefixesByName.TryGetValue(prefixName, out prefixVersionNumber);
    }

    /// <summary>The name of the prefix with index <paramref name="prefixIndex"/>.</summary>
    public bool TryGetPrefixName(ushort prefixIndex, [MaybeNullWhen(false)] out string prefixName)
    {
        prefixName = null;
        return prefixesByVersionNumber is not null && prefixesByVersionNumber.TryGetValue(prefixIndex, out prefixName);
    }

    /// <summary>The prefixes as (name, index) pairs, in the order of the map the table was built from.</summary>
    public IEnumerator<(string Name, ushort Index)> GetEnumerator() => (prefixes ?? []).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
