using System.Numerics;
using ResourceManipulation;

namespace Hearthline.Game.Tests.bot;

/// <summary>
/// One thing the bot sets out to do: walk to <see cref="StandAt"/> and stand there until <c>finished</c> holds, or
/// until what <c>progress</c> reads has not changed for <c>patience</c> seconds of standing, or <c>lasts</c> seconds pass. <see cref="Source"/> is the tree or rock it chops, rested for a while when it stops giving.
/// </summary>
internal sealed class Errand(string what, Vector3 standAt, Func<bool> finished, Func<int>? progress = null, double patience = 4, double lasts = 90)
{
    public string What { get; } = what;

    public Vector3 StandAt { get; set; } = standAt;

    /// <summary>Whether <see cref="StandAt"/> moves (a train's seat), so the path is laid again as it goes.</summary>
    public Func<Vector3>? Follow { get; init; }

    public ResourceCore? Source { get; init; }

    public bool Arrived { get; set; }

    public double Started { get; set; } = double.NaN;

    /// <summary>Why it ended, for the journal.</summary>
    public string? Outcome { get; private set; }

    private int lastProgress = int.MinValue;
    private double lastChange;

    /// <summary>Whether the errand is over at <paramref name="now"/>; sets <see cref="Outcome"/>.</summary>
    public bool IsOver(double now)
    {
        if (double.IsNaN(Started))
        {
            Started = now;
            lastChange = now;
        }

        if (finished())
        {
            Outcome = "done";
            return true;
        }

        if (now - Started > lasts)
        {
            Outcome = "gave up after " + lasts + " s";
            return true;
        }

        if (progress is null || !Arrived)
        {
            lastChange = now;
            return false;
        }

        var value = progress();
        if (value != lastProgress)
        {
            (lastProgress, lastChange) = (value, now);
        }

        if (now - lastChange > patience)
        {
            Outcome = "stalled";
            return true;
        }

        return false;
    }
}
