namespace Utilities;

public sealed partial class Timer
{
    /// <summary>The stored record of a timer: its id, when it was started and when it ends (milliseconds since 1970-01-01 00:00 UTC), and whether it runs.</summary>
    [Serializable]
    public sealed class TimerData
    {
        public string Id = "";

        public ulong StartDate;

        public ulong ElapseDate;

        public bool IsStarted;

        public TimerData(string id) => Id = id;

        /// <summary>Starts the record now, ending <paramref name="milliseconds"/> later; nothing is written.</summary>
        public void SetTimerData(ulong milliseconds, bool isStarted)
        {
            IsStarted = isStarted;
            StartDate = Now;
            ElapseDate = StartDate + milliseconds;
        }
    }
}
