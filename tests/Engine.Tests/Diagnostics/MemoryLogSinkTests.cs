/*
 * Checks that the in-memory log sink drops its oldest entries when full but goes on counting them.
 */
using Hearthline.Engine.Diagnostics;

namespace Hearthline.Engine.Tests.Diagnostics;

public sealed class MemoryLogSinkTests
{
    [Fact]
    public void The_sink_keeps_the_newest_entries_in_order_and_counts_every_entry_by_level()
    {
        var sink = new MemoryLogSink(capacity: 3);
        for (var i = 0; i < 5; i++)
        {
            sink.Write(new LogEntry(i == 1 ? LogLevel.Error : LogLevel.Information, $"line {i}"));
        }

        Assert.Equal(["line 2", "line 3", "line 4"], sink.Entries.Select(e => e.Message));
        Assert.Equal("line 4", sink.Entries[^1].Message);
        Assert.Empty(sink.Of(LogLevel.Error));
        Assert.Equal(1, sink.Total(LogLevel.Error));
        Assert.Equal(4, sink.Total(LogLevel.Information));

        sink.Clear();
        Assert.Empty(sink.Entries);
        Assert.Equal(0, sink.Total(LogLevel.Error));
    }
}
