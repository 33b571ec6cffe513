namespace Hearthline.Engine.Diagnostics;

/// <summary>
/// Writes information to standard output and warnings and errors to standard error, as "Level: message [object]",
/// piece by piece, so that a line made once and logged again and again allocates nothing.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Information ? Console.Out : Console.Error;
        try
        {
            writer.Write(Prefix(entry.Level));
            writer.Write(entry.Message);
            if (entry.Context is { } context)
            {
                writer.Write(" [");
                writer.Write(context.Name);
                writer.Write(']');
            }

            if (entry.Exception is { } exception)
            {
                writer.Write('\n');
                writer.Write(exception.ToString());
            }

            writer.WriteLine();
        }
        catch (IOException)
        {
            // The terminal is gone (after SIGHUP, say); the game goes on, and quits and saves, without it.
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Information => "Information: ",
        LogLevel.Warning => "Warning: ",
        _ => "Error: ",
    };
}
