namespace Hearthline.Engine.Diagnostics;

/// <summary>Keeps the entries in memory so that tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(LogEntry entry) => entries.Add(entry);

    public IEnumerable<LogEntry> Of(LogLevel level) => entries.Where(e => e.Level == level);

    public void Clear() => entries.Clear();
}
