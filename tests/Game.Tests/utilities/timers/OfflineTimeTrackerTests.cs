/*
 * Checks how OfflineTimeTracker stores the moment the game is paused and works out how long it was
 * away when it next starts. Each test opens a host with Run, adds a tracker, and then reads its
 * values or the stored setting, with no frame stepped in between. The folder and the clock belong
 * to the test instance and outlive a host, so a second Run sees what the first one stored.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Utilities;

namespace Hearthline.Game.Tests.utilities.timers;

/// <summary>Runs of the game on one device: hosts one after another over one data folder, with one fake wall clock.</summary>
public sealed class OfflineTimeTrackerTests : IDisposable
{
    /// <summary>
    /// The 250 ms matter: the stored text has whole seconds only, so the lost fraction shows up in
    /// the measured time.
    /// </summary>
    private static readonly DateTimeOffset Christmas = new(2026, 12, 25, 8, 48, 1, 250, TimeSpan.Zero);
    private readonly TempFolder folder = new();
    private readonly FakeTimeProvider clock = new(Christmas);

    public void Dispose() => folder.Dispose();

    private GameTestHost Run() => new(dataDirectory: folder.Path, wallClock: clock);

    private static OfflineTimeTracker Tracker() => new SceneObject("offline").AddComponent<OfflineTimeTracker>();

    [Fact]
    public void A_pause_stores_the_close_time_in_a_culture_independent_form_and_the_next_run_measures_the_time_away()
    {
        using (var run = Run())
        using (CultureScope.DecimalComma())
        {
            Tracker();
            run.Host.Pause(true);
            Assert.Equal("12/25/2026 08:48:01", SettingsStore.GetString(OfflineTimeTracker.CloseTimeKey));
            Assert.Contains(run.Host.LogSink.Entries, e => e.Message == "App Close");
        }

        // The clock now reads 10:48:01.250 while the stored text says 08:48:01, so the next run
        // measures 7200 + 0.25 seconds. The first host is disposed by then, so the value can only
        // come from the data folder.
        clock.Advance(TimeSpan.FromHours(2));
        using (var run = Run())
        using (CultureScope.DecimalComma())
        {
            var tracker = Tracker();

            // The stored second, not the fraction the pause happened at.
            Assert.Equal(7200.25f, tracker.ApplicationOfflineTimeSeconds);
            Assert.Equal(7200.25f / 3600f, tracker.ApplicationOfflineTimeHours);
            Assert.Contains(run.Host.LogSink.Entries, e => e.Message == "close time (sec) = 12/25/2026 08:48:01");
        }
    }

    [Fact]
    public void The_close_time_reads_back_to_the_second_as_utc()
    {
        using var run = Run();
        var tracker = Tracker();
        tracker.ApplicationCloseTime = Christmas.UtcDateTime;
        // Moving the clock shows that the value read below comes from storage and not from the
        // current time.
        clock.Advance(TimeSpan.FromMinutes(1));

        var read = tracker.ApplicationCloseTime;
        Assert.Equal(new DateTime(2026, 12, 25, 8, 48, 1, DateTimeKind.Utc), read);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
    }

    [Fact]
    public void A_first_start_has_no_close_time_and_no_time_away()
    {
        using var run = Run();
        var tracker = Tracker();
        Assert.Equal(0f, tracker.ApplicationOfflineTimeSeconds);
        Assert.Equal(0f, tracker.ApplicationOfflineTimeHours);
        Assert.Contains(run.Host.LogSink.Entries, e => e.Message == "ApplicationCloseTime hasn't key");
    }

    [Fact]
    public void A_close_time_in_the_future_counts_as_now()
    {
        using var run = Run();
        // One day ahead of the clock: a plain subtraction would give about -86400 seconds, and the
        // tracker must report zero instead.
        SettingsStore.SetString(OfflineTimeTracker.CloseTimeKey, "12/26/2026 08:48:01");
        var tracker = Tracker();
        Assert.Equal(0f, tracker.ApplicationOfflineTimeSeconds);
    }

    /// <summary>
    /// Besides plain rubbish and an empty text, these are near misses of the stored form: ISO
    /// order, a day in the month's place, and a 12-hour clock with a one-digit hour.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("2026-12-25T08:48:01")]
    [InlineData("25/12/2026 08:48:01")]
    [InlineData("12/25/2026 8:48:01 AM")]
    public void A_close_time_that_does_not_read_is_a_warning_and_no_time_away(string stored)
    {
        using var run = Run();
        SettingsStore.SetString(OfflineTimeTracker.CloseTimeKey, stored);
        var tracker = Tracker();

        Assert.Equal(0f, tracker.ApplicationOfflineTimeSeconds);
        var warning = Assert.Single(run.Host.LogSink.Of(LogLevel.Warning));
        Assert.Contains(OfflineTimeTracker.CloseTimeKey, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_resume_stores_nothing()
    {
        using var run = Run();
        Tracker();
        run.Host.Pause(true);
        // If the resume wrote the close time too, the stored text would become 08:53:01.
        clock.Advance(TimeSpan.FromMinutes(5));
        run.Host.Pause(false);
        Assert.Equal("12/25/2026 08:48:01", SettingsStore.GetString(OfflineTimeTracker.CloseTimeKey));
    }
}
