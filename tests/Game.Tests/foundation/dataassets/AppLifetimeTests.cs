/*
 * Boots the game host again and again to check what AppLifetime reports about launches, sessions,
 * versions and elapsed time, both within one run and across restarts. Each test calls Run, which
 * registers a tracker before boot and starts a host; leaving the using block ends that run, and
 * the next Run finds what it stored in the shared folder. Time moves only when a test advances the
 * fake clock, so durations can be compared exactly. Listeners on the tracker built in Run append
 * to the events list, whose order the tests compare.
 */
using Hearthline.Content.Assets;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Morvex.DataAssetUtils;
using Morvex.PrefsUtils;
using Version = Morvex.VersionModule.Version;

namespace Hearthline.Game.Tests.foundation.dataassets;

/// <summary>Runs of the game on one device: hosts one after another over one data folder, each with a fake wall clock.</summary>
public sealed class AppLifetimeTests : IDisposable
{
    private static readonly DateTimeOffset FirstStart = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so runs within one test share this
    /// folder while different tests do not.
    /// </summary>
    private readonly TempFolder folder = new();
    /// <summary>
    /// Carries over from run to run within a test, so a test clears it before a run whose events it
    /// compares in full.
    /// </summary>
    private readonly List<string> events = [];

    public void Dispose() => folder.Dispose();

    /// <summary>A run with the shipped tracker asset, its events recorded from its first moment on.</summary>
    private GameTestHost Run(TimeProvider clock, string version = "1.0.0", bool shippedAsset = false)
        => new(
            beforeBoot: () =>
            {
                TestSavesSettings.Register(SavesType.Prefs);
                if (shippedAsset)
                {
                    AppLifetimeTrackerAsset.Register();
                }
                else
                {
                    // The listeners are attached inside the factory, so they are in place when
                    // boot raises the first session start; attached after the host is constructed,
                    // they would miss it. This branch alone fills the events list: with the
                    // shipped asset it stays empty.
                    Resources.Register(AppLifetime.FileName, () => DataAsset.Create<AppLifetimeTracker>(AppLifetime.FileName, tracker =>
                    {
                        tracker.sessionStart.AddAuthoredCall(() => events.Add("session start"));
                        tracker.sessionEnd.AddAuthoredCall(() => events.Add("session end"));
                        tracker.appVersionChanged.AddAuthoredCall((previous, current) => events.Add($"version {previous} -> {current}"));
                    }));
                }
            },
            dataDirectory: folder.Path,
            wallClock: clock,
            applicationVersion: version);

    [Fact]
    public void The_first_run_is_the_first_launch_and_keeps_its_date_and_the_next_run_is_not()
    {
        var clock = new FakeTimeProvider(FirstStart);
        using (Run(clock, shippedAsset: true))
        {
            Assert.True(AppLifetime.IsFirstLaunch);
            Assert.Equal(FirstStart.UtcTicks, AppLifetime.FirstLaunchDateTicks);
            // The stored flag is already 0 while the property still answers true for this run. The
            // default of -1 tells a stored 0 from a missing key.
            Assert.Equal(0, SettingsStore.GetInt("is_first_launch", -1));
            Assert.Equal(new DateTime(FirstStart.UtcTicks), AppLifetime.FirstLaunchDate);
            // DateTime equality compares ticks and ignores the kind, so the kind needs its own
            // check.
            Assert.Equal(DateTimeKind.Unspecified, AppLifetime.FirstLaunchDate.Kind);
        }

        clock.Advance(TimeSpan.FromDays(1));
        using (Run(clock, shippedAsset: true))
        {
            Assert.False(AppLifetime.IsFirstLaunch);
            Assert.Equal(FirstStart.UtcTicks, AppLifetime.FirstLaunchDateTicks);
            Assert.Equal(TimeSpan.FromDays(1), AppLifetime.GetTimeSinceFirstLaunch());
        }
    }

    [Fact]
    public void A_new_version_is_announced_once_with_the_previous_one_and_kept()
    {
        var clock = new FakeTimeProvider(FirstStart);
        using (Run(clock, "1.0.0"))
        {
            // With no version stored yet, there is nothing to compare against and no version
            // change is announced.
            Assert.Equal(["session start"], events);
            Assert.Equal(Version.Parse("1.0.0"), AppLifetime.AppVersion);
        }

        events.Clear();
        using (Run(clock, "1.1.0"))
        {
            Assert.Equal(["session start", "version 1.0.0 -> 1.1.0"], events);
            Assert.Equal(Version.Parse("1.1.0"), AppLifetime.AppVersion);
            Assert.Equal("1.1.0", SettingsStore.GetString("app_version"));
        }

        events.Clear();
        using (Run(clock, "1.1.0"))
        {
            // The second run stored 1.1.0, so the same version now passes silently.
            Assert.Equal(["session start"], events);
        }
    }

