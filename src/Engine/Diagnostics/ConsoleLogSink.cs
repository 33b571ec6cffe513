namespace Hearthline.Engine.Diagnostics;

/// <summary>Writes information to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Information ? Console.Out : Console.Error;
        try
        {
            writer.WriteLine(entry.ToString());
        }
        catch (IOException)
        {
            // The terminal is gone (after SIGHUP, say); the game goes on, and quits and saves, without it.
        }
    }
}
