using Hearthline.Engine.Loop;

namespace Tessik.Common;

/// <summary>A span of wall-clock time from when it was set: working until the duration has passed. Reads the engine's wall clock, which tests replace.</summary>
public sealed class Timer
{
    private DateTimeOffset threshold;

    public Timer(TimeSpan duration) => Initialize(duration);

    public TimeSpan Duration { get; private set; }

    /// <summary>Starts the span anew: it ends <paramref name="duration"/> from now.</summary>
    public void Initialize(TimeSpan duration)
    {
        Duration = duration;
        var now = Now;
        // A span too long for the calendar never ends rather than failing.
        threshold = duration >= DateTimeOffset.MaxValue - now ? DateTimeOffset.MaxValue : now + duration;
    }

    /// <summary>True while the current time is before the end of the span.</summary>
    public bool IsWorking => Now < threshold;

    private static DateTimeOffset Now => Time.WallClock.GetUtcNow();
}
