namespace Utilities;

public sealed partial class Timer
{
    /// <summary>How the time left is shown.</summary>
    public enum OutputType
    {
        /// <summary>Minutes and seconds, two digits each, with the hours in front when there are any: 00:59, 01:02:05.</summary>
        All = 0,

        /// <summary>The whole seconds, rounded up: 60 for 59.2 s.</summary>
        Seconds = 1,

        /// <summary>The largest non-zero unit alone: 1h, 2m, 0s.</summary>
        Adaptive = 2,
    }
}
