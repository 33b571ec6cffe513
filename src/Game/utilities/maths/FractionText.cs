using System.Globalization;

namespace Utilities;

/// <summary>
/// "count/limit" texts, all of one limit made together the first time it is shown: the counters of piles and forges
/// change all through play, and showing a figure then allocates nothing.
/// </summary>
public static class FractionText
{
    private const int Largest = 1000;

    // A forge's counts may run past what its recipe needs: its texts go on to a few times the limit.
    private const int Headroom = 4;

    private static readonly Dictionary<int, string[]> byLimit = [];

    public static string Of(int count, int limit)
    {
        if ((uint)limit >= Largest)
        {
            return Format(count, limit);
        }

        if (!byLimit.TryGetValue(limit, out var texts))
        {
            texts = new string[(Math.Max(limit, 8) * Headroom) + 1];
            for (var i = 0; i < texts.Length; i++)
            {
                texts[i] = Format(i, limit);
            }

            byLimit.Add(limit, texts);
        }

        return (uint)count < (uint)texts.Length ? texts[count] : Format(count, limit);
    }

    private static string Format(int count, int limit) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, limit);
}