    [Fact]
    public void A_pause_ends_the_session_and_a_resume_starts_a_new_one_while_the_run_time_goes_on()
    {
        var clock = new FakeTimeProvider(FirstStart);
        using var run = Run(clock);
        Assert.True(AppLifetime.IsFirstLaunch);
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(10f, AppLifetime.SessionTime);

        run.Host.Pause(true);
        clock.Advance(TimeSpan.FromSeconds(5));
        // Session time keeps counting through the pause, 10 + 5 = 15, although the session end has
        // already been raised.
        Assert.Equal(15f, AppLifetime.SessionTime);
        run.Host.Pause(false);
        clock.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal(["session start", "session end", "session start"], events);
        // The resume alone turns this false, without a restart.
        Assert.False(AppLifetime.IsFirstLaunch);
        Assert.Equal(2f, AppLifetime.SessionTime);
        // Run time spans both sessions and the pause, 10 + 5 + 2 = 17, while session time counts
        // only the 2 seconds since the resume.
        Assert.Equal(17f, AppLifetime.CurrentTime);
        Assert.Equal(FirstStart.UtcTicks, AppLifetime.FirstLaunchDateTicks);
    }

    [Fact]
    public void Run_time_listeners_of_the_facade_hear_the_sessions()
    {
        using var run = Run(new FakeTimeProvider(FirstStart), shippedAsset: true);
        var heard = new List<string>();
        // Subscribed after boot, so the run's opening session start is not heard and the pause's
        // end comes first.
        AppLifetime.SessionEnd += () => heard.Add("end");
        AppLifetime.SessionStart += () => heard.Add("start");

        run.Host.Pause(true);
        run.Host.Pause(false);

        Assert.Equal(["end", "start"], heard);
    }

    [Fact]
    public void A_clock_set_before_the_first_launch_gives_no_negative_time_since_it()
    {
        // Booting is enough to store the first launch date, hence the empty body.
        using (Run(new FakeTimeProvider(FirstStart)))
        {
        }

        using (Run(new FakeTimeProvider(FirstStart.AddDays(-3))))
        {
            // The plain difference would be minus three days; the result is held at zero.
            Assert.Equal(0, AppLifetime.GetTicksSinceFirstLaunch());
            Assert.Equal(TimeSpan.Zero, AppLifetime.GetTimeSinceFirstLaunch());
        }
    }

    [Fact]
    public void Now_is_the_utc_time_in_the_devices_time_zone()
    {
        var clock = new FakeTimeProvider(FirstStart);
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test +02:00", TimeSpan.FromHours(2), "Test", "Test"));
        using var run = Run(clock);

        Assert.Equal(FirstStart.UtcDateTime, AppLifetime.UtcNow);
        Assert.Equal(DateTimeKind.Utc, AppLifetime.UtcNow.Kind);
        // Subtracting DateTime values ignores their kinds, so 14:00 local less 12:00 UTC leaves
        // the zone's offset.
        Assert.Equal(TimeSpan.FromHours(2), AppLifetime.Now - AppLifetime.UtcNow);
    }

    [Fact]
    public void A_stored_version_that_does_not_read_is_logged_and_the_tracker_still_tracks_the_sessions()
    {
        var clock = new FakeTimeProvider(FirstStart);
        using (Run(clock))
        {
            // Overwritten after this run has booted, so the next boot is the one that has to parse
            // it.
            SettingsStore.SetString("app_version", "garbage");
        }

        events.Clear();
        using var run = Run(clock);

        Assert.Contains(run.Host.LogSink.Of(LogLevel.Error), e => e.Exception is FormatException && e.Message.Contains("garbage", StringComparison.Ordinal));
        Assert.Equal(["session start"], events);
        Assert.False(AppLifetime.IsFirstLaunch);
        run.Host.Pause(true);
        Assert.Equal(["session start", "session end"], events);
    }

    [Fact]
    public void Without_the_tracker_asset_start_up_reports_it_and_the_facade_refuses_to_answer()
    {
        // Run registers a tracker in either branch, so the host is built directly here.
        using var run = new GameTestHost(beforeBoot: static () => TestSavesSettings.Register(SavesType.Prefs), shippedAssets: false);

        Assert.Contains(run.Host.LogSink.Of(LogLevel.Error), e => e.Message.Contains($"\"{AppLifetime.FileName}\"", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => AppLifetime.IsFirstLaunch);
        Assert.Throws<InvalidOperationException>(() => AppLifetime.SessionStart += () => { });
    }
}
