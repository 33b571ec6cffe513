/*
 * Writes a console table with one row per run, then a line of ratios for each round that holds all
 * four scenes. The results carry no round number, so Print cuts the list into equal consecutive
 * slices; it has to arrive in run order, with as many runs in each round. Formatted numbers pass
 * through Invariant, which keeps the decimal point whatever the machine's culture.
 */
using System.Globalization;

namespace Hearthline.WindowBench;

/// <summary>Prints each run's frame-time percentiles and the ratios between the scenes, round by round.</summary>
internal static class Report
{
    public static void Print(List<Measurement> results, int rounds)
    {
        Console.WriteLine(Invariant($"renderer: {results[0].Renderer}"));
        Console.WriteLine("scene        objects  draws   p50 ms   p90 ms   p99 ms   max ms  present p50  B/frame   first 600 frames: max sim ms, frames > 16.7 ms");
        foreach (var m in results)
        {
            var first = m.FirstSimulationMilliseconds;
            // Zero-based index of the first frame that reached the maximum; scenes that record no
            // first frames leave the column blank.
            var slowest = first.Length == 0 ? -1 : Array.IndexOf(first, first.Max());
            var start = first.Length == 0 ? "" : Invariant($"{first.Max(),8:F2} (frame {slowest}), {first.Count(t => t > 16.7)} of {first.Length}");
            Console.WriteLine(Invariant($"{m.Scene,-12} {m.Objects,7} {m.DrawCalls,6} {m.Percentile(50),8:F2} {m.Percentile(90),8:F2} {m.Percentile(99),8:F2} {m.FrameMilliseconds.Max(),8:F2} {Measurement.Percentile(m.PresentMilliseconds, 50),12:F2} {m.AllocatedBytes / (double)Math.Max(1, m.FrameMilliseconds.Length),8:F1}   {start}"));
        }

        // The ratios compare the four scenes of a round; a round of a chosen few prints only their own lines.
        var perRound = results.Count / rounds;
        for (var round = 0; round < rounds; round++)
        {
            // With 8 results over 2 rounds, perRound is 4 and the second round starts at index 4.
            var scenes = results.GetRange(round * perRound, perRound);
            // These names must match the ones the scenarios give their measurements, or the
            // round's ratios are skipped.
            if (scenes.Find(m => m.Scene == "cubes") is not { } cubes || scenes.Find(m => m.Scene == "level") is not { } level
                || scenes.Find(m => m.Scene == "level x16") is not { } many || scenes.Find(m => m.Scene == "busy level") is not { } busy)
            {
                continue;
            }

            Console.WriteLine(Invariant($"round {round + 1}: level / cubes = {Ratio(level, cubes, 50):F2} (p50), {Ratio(level, cubes, 99):F2} (p99), {Mean(level) / Mean(cubes):F2} (mean); 16x / level = {Ratio(many, level, 50):F2} (p50), {Ratio(many, level, 99):F2} (p99), {Mean(many) / Mean(level):F2} (mean); busy / cubes = {Ratio(busy, cubes, 50):F2} (p50), {Ratio(busy, cubes, 99):F2} (p99), {Mean(busy) / Mean(cubes):F2} (mean)"));
        }
    }

    private static double Mean(Measurement m) => m.FrameMilliseconds.Average();

    /// <summary>
    /// Divides one run's percentile by the other's, without pairing frames; 2.00 means the first
    /// took twice as long.
    /// </summary>
    private static double Ratio(Measurement a, Measurement b, double percentile) => a.Percentile(percentile) / b.Percentile(percentile);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
