using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;

namespace Utilities;

/// <summary>
/// Keeps the moment the application was last paused in the settings store and, when it is created, works out how long
/// the application was away since then (0 on a first start, for a close time in the future, and for one that does not read).
/// </summary>
public sealed class OfflineTimeTracker : Behaviour
{
    /// <summary>The settings-store key of the close time.</summary>
    public const string CloseTimeKey = "ApplicationCloseTime";

    /// <summary>The stored form of the close time: culture-independent, to the second, on the 24-hour clock.</summary>
    public const string CloseTimeFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Hours away, fixed when the tracker is created.</summary>
    public float ApplicationOfflineTimeHours { get; private set; }

    /// <summary>Seconds away, fixed when the tracker is created.</summary>
    public float ApplicationOfflineTimeSeconds { get; private set; }

    /// <summary>
    /// The stored close time (UTC), and the current time when there is none, when it does not read, or when it lies in
    /// the future. Setting it stores it (fractions of a second dropped) and saves the settings store.
    /// </summary>
    public DateTime ApplicationCloseTime
    {
        get
        {
            var now = UtcNow;
            if (!SettingsStore.HasKey(CloseTimeKey))
            {
                Log.Info("ApplicationCloseTime hasn't key");
                return now;
            }

            var text = SettingsStore.GetString(CloseTimeKey);
            if (!DateTime.TryParseExact(text, CloseTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var closeTime))
            {
                // A damaged or foreign value must not stop the game from starting: it counts as no close time at all.
                Log.Warning($"ApplicationCloseTime '{text}' does not read as a date; the offline time is 0.", this);
                return now;
            }

            Log.InfoFormat("close time (sec) = {0}", closeTime);
            return closeTime > now ? now : closeTime;
        }

        set
        {
            SettingsStore.SetString(CloseTimeKey, value.ToString(CloseTimeFormat, CultureInfo.InvariantCulture));
            SettingsStore.Save();
        }
    }

    private static DateTime UtcNow => Time.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>Called when the engine creates the tracker: fixes the time away since the stored close time.</summary>
    protected override void Awake()
    {
        var offline = UtcNow - ApplicationCloseTime;
        ApplicationOfflineTimeSeconds = (float)offline.TotalSeconds;
        ApplicationOfflineTimeHours = ApplicationOfflineTimeSeconds / 3600f;
    }

    /// <summary>Called when the application is paused or resumed: a pause stores the close time.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Log.Info("App Close");
            ApplicationCloseTime = UtcNow;
        }
    }
}
