using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Version = Morvex.VersionModule.Version;

namespace Morvex.DataAssetUtils;

/// <summary>
/// The application lifetime tracker's facade. The tracker is the "App Lifetime Tracker" asset, loaded once before the
/// first scene (loading it starts the first session); every member loads it first when that has not happened. Without
/// the asset the load is not tried again and every member is refused.
/// </summary>
public static class AppLifetime
{
    public const string FileName = "App Lifetime Tracker";

    private static bool isLoaded;
    private static AppLifetimeTracker? appLifetimeTracker;

    static AppLifetime() => EngineRuntime.RegisterReset(static () =>
    {
        isLoaded = false;
        appLifetimeTracker = null;
    });

    public static event Action SessionStart
    {
        add => AppLifetimeTracker.SessionStart += value;
        remove => AppLifetimeTracker.SessionStart -= value;
    }

    public static event Action SessionEnd
    {
        add => AppLifetimeTracker.SessionEnd += value;
        remove => AppLifetimeTracker.SessionEnd -= value;
    }

    /// <summary>Raised with the previous and the current version.</summary>
    public static event Action<Version, Version> AppVersionChanged
    {
        add => AppLifetimeTracker.AppVersionChanged += value;
        remove => AppLifetimeTracker.AppVersionChanged -= value;
    }

    /// <summary>Seconds since the tracker started.</summary>
    public static float CurrentTime => (float)AppLifetimeTracker.CurrentTime;

    /// <summary>Seconds since the current session started.</summary>
    public static float SessionTime => (float)AppLifetimeTracker.SessionTime;

    public static bool IsFirstLaunch => AppLifetimeTracker.IsFirstLaunch;

    public static Version AppVersion => AppLifetimeTracker.AppVersion;

    /// <summary>The first launch's UTC time in ticks.</summary>
    public static long FirstLaunchDateTicks => AppLifetimeTracker.FirstLaunchDateTicks;

    public static DateTime UtcNow => AppLifetimeTracker.UtcNow;

    /// <summary><see cref="UtcNow"/> in the device's local time zone.</summary>
    public static DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Time.WallClock.LocalTimeZone);

    /// <summary>The stored first-launch ticks as a date-time without a time-zone kind.</summary>
    public static DateTime FirstLaunchDate => new(FirstLaunchDateTicks);

    private static AppLifetimeTracker AppLifetimeTracker
    {
        get
        {
            LoadIfNeeded();
            return appLifetimeTracker ?? throw new InvalidOperationException($"There is no \"{FileName}\" asset to answer with.");
        }
    }

    /// <summary>Ticks from the first launch to now; 0 when the clock reads earlier than the first launch.</summary>
    public static long GetTicksSinceFirstLaunch() => Math.Max(UtcNow.Ticks - FirstLaunchDateTicks, 0);

    public static TimeSpan GetTimeSinceFirstLaunch() => TimeSpan.FromTicks(GetTicksSinceFirstLaunch());

    /// <summary>Registers the load with the engine's start-up stage before the first scene.</summary>
    internal static void RegisterStartup() => StartupHooks.Register(StartupStage.BeforeFirstScene, nameof(AppLifetime), LoadIfNeeded);

    private static void LoadIfNeeded()
    {
        if (isLoaded)
        {
            return;
        }

        appLifetimeTracker = Resources.Load<AppLifetimeTracker>(FileName);
        isLoaded = true;
        if (appLifetimeTracker is null)
        {
            Log.Error($"No \"{FileName}\" asset found: the application lifetime is not tracked.");
        }
    }
}
