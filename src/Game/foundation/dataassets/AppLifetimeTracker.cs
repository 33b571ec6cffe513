using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Events;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Morvex.EngineEventsUtils;
using Morvex.PrefsUtils;
using Morvex.PrefsUtils.Values;
using Version = Morvex.VersionModule.Version;

namespace Morvex.DataAssetUtils;

/// <summary>
/// Knows whether this is the first launch on the device, when that was, which application version ran last, and how
/// long this run and this session have lasted; announces session start and end and a change of version. A session runs
/// from start-up or a resume to the next pause. Its state is three persistent values; times come from the wall clock.
/// </summary>
public sealed class AppLifetimeTracker : DataAsset
{
    /// <summary>Whether no launch has happened yet.</summary>
    [SerializeField]
    internal IPersistentMutableReferenceValue<bool> isFirstLaunch = new BoolPrefsValue("is_first_launch", true);

    /// <summary>The first launch's UTC time in ticks.</summary>
    [SerializeField]
    internal IPersistentMutableReferenceValue<long> firstLaunchDate = new LongPrefsValue("first_launch_date", 0);

    /// <summary>The application version seen last, kept at every start; absent, it reads as the running version.</summary>
    [SerializeField]
    internal IPersistentMutableReferenceValue<Version> currentAppVersion = new VersionPrefsValue("app_version", new CurrentAppVersionGetter());

    [SerializeField]
    internal EngineEvent sessionStart = new();

    [SerializeField]
    internal EngineEvent sessionEnd = new();

    /// <summary>Raised with (previous, current) when the running version differs from the one seen last.</summary>
    [SerializeField]
    internal EngineEvent<Version, Version> appVersionChanged = new();

    private readonly WallClockStopwatch sessionTimeWatch = new();
    private readonly WallClockStopwatch currentTimeWatch = new();

    public event Action SessionStart
    {
        add => sessionStart.AddListener(value);
        remove => sessionStart.RemoveListener(value);
    }

    public event Action SessionEnd
    {
        add => sessionEnd.AddListener(value);
        remove => sessionEnd.RemoveListener(value);
    }

    /// <summary>Raised with the previous and the current version.</summary>
    public event Action<Version, Version> AppVersionChanged
    {
        add => appVersionChanged.AddListener(value);
        remove => appVersionChanged.RemoveListener(value);
    }

    /// <summary>This session's answer: true only in the first session of the first run on the device.</summary>
    public bool IsFirstLaunch { get; private set; }

    /// <summary>The running application's version.</summary>
    public Version AppVersion { get; private set; }

    /// <summary>Seconds since the current session started (a pause is counted until the resume restarts it).</summary>
    public double SessionTime => sessionTimeWatch.Elapsed.TotalSeconds;

    /// <summary>Seconds since the tracker started.</summary>
    public double CurrentTime => currentTimeWatch.Elapsed.TotalSeconds;

    public long FirstLaunchDateTicks => firstLaunchDate.GetValue();

    /// <summary>The current UTC date-time of the wall clock.</summary>
    public DateTime UtcNow => Time.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>Called when the engine loads the asset: starts the run and its first session.</summary>
    protected override void OnEnable()
    {
        try
        {
            StartSession();
        }
        catch (Exception e)
        {
            // An unreadable version text or a failing call ends the start here, as far as it got; the tracker stays loaded.
            Log.Exception(e, this);
        }
    }

    private void StartSession()
    {
        currentTimeWatch.Restart();
        RestartSession();
        EngineEvents.OnApplicationPause += OnApplicationPause;
        var lastSeen = currentAppVersion.GetValue();
        AppVersion = Version.Parse(Application.Version);
        if (AppVersion != lastSeen)
        {
            appVersionChanged.Invoke(lastSeen, AppVersion);
        }

        // Kept on every start, not only on a change: an absent key reads as the running version, so a run that stored
        // nothing would let the next update pass unnoticed.
        currentAppVersion.SetValue(AppVersion);
    }

    private void RestartSession()
    {
        IsFirstLaunch = isFirstLaunch.GetValue();
        if (IsFirstLaunch)
        {
            firstLaunchDate.SetValue(UtcNow.Ticks);
        }

        isFirstLaunch.SetValue(false);
        sessionTimeWatch.Restart();
        sessionStart.Invoke();
    }

    private void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            sessionEnd.Invoke();
        }
        else
        {
            RestartSession();
        }
    }

    /// <summary>Monotonic elapsed time on the wall clock's timestamps, so a fake clock drives it too.</summary>
    private sealed class WallClockStopwatch
    {
        private long? started;

        /// <summary>Zero until the first restart.</summary>
        public TimeSpan Elapsed => started is { } start ? Time.WallClock.GetElapsedTime(start) : TimeSpan.Zero;

        public void Restart() => started = Time.WallClock.GetTimestamp();
    }
}
