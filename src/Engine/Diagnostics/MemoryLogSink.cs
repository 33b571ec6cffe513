using System.Collections;

namespace Hearthline.Engine.Diagnostics;

/// <summary>
/// Keeps the newest entries in memory so that tests and hosts can read what was logged. It holds at most
/// <see cref="Capacity"/> entries, dropping the oldest, so a long run costs no more memory at its end than at its
/// start; the counts by level cover every entry ever written.
/// </summary>
public sealed class MemoryLogSink(int capacity = MemoryLogSink.DefaultCapacity) : ILogSink
{
    public const int DefaultCapacity = 10_000;

    private readonly LogEntry[] ring = new LogEntry[capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity))];
    private readonly long[] totals = new long[Enum.GetValues<LogLevel>().Length];
    private int start;
    private int count;

    public int Capacity => ring.Length;

    /// <summary>The kept entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => new View(this);

    public void Write(LogEntry entry)
    {
        totals[(int)entry.Level]++;
        if (count < ring.Length)
        {
            ring[(start + count++) % ring.Length] = entry;
            return;
        }

        ring[start] = entry;
        start = (start + 1) % ring.Length;
    }

    /// <summary>The kept entries of <paramref name="level"/>.</summary>
    public IEnumerable<LogEntry> Of(LogLevel level) => Entries.Where(e => e.Level == level);

    /// <summary>How many entries of <paramref name="level"/> were written since the sink was made or cleared, the dropped ones included.</summary>
    public long Total(LogLevel level) => totals[(int)level];

    public void Clear()
    {
        Array.Clear(ring);
        Array.Clear(totals);
        start = 0;
        count = 0;
    }

    private sealed class View(MemoryLogSink sink) : IReadOnlyList<LogEntry>
    {
        public int Count => sink.count;

        public LogEntry this[int index] => (uint)index < (uint)sink.count
            ? sink.ring[(sink.start + index) % sink.ring.Length]
            : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<LogEntry> GetEnumerator()
        {
            for (var i = 0; i < sink.count; i++)
            {
                yield return this[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
