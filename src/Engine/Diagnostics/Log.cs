using System.Globalization;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Diagnostics;

/// <summary>
/// The engine's log: information, warnings and errors, each with an optional object it is about.
/// Formatted messages use the invariant culture, so numbers read the same on every machine.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = [];
    private static LogLevel minimumConsoleLevel = LogLevel.Information;

    /// <summary>Whether the console sink is attached; hosts for tests turn it off and read a <see cref="MemoryLogSink"/> instead.</summary>
    public static bool WritesToConsole { get; set; } = true;

    /// <summary>The lowest level written to the console.</summary>
    public static LogLevel ConsoleLevel { get => minimumConsoleLevel; set => minimumConsoleLevel = value; }

    private static readonly ConsoleLogSink console = new();

    public static void AddSink(ILogSink sink) => sinks.Add(sink);

    public static void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public static void Info(string message, EngineObject? context = null) => Write(new LogEntry(LogLevel.Information, message, context));

    public static void Warning(string message, EngineObject? context = null) => Write(new LogEntry(LogLevel.Warning, message, context));

    public static void Error(string message, EngineObject? context = null) => Write(new LogEntry(LogLevel.Error, message, context));

    public static void InfoFormat(string format, params object?[] args) => Info(Format(format, args));

    public static void WarningFormat(string format, params object?[] args) => Warning(Format(format, args));

    public static void ErrorFormat(string format, params object?[] args) => Error(Format(format, args));

    /// <summary>Logs an exception as an error, naming the object in whose callback it was thrown.</summary>
    public static void Exception(Exception exception, EngineObject? context = null)
    {
        var where = context is null ? "" : $" in '{context.Name}'";
        Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}{where}: {exception.Message}", context, exception));
    }

    public static void Write(LogEntry entry)
    {
        if (WritesToConsole && entry.Level >= minimumConsoleLevel)
        {
            console.Write(entry);
        }

        // Index loop: a sink may be added while writing, and no enumerator is allocated per line.
        for (var i = 0; i < sinks.Count; i++)
        {
            sinks[i].Write(entry);
        }
    }

    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    internal static void Reset()
    {
        sinks.Clear();
        WritesToConsole = true;
        minimumConsoleLevel = LogLevel.Information;
    }
}
