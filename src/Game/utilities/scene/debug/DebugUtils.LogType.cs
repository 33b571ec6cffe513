namespace Utilities;

public static partial class DebugUtils
{
    /// <summary>The kinds of message the filtered log calls let through; there is no value 1.</summary>
    [Flags]
    public enum LogType
    {
        None = 0,
        Warnings = 2,
        Log = 4,
        Error = 8,
        All = Warnings | Log | Error,
    }
}
