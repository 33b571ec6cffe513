namespace Hearthline.Engine.Diagnostics;

/// <summary>Receives every entry written to <see cref="Log"/>.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
