namespace Hearthline.Engine.Loop;

/// <summary>
/// The game's view of time, sampled once a frame. During fixed steps <see cref="DeltaTime"/> reads as the fixed step.
/// Wall-clock dates come from <see cref="WallClock"/>, which tests replace.
/// </summary>
public static class Time
{
    private static FrameTime State => EngineRuntime.Current.Time;

    /// <summary>Scaled seconds of this frame (the fixed step during fixed updates).</summary>
    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
    }

    /// <summary>Scaled seconds since the first frame (the fixed clock during fixed updates).</summary>
    public static float TimeSinceStart => (float)(State.InFixedStep ? State.FixedTimeSinceStart : State.TimeSinceStartDouble);

    public static double TimeSinceStartDouble => State.InFixedStep ? State.FixedTimeSinceStart : State.TimeSinceStartDouble;

    public static float UnscaledTimeSinceStart => (float)State.UnscaledTimeSinceStart;

    /// <summary>Seconds of real time the host has reported since start, also while the time scale is 0.</summary>
    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;

    public static long FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
    }

    public static bool InFixedStep => State.InFixedStep;

    /// <summary>Wall-clock time (dates, offline time); the headless host can be given a fake.</summary>
    public static TimeProvider WallClock => EngineRuntime.Current.WallClock;
}
