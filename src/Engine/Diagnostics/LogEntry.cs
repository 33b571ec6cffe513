using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Diagnostics;

/// <summary>One line of the log: its level, its text, the object it is about (if any) and the exception that caused it (if any).</summary>
public sealed record LogEntry(LogLevel Level, string Message, EngineObject? Context = null, Exception? Exception = null)
{
    public override string ToString()
    {
        var context = Context is null ? "" : $" [{Context.Name}]";
        var exception = Exception is null ? "" : $"\n{Exception}";
        return $"{Level}: {Message}{context}{exception}";
    }
}
