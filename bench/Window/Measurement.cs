namespace Hearthline.WindowBench;

/// <summary>What one run of a scene measured: the frame times after its warm-up, and the simulation times of its first frames.</summary>
internal sealed record Measurement(string Scene, string Renderer, int Objects, int DrawCalls, FrameSamples Samples, double[] FirstSimulationMilliseconds)
{
    public double[] FrameMilliseconds { get; } = [.. Samples.Frames];

    /// <summary>The part of each frame spent presenting it, in milliseconds.</summary>
    public double[] PresentMilliseconds { get; } = [.. Samples.Presents];

    /// <summary>Bytes the main thread allocated over the measured frames (the times list was sized before).</summary>
    public long AllocatedBytes { get; init; }

    public double Percentile(double p) => Percentile(FrameMilliseconds, p);

    public static double Percentile(double[] values, double p)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
