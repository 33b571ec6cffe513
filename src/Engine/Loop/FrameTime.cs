namespace Hearthline.Engine.Loop;

/// <summary>The runtime's clock state, advanced once a frame by the frame loop and read through <see cref="Time"/>.</summary>
internal sealed class FrameTime
{
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the game is told about; longer real frames are clamped so catch-up stays bounded.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    public long FrameCount { get; private set; }

    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double TimeSinceStartDouble { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    public double RealtimeSinceStartup { get; private set; }

    public double FixedTimeSinceStart { get; private set; }

    public long FixedStepCount { get; private set; }

    /// <summary>True while the fixed steps of a frame run; the delta then reads as the fixed step.</summary>
    public bool InFixedStep { get; private set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    public void BeginFrame(float realDelta)
    {
        realDelta = Math.Max(realDelta, 0f);
        FrameCount++;
        RealtimeSinceStartup += realDelta;
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledTimeSinceStart += UnscaledDeltaTime;
        FrameDelta = UnscaledDeltaTime * TimeScale;
        TimeSinceStartDouble += FrameDelta;
    }

    public void BeginFixedStep()
    {
        InFixedStep = true;
        FixedStepCount++;
        FixedTimeSinceStart += FixedDeltaTime;
    }

    public void EndFixedStep() => InFixedStep = false;
}
