using System.Globalization;

namespace Utilities;

/// <summary>
/// "count/limit" texts, each made once for small figures: the counters of piles and forges change all through play,
/// and showing a figure again then allocates nothing.
/// </summary>
public static class FractionText
{
    private const int Largest = 1000;
    private static readonly Dictionary<(int Count, int Limit), string> texts = [];

    public static string Of(int count, int limit)
    {
        if ((uint)count >= Largest || (uint)limit >= Largest)
        {
            return Format(count, limit);
        }

        if (!texts.TryGetValue((count, limit), out var text))
        {
            text = Format(count, limit);
            texts.Add((count, limit), text);
        }

        return text;
    }

    private static string Format(int count, int limit) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, limit);
}
